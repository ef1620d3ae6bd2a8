namespace Keltrava.Framework.Promo.NativeDialogs.Legacy;

/// <summary>A two-button popup with a picture from an address.</summary>
public interface IPopupWithImg
{
    event AdActionString? ClickButtonEvent;
    event AdAction? DisableAllTouchesEvent;
    event AdAction? EnableAllTouchesEvent;
    event AdAction? FalseBackFromBackgroundEvent;

    void Initialize(Transform? parent);

    void ShowPopup(string imgUrl, string title, string message, string[] buttons);
}
