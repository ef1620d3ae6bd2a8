/*
 * Runs the login and the pending action that sharing, invites and app requests build on. Begin
 * puts an action in the pending slot, and Continue takes it to the first step still missing:
 * FBLogin, by way of FBInit if the SDK is not ready, or the action itself. The SDK's callbacks
 * carry it on from there. Each path must end by clearing pending, through Succeed,
 * MakeFacebookFail or a callback of its own, or later actions are refused. SetUp's own
 * initialisation blocks actions through isStarting.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Social;

/// <summary>
/// Logs in, shares and invites through the Facebook SDK. One action is pending at a time, and goes on step by step as the SDK answers:
/// initialise, log in, act. Any other is refused with its fail event meanwhile.
/// </summary>
public sealed partial class FacebookProvider : ProviderBase
{
    private string facebookAppid = "";
    /// <summary>
    /// True from SetUp until the SDK answers. It also tells OnInitComplete that no action asked for
    /// this initialisation.
    /// </summary>
    private bool isStarting;
    /// <summary>
    /// Null when the provider is free.
    /// </summary>
    private PendingAction? pending;
    /// <summary>
    /// The result of the last login that was itself the action. Logins made on the way to another
    /// action do not set it.
    /// </summary>
    private ILoginResult? fbResult;

    public event AdAction? FacebookIsInitializedEvent;

    public event AdAction<PMFacebookInfo>? FacebookLoginCompletedEvent;

    public event AdAction<ILoginResult>? FacebookLoginCompletedWithResultEvent;

    public event AdAction? FacebookLoginFailEvent;

    /// <summary>
    /// Holds its default value until GetFBLoginInfo has been answered.
    /// </summary>
    public PMFacebookInfo FBInfo { get; private set; }

    protected override int RequiredIds => 1;

    private static FacebookSdk Sdk => FacebookSdk.Current;

    public bool IsFacebookInitialized() => Sdk.IsInitialized;

    public bool IsFacebookLoggedIn() => Sdk.IsInitialized && Sdk.IsLoggedIn;

    public string FacebookUserId() => IsFacebookLoggedIn() ? Sdk.UserId : "";

    public string FacebookAccessToken() => IsFacebookLoggedIn() ? Sdk.TokenString : "";

    public void FacebookLogout() => Sdk.LogOut();

    public void FacebookLogin()
    {
        PMLogger.Log("FB FacebookLogin");
        // A player who is logged in with a kept result gets it again without taking the pending
        // slot. Without a kept result the login runs again to obtain one.
        if (IsFacebookLoggedIn() && fbResult is not null)
            OnFacebookLoginCompletedWithResult(fbResult);
        else if (TryBegin(new PendingAction(null, () => FacebookLoginFailEvent?.Invoke())))
            FBLogin();
    }

    /// <summary>Asks for the player's id and name, which come with <see cref="FacebookLoginCompletedEvent"/>.</summary>
    public void GetFBLoginInfo() => Begin("FB GetFBLoginInfo", () => FacebookLoginFailEvent?.Invoke(), () =>
        Sdk.API("me?fields=id,name", HttpMethod.Get, null, FBInfoCallBack));

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start Facebook Initialization");
        (facebookAppid, isStarting) = (ids[0], true);
        // The flag must be set first, since FBInit calls OnInitComplete directly when the SDK is
        // already initialised.
        FBInit();
        PMLogger.Log("End Facebook Initialization");
    }

    protected override void OnPause(bool paused)
    {
        // Coming back to the foreground does nothing here, nor does a pause with no action
        // pending.
        if (paused && pending is not null)
            OnFalseBackFromBackground(AdSurface.Page);
    }

    /// <summary>Null for a missing or unreadable result, and for one that carries an error.</summary>
    private static Dictionary<string, object?>? Parse(FacebookResult? result) =>
        result is { Error: null or "" } && Json.TryObject(result.RawResult) is { } parsed && !parsed.ContainsKey("error") ? parsed : null;

    /// <summary>
    /// A refused action raises its own fail event and leaves the pending one untouched: a share
    /// tried during an invite fails, and the invite goes on.
    /// </summary>
    private bool TryBegin(PendingAction action)
    {
        if (isStarting || pending is not null)
        {
            action.Fail();
            return false;
        }

        pending = action;
        return true;
    }

    private void Begin(string line, Action fail, Action act)
    {
        PMLogger.Log(line);
        if (TryBegin(new PendingAction(act, fail)))
            Continue();
    }

    /// <summary>
    /// Can be called again at any stage, as it works out the next step from the SDK's state. A
    /// login as the action has no Act, so it goes to FBLogin even when the player is already logged
    /// in.
    /// </summary>
    private void Continue()
    {
        if (IsFacebookLoggedIn() && pending?.Act is { } act)
            act();
        else
            FBLogin();
    }

    private void FBInit()
    {
        PMLogger.Log("FB FBInit");
        if (!Sdk.IsInitialized)
        {
            Sdk.Init(facebookAppid, cookie: true, logging: true, status: true, xfbml: false, frictionlessRequests: true, "en_US", OnInitComplete);
            return;
        }

        PMLogger.Log("IOSFacebookProvider Init Was Already Complete");
        OnInitComplete();
    }

    private void OnInitComplete()
    {
        Defer(() => FacebookIsInitializedEvent?.Invoke());
        PMLogger.Log("IOSFacebookProvider OnInitComplete");
        // At start-up there is nothing to resume. Otherwise an action is waiting and goes on, or
        // fails if the SDK is still not initialised; calling Continue then would lead back to
        // FBInit and could loop.
        if (isStarting)
            isStarting = false;
        else if (Sdk.IsInitialized)
            Continue();
        else
            MakeFacebookFail();
    }

    private void FBLogin()
    {
        PMLogger.Log("FB FBLogin");
        // When initialisation comes first, OnInitComplete returns here through Continue.
        if (Sdk.IsInitialized)
            Sdk.LogInWithReadPermissions(["user_friends, publish_actions, user_photos"], FacebookLoginCallback);
        else
            FBInit();
    }

    private void FacebookLoginCallback(FacebookResult? result)
    {
        PMLogger.Log("IOSFacebookProvider FacebookLoginCallback");
        // An answer without an error does not prove a login, so the SDK's own state is checked as
        // well.
        if (result is not { Error: null or "" } || !Sdk.IsLoggedIn)
        {
            MakeFacebookFail();
            return;
        }

        PMLogger.Log("IOSFacebookProvider FacebookLoginCallback isLoggedIn");
        // The login was only a step, so pending stays set until the action itself ends.
        if (pending?.Act is { } act)
        {
            act();
            return;
        }

        // The slot is freed before the event, so a handler can start the next action at once.
        PMLogger.Log("IOSFacebookProvider FacebookLoginCallback isLoggedIn 2");
        (pending, fbResult) = (null, result);
        OnFacebookLoginCompletedWithResult(result);
    }

    private void FBInfoCallBack(FacebookResult? result)
    {
        PMLogger.Log("IOSFacebookProvider UserCallBack");
        // A failure here raises FacebookLoginFailEvent, which GetFBLoginInfo gave as its fail
        // event. A missing id or name is no failure and becomes an empty string.
        if (Parse(result) is not { } user)
        {
            MakeFacebookFail();
            return;
        }

        FBInfo = new PMFacebookInfo(Json.Text(user.GetValueOrDefault("id")) ?? "", Json.Text(user.GetValueOrDefault("name")) ?? "");
        pending = null;
        FacebookLoginCompletedEvent?.Invoke(FBInfo);
    }

    private void OnFacebookLoginCompletedWithResult(ILoginResult result)
    {
        PMLogger.Log("IOSFacebookProvider OnFacebookLoginCompletedWithResult 1");
        if (FacebookLoginCompletedWithResultEvent is not { } handlers)
            return;
        PMLogger.Log("IOSFacebookProvider OnFacebookLoginCompletedWithResult 2");
        handlers(result);
    }

    private void Succeed(AdAction? completed)
    {
        // Cleared before the event, so that a handler can start another action; MakeFacebookFail
        // keeps the opposite order.
        pending = null;
        completed?.Invoke();
    }

    /// <summary>The action is still pending during its fail event, so a handler cannot start the next.</summary>
    private void MakeFacebookFail()
    {
        // The finally frees the slot even if a handler throws, as otherwise every later action
        // would be refused.
        try
        {
            pending?.Fail();
        }
        finally
        {
            pending = null;
        }
    }

    /// <param name="Act">What follows the login; null when the login is the action.</param>
    /// <param name="Fail">Raises the action's fail event.</param>
    private sealed record PendingAction(Action? Act, Action Fail);
}
