namespace Keltrava.Framework.Services.Social;

/// <summary>Receives the native side's message that a Facebook notification has opened the game.</summary>
public sealed class FBNotificationObserver : Component
{
    public event AdAction? LaunchedAfterFBNotifcationEvent;

    [Message]
    public void LaunchedAfterFBNotif(string empty)
    {
        PMLogger.Log("FBNotificationObserver : LaunchedAfterFBNotif");
        LaunchedAfterFBNotifcationEvent?.Invoke();
    }
}
