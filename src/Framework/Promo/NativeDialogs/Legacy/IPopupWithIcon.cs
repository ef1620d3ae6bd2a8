namespace Keltrava.Framework.Promo.NativeDialogs.Legacy;

/// <summary>A two-button popup with the store icon of one of the maker's apps.</summary>
public interface IPopupWithIcon
{
    event AdActionString? ClickButtonEvent;

    bool IsAppInstalled(string appId);

    void Initialize(Transform? parent, string[] apps);

    void ShowPopup(string appId, string title, string message, string[] buttons);
}
