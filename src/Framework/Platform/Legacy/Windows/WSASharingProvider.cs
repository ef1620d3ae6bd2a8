namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>Sharing for a store application, which has no share panel.</summary>
public sealed class WSASharingProvider
{
    public event AdAction? FalseBackFromBackgroundEvent;

    public void Initialize() { }
    public void OpenSharePanel(string[] items) { }
    public void OpenSharePanel(string[] items, string mailTitle) { }
    public void SendEmail(string body, string email, string subject) { }
    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();
}
