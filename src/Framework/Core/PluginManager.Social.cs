/*
 * Passes Facebook and Twitter calls from static methods through the running manager to the
 * platform layer. A static method reads Instance, which starts the framework if needed, then calls
 * the instance method whose name differs in the case of its first letter, and that one calls
 * Platform. When Instance is null, because a manager was destroyed or the application began
 * quitting before one existed, actions do nothing and queries return false or an empty string.
 * Most actions return no outcome: reports such as a completed login arrive through the class's
 * static events, while graph and app requests take a callback.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// Subscribe to the login events before calling this: an event raised while it has no handlers
    /// is dropped, and subscribing does not start the framework. A first call here does, so the
    /// platform's Initialize has run by the time the login request reaches it.
    /// </summary>
    public static void FacebookLogin() => Instance?.facebookLogin();
    public static void FacebookLogout() => Instance?.facebookLogout();
    /// <summary>
    /// False means either that the platform said no or that there is no manager; the two cannot be
    /// told apart here. Even this query can start the framework.
    /// </summary>
    public static bool IsFacebookInitialized() => Instance?.isFacebookInitialized() ?? false;
    public static bool IsFacebookLoggedIn() => Instance?.isFacebookLoggedIn() ?? false;
    /// <summary>
    /// The fallback covers a null from the platform as well as a missing manager, so callers of the
    /// static form get a non-null string.
    /// </summary>
    public static string FacebookUserId() => Instance?.facebookUserId() ?? "";
    /// <summary>
    /// Nothing is cached at this level: each call asks the platform again, so a token kept by the
    /// caller may differ from a later answer.
    /// </summary>
    public static string FacebookAccessToken() => Instance?.facebookAccessToken() ?? "";
    public static void FacebookLike() => Instance?.facebookLike();
    public static void FacebookLike(string fbPageUrl) => Instance?.facebookLike(fbPageUrl);
    public static void FacebookLike(PMFBSite site) => Instance?.facebookLike(site);
    public static void FacebookInvite(string subject, string inviteMessage, string inviteLink) =>
        Instance?.facebookInvite(subject, inviteMessage, inviteLink);
    /// <summary>
    /// The list itself is handed on, not a copy made here, so avoid changing it while the platform
    /// may still be reading it.
    /// </summary>
    public static void FacebookInvite(string subject, string inviteMessage, string inviteLink, List<string> toFBUsers) =>
        Instance?.facebookInvite(subject, inviteMessage, inviteLink, toFBUsers);
    public static void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        Instance?.facebookShare(subject, link, picture, shareMessage);
    /// <summary>
    /// Despite its name, pictureUrl is a Texture and not an address; FacebookShare is the variant
    /// that takes the picture as a string.
    /// </summary>
    public static void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage) =>
        Instance?.facebookShareWithTexture(subject, link, pictureUrl, shareMessage);
    public static void FacebookShareForMacOS(string shareMessage, string shareLink) =>
        Instance?.facebookShareForMacOS(shareMessage, shareLink);
    /// <summary>
    /// The text comes fourth here but first in the two-argument overload, where the link follows
    /// it. All the arguments are strings, so the compiler will not notice a swapped pair.
    /// </summary>
    public static void FacebookShareForMacOS(string subject, string link, string picture, string shareMessage, string redirectLink) =>
        Instance?.facebookShareForMacOS(subject, link, picture, shareMessage, redirectLink);
    /// <summary>
    /// Without a manager the whole call is skipped and completionHandler is not invoked, so a
    /// caller that waits for it needs another way to carry on. The parameters may be null.
    /// </summary>
    public static void FacebookGraphRequest(
        string path, HTTPMethod httpMethod, Dictionary<string, object>? parameters, SocialCallback completionHandler) =>
        Instance?.facebookGraphRequest(path, httpMethod, parameters, completionHandler);
    public static void FacebookGraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler) =>
        Instance?.facebookGraphRequest(path, httpMethod, completionHandler);
    /// <summary>
    /// Each shorter overload goes to the platform overload of the same shape, so the method and
    /// parameters left out are chosen by the platform and not here.
    /// </summary>
    public static void FacebookGraphRequest(string path, SocialCallback completionHandler) =>
        Instance?.facebookGraphRequest(path, completionHandler);
    /// <summary>
    /// Both to and excludeIds may be null, and maxRecipents is passed on without a range check. As
    /// with graph requests, the callback stays silent when there is no manager.
    /// </summary>
    public static void FacebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipents, SocialCallback completionHandler) =>
        Instance?.facebookAppRequest(message, to, data, title, excludeIds, maxRecipents, completionHandler);

    /// <summary>
    /// The Tweet methods do not consult this, so a caller that cares has to ask first.
    /// </summary>
    public static bool CanUserTweet() => Instance?.canUserTweet() ?? false;
    public static void Tweet(string status) => Instance?.tweet(status);
    public static void Tweet(string status, string pathToImage) => Instance?.tweet(status, pathToImage);
    /// <summary>
    /// Status, image path and link are all strings told apart by position alone; a link given as
    /// the second argument would be taken for the image path.
    /// </summary>
    public static void Tweet(string status, string pathToImage, string link) => Instance?.tweet(status, pathToImage, link);
    public static void TweetWithTexture(string status, Texture texture, string link) => Instance?.tweetWithTexture(status, texture, link);
    public static void TweetWithUrlGraphic(string status, string urlToImage, string link) =>
        Instance?.tweetWithUrlGraphic(status, urlToImage, link);
    public static void TwitterFollow(string twitterUser) => Instance?.twitterFollow(twitterUser);
    public static void CheckTwitterFollow(string twitterUser) => Instance?.checkTwitterFollow(twitterUser);

    /// <summary>
    /// The instance methods reach Platform directly, without the start-up and destroyed checks of
    /// Instance. They need names of their own because C# does not allow a static and an instance
    /// method with the same name and parameters in one type.
    /// </summary>
    public void facebookLogin() => Platform.FacebookLogin();
    public void facebookLogout() => Platform.FacebookLogout();
    public bool isFacebookInitialized() => Platform.IsFacebookInitialized();
    public bool isFacebookLoggedIn() => Platform.IsFacebookLoggedIn();
    /// <summary>
    /// No fallback is applied here: whatever the platform returns goes straight to the caller,
    /// unlike in the static form.
    /// </summary>
    public string facebookUserId() => Platform.FacebookUserId();
    public string facebookAccessToken() => Platform.FacebookAccessToken();
    public void facebookLike() => Platform.FacebookLike();
    public void facebookLike(string fbPageUrl) => Platform.FacebookLike(fbPageUrl);
    public void facebookLike(PMFBSite site) => Platform.FacebookLike(site);
    public void facebookInvite(string subject, string inviteMessage, string inviteLink) =>
        Platform.FacebookInvite(subject, inviteMessage, inviteLink);
    public void facebookInvite(string subject, string inviteMessage, string inviteLink, List<string> toFBUsers) =>
        Platform.FacebookInvite(subject, inviteMessage, inviteLink, toFBUsers);
    public void facebookShare(string subject, string link, string picture, string shareMessage) =>
        Platform.FacebookShare(subject, link, picture, shareMessage);
    public void facebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage) =>
        Platform.FacebookShareWithTexture(subject, link, pictureUrl, shareMessage);
    public void facebookShareForMacOS(string shareMessage, string shareLink) => Platform.FacebookShareForMacOS(shareMessage, shareLink);
    public void facebookShareForMacOS(string subject, string link, string picture, string shareMessage, string redirectLink) =>
        Platform.FacebookShareForMacOS(subject, link, picture, shareMessage, redirectLink);
    /// <summary>
    /// A new parameter or overload has to be added in step to the static method, this one and the
    /// platform interface, since each layer only forwards.
    /// </summary>
    public void facebookGraphRequest(
        string path, HTTPMethod httpMethod, Dictionary<string, object>? parameters, SocialCallback completionHandler) =>
        Platform.FacebookGraphRequest(path, httpMethod, parameters, completionHandler);
    public void facebookGraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler) =>
        Platform.FacebookGraphRequest(path, httpMethod, completionHandler);
    public void facebookGraphRequest(string path, SocialCallback completionHandler) =>
        Platform.FacebookGraphRequest(path, completionHandler);
    public void facebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipents, SocialCallback completionHandler) =>
        Platform.FacebookAppRequest(message, to, data, title, excludeIds, maxRecipents, completionHandler);

    public bool canUserTweet() => Platform.CanUserTweet();
    public void tweet(string status) => Platform.Tweet(status);
    public void tweet(string status, string pathToImage) => Platform.Tweet(status, pathToImage);
    public void tweet(string status, string pathToImage, string link) => Platform.Tweet(status, pathToImage, link);
    public void tweetWithTexture(string status, Texture texture, string link) => Platform.TweetWithTexture(status, texture, link);
    public void tweetWithUrlGraphic(string status, string urlToImage, string link) =>
        Platform.TweetWithUrlGraphic(status, urlToImage, link);
    public void twitterFollow(string twitterUser) => Platform.TwitterFollow(twitterUser);
    public void checkTwitterFollow(string twitterUser) => Platform.CheckTwitterFollow(twitterUser);
}
