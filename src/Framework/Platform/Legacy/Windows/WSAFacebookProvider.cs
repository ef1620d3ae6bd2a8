using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>The social network of a store application. The native side sets the hooks and keeps the state beside them up to date.</summary>
public sealed class WSAFacebookProvider : IProvider
{
    private bool initialized;

    public event AdAction? FalseBackFromBackgroundEvent;
    public event AdAction? FacebookInviteFailEvent;
    public event AdAction? FacebookInviteCompletedEvent;

    public static NativeSide Native => Application.State<NativeSide>();

    public bool IsProviderEnable { get; set; } = true;

    public static void FacebookLoginSuccess()
    {
        Log.Info("FACEBOOK LOGIN SUCESS");
        Native.onFacebookLoginCompletedWithResult?.Invoke(new WSAFacebookLoginResult());
        Native.facebookLoginSuccess?.Invoke();
    }

    public static object? DeserializeJson(string json) => Json.Decode(json);

    public void Initialize(Transform? parent, string[]? ids) => initialized = true;
    public bool IsFacebookInitialized() => initialized;

    public void FacebookLogin() => Native.facebookLogin?.Invoke();
    public void FacebookLogout() => Native.facebookLogout?.Invoke();
    public string FacebookUserId() => Refreshed(Native.facebookUserId).userID;
    public string FacebookAccessToken() => Refreshed(Native.facebookAccessToken).accessToken;
    public bool IsFacebookLoggedIn() => Refreshed(Native.facebookIsLoggedIn).logedIn;

    public void FacebookShare(string subject, string link, string picture, string message) =>
        Native.facebookShare?.Invoke(subject, link, picture, message);

    public void FacebookInvite(string subject, string message, string link, List<string>? users = null) =>
        Native.facebookInvite?.Invoke(subject, message, link, users ?? []);

    public void FacebookGraphRequest(string path, SocialCallback handler) => FacebookGraphRequest(path, HTTPMethod.GET, handler);
    public void FacebookGraphRequest(string path, HTTPMethod method, SocialCallback handler) => FacebookGraphRequest(path, method, null, handler);

    public void FacebookGraphRequest(string path, HTTPMethod method, Dictionary<string, object>? parameters, SocialCallback handler) =>
        Native.facebookGraphRequest?.Invoke(path, parameters, handler);

    public void FacebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipients, SocialCallback handler) =>
        Native.facebookAppRequest?.Invoke(message, title, handler);

    public void FacebookInviteFail() => FacebookInviteFailEvent?.Invoke();
    public void FacebookInviteCompleted() => FacebookInviteCompletedEvent?.Invoke();
    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    private static NativeSide Refreshed(Action? hook)
    {
        hook?.Invoke();
        return Native;
    }

    public sealed class NativeSide
    {
        public Action? initialize, facebookLogin, facebookLogout, facebookLoginSuccess, facebookLoginFail;
        public Action? facebookUserId, facebookAccessToken, facebookIsLoggedIn;
        public Action<string, string, SocialCallback>? facebookAppRequest;
        public Action<string, Dictionary<string, object>?, SocialCallback>? facebookGraphRequest;
        public Action<string, string, string, string>? facebookShare;
        public Action<string, string, string, List<string>>? facebookInvite;
        public Action<ILoginResult>? onFacebookLoginCompletedWithResult;
        public bool logedIn;
        public string userID = "", accessToken = "";
    }
}
