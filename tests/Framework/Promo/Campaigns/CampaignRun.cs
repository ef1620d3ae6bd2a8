using System.Globalization;
using Keltrava.Framework.Promo.Campaigns;
using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Tests.Promo.Campaigns;

/// <summary>A ready framework with a campaign document, whose sequences all name the cross-promotion, and a journal of what the game heard.</summary>
public sealed class CampaignRun : IDisposable
{
    /// <summary>A 4:3 interstitial, a banner, and a screen ad of half the screen's height to the right of the centre.</summary>
    public const string Creatives =
        """[100, [[0.75, 40, 30, "40x30"]], 2], [100, [[0.1, 50, 5, "50x5"]], 3], [100, [[0.5, 20, 10, "20x10"]], 4, 0, 0, 50, 3]""";

    private readonly List<string> journal = [];

    /// <param name="document">What the publisher serves; a picture's path is its size.</param>
    /// <param name="config">Further remote parameters, as "KEY=value".</param>
    /// <param name="server">A real server that takes the publisher's place for the document and the tracking.</param>
    public CampaignRun(string document, string[]? config = null, LoopbackServer? server = null)
    {
        Document = document;
        var host = server?.Url("") ?? PublisherServer.Address;
        var settings = $$$"""
            {
              "android": {"installedApps": ["installed"]},
              "ads": {"trackerUrl": "{{{host}}}"},
              "framework": {"localParameters": {"PM_CP_CONF": "{{{host}}}/document"}}
            }
            """;
        string[] basis = [$"PM_CROSS_PROMO_CONFIG={host}/document", "AD_SEQUENCE=KX", "BANNER_SEQUENCE=KX", "PM_SAVE_CP=FALSE", "DOUBLE_ADS=TRUE"];
        Driver = new FrameworkDriver([.. basis, .. config ?? []], settings, Launch);
        Settle();
    }

    public static PMCrossPromoMechanism Mechanism => PMCrossPromoMechanism.Instance!;

    public static bool IsShowing => PMCrossPromoObject.Instance!.IsDisplayed;

    public FrameworkDriver Driver { get; }

    public string Document { get; set; }

    /// <summary>The real seconds that a picture takes from now on.</summary>
    public float PictureDelay { get; set; }

    public static string App(string id, string rules = """0, 0, "", 1""", string creatives = Creatives) => $"""["{id}", [{creatives}], {rules}]""";

    public static string Campaign(string applications, string members = "", string domain = PublisherServer.Address + "/picture/") =>
        $$"""{{{members}} "domain": "{{domain}}", "campaigns": [{"name": "DEFAULT", "applications": [{{applications}}]}]}""";

    public static byte[] Picture(int width, int height) => Texture.Solid(Color.White, width, height).EncodePng();

    /// <summary>Where a part of the display lies on the screen; null while it is not shown.</summary>
    public static Rect? AreaOf(string part) => Scene.Find($"CrossPromo/{part}")?.Require<Sprite>().Bounds is { } bounds
        ? Rect.Between(Vector2.Round(bounds.Min.XY() + Screen.Size / 2), Vector2.Round(bounds.Max.XY() + Screen.Size / 2))
        : null;

    /// <summary>The promoted applications of the tracking requests for one step, in order.</summary>
    public static string Tracked(string step) => string.Join(' ', PublisherServer.Current.Requests
        .Where(request => request.Url.Contains($"/trackcp/{step}"))
        .Select(request => PublisherServer.Query(request, "Ads") ?? PublisherServer.Query(request, "From")));

    public void Settle() => Driver.Step(10);

    /// <summary>Lets what is under way finish, and gives the journal since the last call.</summary>
    public string Heard()
    {
        Settle();
        return journal.Drain(" ");
    }

    public string ShowAd()
    {
        PluginManager.ShowAdWithVariant("STANDARD", alwaysShow: true);
        return Heard();
    }

    public string Tap(string path)
    {
        Driver.Tap(path);
        return Heard();
    }

    public void Refresh(string document)
    {
        Document = document;
        Mechanism.RefreshConfig(Preferences.GetString("PM_CP_CONF"));
        Settle();
    }

    public void Dispose() => Driver.Dispose();

    private void Launch()
    {
        PublisherServer.Route("/document", _ => WebResponse.Ok(Document));
        PublisherServer.Route("/picture/", request =>
            Array.ConvertAll(new Uri(request.Url).Segments[^1].Split('x'), side => int.Parse(side, CultureInfo.InvariantCulture)) is [var w, var h]
                ? new WebResponse(200, Picture(w, h)) { Delay = PictureDelay }
                : new WebResponse(404, []));
        PluginManager.EndOfAdEvent += () => journal.Add("end");
        PluginManager.AdFailEvent += () => journal.Add("fail");
        PluginManager.DisableAllTouchesEvent += () => journal.Add("lock");
        PluginManager.EnableAllTouchesEvent += () => journal.Add("unlock");
        PluginManager.VideoWatchedWithSuccessEvent += points => journal.Add($"reward {points}");
        PluginManager.VideoWatchingCancelledEvent += () => journal.Add("cancel");
        PluginManager.FailWhileWathchingVideoEvent += () => journal.Add("no video");
        PluginManager.BackFromBackgroundEvent += () => journal.Add("back");
        PluginManager.StartPluginManager();
    }
}
