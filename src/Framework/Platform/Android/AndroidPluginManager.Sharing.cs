/*
 * Sends the game's sharing requests on: the share panel to sharing, social calls to facebook, and
 * messages to WhatsApp. InitSharing puts sharing into the object tree and starts it, so it comes
 * before any use of the panel. facebook may be null, and each call to it allows for that: queries
 * answer false or an empty string, and actions do nothing.
 */
using Keltrava.Framework.Services.Social;

namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    private readonly AndroidSharingProvider sharing = new();

    /// <summary>This edition attaches none, so the operations that need it do nothing.</summary>
    public FacebookProvider? facebook { get; set; }

    public override void OpenSharePanel(string[] items) => sharing.OpenSharePanel(items);
    public override void OpenSharePanel(string[] items, string mailTitle) => sharing.OpenSharePanel(items, mailTitle);
    public override void OpenSharePanel(string[] items, Vector2 position) => sharing.OpenSharePanel(items, position.X, position.Y);
    public override void OpenSharePanel(string message, Texture tex, string mailTitle) => sharing.OpenSharePanel(message, tex, mailTitle);
    public override void OpenSharePanel(string[] items, string mailTitle, Vector2 position) =>
        sharing.OpenSharePanel(items, mailTitle, position.X, position.Y);

    public override void FacebookLogin() => facebook?.FacebookLogin();
    public override void FacebookLogout() => facebook?.FacebookLogout();
    public override bool IsFacebookInitialized() => facebook?.IsFacebookInitialized() ?? false;
    public override bool IsFacebookLoggedIn() => facebook?.IsFacebookLoggedIn() ?? false;
    /// <summary>
    /// Never null: a missing provider and a null id both come back as empty text.
    /// </summary>
    public override string FacebookUserId() => facebook?.FacebookUserId() ?? "";
    public override string FacebookAccessToken() => facebook?.FacebookAccessToken() ?? "";
    public override void FacebookInvite(string subject, string inviteMessage, string inviteLink) =>
        facebook?.FacebookInvite(subject, inviteMessage, inviteLink);
    public override void FacebookInvite(string subject, string inviteMessage, string inviteLink, List<string> toFBUsers) =>
        facebook?.FacebookInvite(subject, inviteMessage, inviteLink, toFBUsers);
    public override void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        facebook?.FacebookShare(subject, link, picture, shareMessage);
    /// <summary>
    /// The shorter overloads fill in GET and then null parameters, and end in the longest one,
    /// which alone reaches the provider.
    /// </summary>
    public override void FacebookGraphRequest(string path, SocialCallback completionHandler) =>
        FacebookGraphRequest(path, HTTPMethod.GET, completionHandler);
    public override void FacebookGraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler) =>
        FacebookGraphRequest(path, httpMethod, null, completionHandler);
    /// <summary>
    /// Without a provider completionHandler is not called, so a caller must not depend on an
    /// answer. The provider takes the handler before the parameters.
    /// </summary>
    public override void FacebookGraphRequest(
        string path, HTTPMethod httpMethod, Dictionary<string, object>? parameters, SocialCallback completionHandler) =>
        facebook?.FacebookGraphRequest(path, httpMethod, completionHandler, parameters);
    public override void FacebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipents, SocialCallback completionHandler) =>
        facebook?.FacebookAppRequest(message, to, data, title, excludeIds, maxRecipents, completionHandler);

    public override bool IsWhatsAppAvailable()
    {
        // Looks for the app's package id, with the same check that CheckThatAppsAreInstalled makes
        // for each id.
        var found = AppIsInstalled("com.whatsapp");
        PMLogger.Log(found ? "Application Whatsapp found on device" : "Application Whatsapp NOT found on device");
        return found;
    }

    public override void SendWhatsAppMessage(string message)
    {
        // Goes through LeavingTheGame because the message is handed to another app. Whether that
        // app is there is not asked here; IsWhatsAppAvailable tells.
        LeavingTheGame.Open(() => VumekAndroidNative.Instance.ShareWithWhatsApp(message));
    }

    /// <summary>
    /// To be called once, as a second call would subscribe BlockBackFromBackground again.
    /// </summary>
    private void InitSharing()
    {
        Object.AddChild("Sharing", sharing);
        sharing.Initialize(Transform);
        sharing.FalseBackFromBackgroundEvent += BlockBackFromBackground;
    }
}
