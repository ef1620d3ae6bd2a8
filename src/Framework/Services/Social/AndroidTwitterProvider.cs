using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Social;

/// <summary>
/// Posts a tweet that the player has confirmed: with its picture through the Twitter app if there are both, otherwise as text through
/// the plug-in. A tweet that is asked for while another waits takes its place. The link never enters the text.
/// </summary>
public sealed class AndroidTwitterProvider : ProviderBase
{
    private const string Send = "Send";

    private string status = "";
    private string pathToImage = "";
    private byte[]? downloaded;

    public static bool IsAuthenticated => Plugin.IsAuthed;

    protected override int RequiredIds => 2;

    private static TwitterPlugin Plugin => TwitterPlugin.Current;

    public bool CanUserTweet() => IsAuthenticated;

    public void Tweet(string status, string pathToImage = "", string link = "") => Begin(status, pathToImage, Confirm);

    public void TweetWithUrlGraphic(string status, string urlToImage, string link) => Begin(status, urlToImage, Download);

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start Twitter Initialization");
        Plugin.AuthenticationCompleted += success => PMLogger.Log(success ? "OnAuthCompleteAction IsSucceeded" : "OnAuthCompleteAction Error");
        Plugin.PostingCompleted += OnPosted;
        Plugin.UserDataLoaded += success =>
        {
            if (!success)
                PMLogger.Log("Opps, user data load failed, something was wrong");
        };
        if (!Plugin.IsInited)
        {
            Plugin.IsInited = true;
            Plugin.Init(ids[0], ids[1]);
        }

        PMLogger.Log("Finish Twitter Initialization");
    }

    private static void OnPosted(bool success)
    {
        PMLogger.Log(success ? "Congrats. You just posted something to Twitter!" : "Oops! Posting failed. Something went wrong.");
        if (success)
        {
            PluginManager.ShowPopup(
                PluginManager.GetRemoteParameter("VXQRT_TWITTER_SHARED_TITLE").NullIfEmpty() ?? "Success!",
                PluginManager.GetRemoteParameter("VXQRT_TWITTER_SHARED_MSG").NullIfEmpty() ?? "Tweet posted",
                "OK");
        }
    }

    private void Begin(string text, string image, Action next)
    {
        (status, pathToImage, downloaded) = (text, image, null);
        if (IsAuthenticated)
        {
            next();
            return;
        }

        Plugin.AuthenticationCompleted -= AfterLogIn;
        Plugin.AuthenticationCompleted += AfterLogIn;
        LeavingTheGame.Open(Plugin.AuthenticateUser, Announce);
    }

    /// <summary>Whether the picture is a file or an address has been forgotten by now, so it is tried as an address first.</summary>
    private void AfterLogIn(bool success)
    {
        Plugin.AuthenticationCompleted -= AfterLogIn;
        if (!success)
            return;
        PMLogger.Log("OnAuthCompleteActionAfterLogIn IsSucceeded");
        if (status.Length > 0)
            TweetWithUrlGraphic(status, pathToImage, "");
    }

    private void Download()
    {
        var (text, url) = (status, pathToImage);
        PMLogger.Log($"Twitter START DWONLOAD graphics {url}");
        var request = WebRequest.Get(url);
        After(Wait.For(request), () =>
        {
            (status, pathToImage, downloaded) = (text, url, request is { Error: null, Bytes.Length: > 0 } ? request.Bytes : null);
            if (downloaded is null)
                PMLogger.Log($"Twitter CAN'T DWONLOAD graphics {url}");
            Confirm();
        });
    }

    private void Confirm()
    {
        StopListening();
        PluginManager.PopupButtonClickEvent += PopupButtonClick;
        PluginManager.PopupCancelledEvent += StopListening;
        PluginManager.ShowPopup("Twitter", status, [Send, "Cancel"]);
    }

    private void StopListening()
    {
        PluginManager.PopupButtonClickEvent -= PopupButtonClick;
        PluginManager.PopupCancelledEvent -= StopListening;
    }

    private void PopupButtonClick(string button)
    {
        StopListening();
        if (button == Send)
            Post();
        (status, pathToImage, downloaded) = ("", "", null);
    }

    /// <summary>Only what opens is announced: the confirmation covers nothing, and a post through the plug-in stays in the game.</summary>
    private void Announce() => OnFalseBackFromBackground(AdSurface.Page);

    private void Post()
    {
        var hasApp = PluginManager.AppIsInstalled("com.twitter.android");
        PMLogger.Log($">>>>>>>>>>>>>>>>>>>>>>>> com.twitter {(hasApp ? "" : "not ")}installed");
        if (hasApp && (downloaded ?? DataFolder.ReadBytes(pathToImage)) is { } bytes && Texture.Decode(bytes) is { } picture)
        {
            Log.Info($"Send with {(downloaded is null ? "screenshot" : "graphic")}   {bytes.Length}");
            LeavingTheGame.Open(() => Plugin.StartShareIntent("Twitter", status, picture, "twi"), Announce);
            return;
        }

        PMLogger.Log("Send without graphic");
        Plugin.PostWithAuthCheck(status);
    }
}
