using System.Text.Json;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Promo;

/// <summary>A ready framework with icons switched on and no app installed, and a record of what the game hears.</summary>
public sealed class SurfaceRun : IDisposable
{
    public const string OwnId = "com.Qorbel.Keltrava";

    /// <summary>The publisher answers every address below this one with a picture of 64 by 16 pixels.</summary>
    public const string Pictures = PublisherServer.Address + "/pictures/";

    public static readonly byte[] Png = Texture.Solid(Color.White, 64, 16).EncodePng();

    /// <param name="rows">The lines of the icon list that the publisher serves.</param>
    /// <param name="config">Remote parameters, as "KEY=value".</param>
    public SurfaceRun(string[] rows, params string[] config)
        : this(rows, null, config)
    {
    }

    /// <param name="rows">The lines of the icon list that the publisher serves.</param>
    /// <param name="tracker">A real server that takes the tracking requests in the publisher's place.</param>
    /// <param name="config">Remote parameters, as "KEY=value".</param>
    public SurfaceRun(string[] rows, LoopbackServer? tracker, params string[] config)
    {
        var settings = JsonSerializer.Serialize(new
        {
            publisher = new { files = new Dictionary<string, string> { ["/icons.csv"] = string.Join('\n', rows) } },
            android = new { installedApps = Array.Empty<string>() },
            ads = new { trackerUrl = tracker?.Url("") ?? PublisherServer.Address },
        });
        const string list = PublisherServer.Address + "/icons.csv";
        string[] remote = ["ENABLE_ICONS=TRUE", "PM_II_LAUNCH_DELAY=0", "PM_SAVE_CP=FALSE", $"INTERACTIVE_ICONS_URL={list}", .. config];
        Driver = new FrameworkDriver(remote, settings, Listen).UntilReady();
        Driver.Step(2);
    }

    public FrameworkDriver Driver { get; }

    /// <summary>The address of the store page that was opened last.</summary>
    public static string? StorePage => Sheet.Opened.LastOrDefault(sheet => sheet.Kind == SheetKind.Store)?.Target;

    /// <summary>The apps that the more-games list shows, in its order.</summary>
    public static string Listed =>
        string.Join(' ', Scene.FindAll<AppIcon>().Where(icon => icon.Object.Child("Frame").Active).Select(icon => icon.appId));

    private List<string> Events { get; } = [];

    public static string App(string id, int priority = 5, string? picture = null, int version = 1, string rating = "4") =>
        $"{id},{picture ?? Pictures + id},,{version},{priority},Title,Text,{rating},";

    public static string Banner(string id, int priority = 5, string? picture = null) => $"{id},{picture ?? Pictures + id},,{priority},b,";

    /// <summary>What the game has heard since the last call.</summary>
    public string Heard() => Events.Drain(", ");

    public void OpenMoreGames(double seconds = 1)
    {
        PluginManager.ShowMoreGames();
        Driver.Run(seconds);
    }

    /// <summary>Comes back from the store, or whatever else the sheet stands for.</summary>
    public void Return()
    {
        Driver.Step();
        Driver.Tap("Sheet/Close");
        Driver.Step(2);
    }

    public void Restart(Action? whileClosed = null)
    {
        Driver.Restart(whileClosed: whileClosed);
        Driver.UntilReady().Step(2);
    }

    public void Dispose() => Driver.Dispose();

    private void Listen()
    {
        PublisherServer.Route("/pictures/", _ => new WebResponse(200, Png));
        PluginManager.DisableAllTouchesEvent += () => Events.Add("block");
        PluginManager.EnableAllTouchesEvent += () => Events.Add("unblock");
        PluginManager.EndOfAdEvent += () => Events.Add("end");
        PluginManager.AdFailEvent += () => Events.Add("fail");
        PluginManager.RateThisAppSuccessEvent += () => Events.Add("rated");
        PluginManager.RateThisAppFailEvent += () => Events.Add("not rated");
        PluginManager.BackFromBackgroundEvent += () => Events.Add("return");
        PluginManager.InteractiveIconWasShownEvent += (x, _) => Events.Add($"shown {x}");
        PluginManager.InteractiveIconWasHiddenEvent += (x, _) => Events.Add($"hidden {x}");
    }
}
