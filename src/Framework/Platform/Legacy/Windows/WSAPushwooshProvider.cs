using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>Passes on the pushes that a store application's native side receives.</summary>
public sealed class WSAPushwooshProvider : IProvider
{
    public event AdActionDoubleString? RecivePushEvent;
    public event AdActionTripleString? RecivePushWithParamsEvent;
    public event AdActionString? RecivedLocalNotifEvent;

    /// <summary>A push never covers the game.</summary>
    public event AdAction? FalseBackFromBackgroundEvent { add { } remove { } }

    public bool IsProviderEnable { get; set; } = true;

    public void Initialize(Transform? parent, string[]? ids) { }
    public void SetPushwooshAlertEnable(bool enable) { }
    public void OnRecivePush(string json, string when) => RecivePushEvent?.Invoke(json, when);
    public void OnRecivePushWithParams(string text, string additionalData, string type) =>
        RecivePushWithParamsEvent?.Invoke(text, additionalData, type);
    public void OnReciveLocalNotif(string when) => RecivedLocalNotifEvent?.Invoke(when);
}
