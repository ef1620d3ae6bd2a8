/*
 * Gives sharing, clipboard, messenger, Facebook and Twitter calls a default body, so that a
 * platform overrides only what it supports. Most defaults hand over to a helper for missing
 * methods and drop the arguments. The clipboard calls and FacebookLike are different: they pass
 * the work on to PMNativeUtils and FacebookProvider and so need no override. The overloads do not
 * call one another, so each one that a platform supports needs its own override.
 */
using Keltrava.Framework.Services.Social;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>
    /// The helper serves void and bool methods alike; here its answer is discarded, while
    /// CanUserTweet returns it.
    /// </summary>
    public virtual void OpenSharePanel(string[] items) => MethodMissing(false, "ShowSharePanel");
    public virtual void OpenSharePanel(string[] items, string mailTitle) => MethodMissing(false, "ShowSharePanel");
    public virtual void OpenSharePanel(string[] items, Vector2 position) => MethodMissing(false, "ShowSharePanel");
    /// <summary>
    /// The two overloads with a texture write their warning straight to the log instead of going
    /// through MethodMissing.
    /// </summary>
    public virtual void OpenSharePanel(string[] items, Texture tex, string mailTitle) =>
        PMLogger.LogWarning("METHOD ShowSharePanel IN NOT IMPLEMENTED");
    public virtual void OpenSharePanel(string message, Texture tex, string mailTitle) =>
        PMLogger.LogWarning("METHOD ShowSharePanel IN NOT IMPLEMENTED");
    public virtual void OpenSharePanel(string[] items, string mailTitle, Vector2 position) => MethodMissing(false, "ShowSharePanel");
    public virtual void OpenShareWithGif(string[] items, string gifPath) => MethodMissing(false);
    public virtual void OpenShareWithGif(string[] items, string gifPath, Vector2 position) => MethodMissing(false);

    public virtual void CopyToClipboard(string text) => PMNativeUtils.CopyToClipboard(text);
    public virtual string PasteFromClipboard() => PMNativeUtils.PasteFromClipboard();
    public virtual bool IsWhatsAppAvailable() => NotForThisPlatform();
    public virtual void SendWhatsAppMessage(string message) => NotForThisPlatform();

    public virtual void FacebookLogin() => NotForThisPlatform();
    public virtual void FacebookLogout() => NotForThisPlatform();
    public virtual bool IsFacebookInitialized() => NotForThisPlatform("FacebookGraphRequest");
    public virtual bool IsFacebookLoggedIn() => NotForThisPlatform("FacebookGraphRequest");
    /// <summary>
    /// Text answers go through NoText, since the other helpers answer with a bool.
    /// </summary>
    public virtual string FacebookUserId() => NoText("FacebookGraphRequest");
    public virtual string FacebookAccessToken() => NoText();
    /// <summary>
    /// The three forms differ only in how the page is named: not at all, by its address or by a
    /// PMFBSite value.
    /// </summary>
    public virtual void FacebookLike() => FacebookProvider.FacebookLike();
    public virtual void FacebookLike(string fbPageUrl) => FacebookProvider.FacebookLike(fbPageUrl);
    public virtual void FacebookLike(PMFBSite site) => FacebookProvider.FacebookLike(site);
    /// <summary>
    /// Raises neither the completed nor the failed invite event. An override reports the outcome
    /// through OnFacebookInviteCompleted or OnFacebookInviteFail.
    /// </summary>
    public virtual void FacebookInvite(string subject, string inviteMessage, string inviteLink) => NotForThisPlatform();
    public virtual void FacebookInvite(string subject, string inviteMessage, string inviteLink, List<string> toFBUsers) =>
        NotForThisPlatform();
    public virtual void FacebookShare(string subject, string link, string picture, string shareMessage) => NotForThisPlatform();
    public virtual void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage) =>
        NotForThisPlatform();
    public virtual void FacebookShareForMacOS(string shareMessage, string shareLink) => NotForThisPlatform("FacebookShare");
    public virtual void FacebookShareForMacOS(string subject, string link, string picture, string shareMessage, string redirectLink) =>
        NotForThisPlatform("FacebookShare");
    /// <summary>
    /// The default does not pass completionHandler on, so a caller must not wait for it on a
    /// platform without an override. The same goes for the shorter forms and for
    /// FacebookAppRequest.
    /// </summary>
    public virtual void FacebookGraphRequest(
        string path, HTTPMethod httpMethod, Dictionary<string, object>? parameters, SocialCallback completionHandler) =>
        NotForThisPlatform();
    public virtual void FacebookGraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler) => NotForThisPlatform();
    public virtual void FacebookGraphRequest(string path, SocialCallback completionHandler) => NotForThisPlatform();
    public virtual void FacebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipents, SocialCallback completionHandler) =>
        NotForThisPlatform("FacebookGraphRequest");

    public virtual bool CanUserTweet() => MethodMissing(false);
    public virtual void Tweet(string status) => MethodMissing(false);
    public virtual void Tweet(string status, string pathToImage) => MethodMissing(false);
    public virtual void Tweet(string status, string pathToImage, string link) => MethodMissing(false);
    public virtual void TweetWithTexture(string status, Texture texture, string link) => MethodMissing(false);
    public virtual void TweetWithUrlGraphic(string status, string urlToImage, string link) => MethodMissing(false);
    /// <summary>
    /// Both follow calls only report the gap. An override announces its result through
    /// OnTwitterFollowSuccess, OnTwitterCheckFollowSuccess or their failing counterparts, as
    /// nothing is returned here.
    /// </summary>
    public virtual void TwitterFollow(string twitterUser) => MethodMissing(false);
    public virtual void CheckTwitterFollow(string twitterUser) => MethodMissing(false);
}
