namespace Keltrava.Framework.Promo.NativeDialogs.Legacy;

/// <summary>The drawn popup with a picture from an address. It reports the answer of its plain fallback too.</summary>
public sealed class IOSPopupWithImg : IOSDrawnPopup, IPopupWithImg
{
    /// <summary>Never raised: the popup does not leave the game.</summary>
    public event AdAction? FalseBackFromBackgroundEvent { add { } remove { } }

    public void ShowPopup(string imgUrl, string title, string message, string[] buttons) =>
        StartNativeIOS7Popup(imgUrl, title, message, buttons);

    protected override void ShowPlainPopup(string title, string message, string[] buttons)
    {
        PluginManager.PopupButtonClickEvent += HandlePlainClick;
        base.ShowPlainPopup(title, message, buttons);
    }

    private void HandlePlainClick(string label)
    {
        PluginManager.PopupButtonClickEvent -= HandlePlainClick;
        OnClickButton(label);
    }
}
