using Keltrava.StandIns.Android;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The Twitter side of the Android social plug-in. Its events come in a later frame and tell whether the step succeeded.</summary>
public sealed class TwitterPlugin : SdkRecorder<TwitterPlugin>
{
    public event Action<bool>? Inited;

    public event Action<bool>? AuthenticationCompleted;

    public event Action<bool>? PostingCompleted;

    public event Action<bool>? UserDataLoaded;

    /// <summary>While set, every step fails.</summary>
    public bool Fails { get; set; }

    public bool IsInited { get; set; }

    public bool IsAuthed { get; set; }

    public void Init(string consumerKey, string consumerSecret)
    {
        Record([consumerKey]);
        AndroidBridge.Post(() => Inited?.Invoke(!Fails));
    }

    /// <returns>Whether a login page now covers the game: never here, where the account is signed in without one.</returns>
    public bool AuthenticateUser()
    {
        Record([]);
        AndroidBridge.Post(() =>
        {
            IsAuthed = !Fails;
            AuthenticationCompleted?.Invoke(IsAuthed);
        });
        return false;
    }

    public void LoadUserData() => AndroidBridge.Post(() => UserDataLoaded?.Invoke(IsAuthed && !Fails));

    public void PostWithAuthCheck(string status)
    {
        Record([status]);
        AndroidBridge.Post(() => PostingCompleted?.Invoke(IsAuthed && !Fails));
    }

    /// <returns>Whether the app now covers the game, which it always does.</returns>
    public bool StartShareIntent(string caption, string message, Texture picture, string packagePattern)
    {
        Record([caption, message, packagePattern]);
        Sheet.Share("", message, picture, caption);
        return true;
    }
}
