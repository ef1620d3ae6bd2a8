/*
 * Shows a popup in immediate mode once its picture has been fetched. StartNativeIOS7Popup raises
 * the event that disables touches and requests the picture; when the request ends, it either sets
 * shown, from which OnGui then draws, or raises the enabling event and hands over to
 * ShowPlainPopup. A non-null shown means the popup is up, and a click on a button clears it.
 * Subclasses supply the picture's address and may override the fallback.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Engine.Theme;

namespace Keltrava.Framework.Promo.NativeDialogs.Legacy;

/// <summary>Draws a two-button popup once its picture has come, and falls back to the plain popup when that cannot be had.</summary>
public abstract class IOSDrawnPopup : Component
{
    /// <summary>
    /// Measured once, when the type is first used. It must stay above Skin, whose font size reads
    /// it, because static fields are initialised in the order they are written.
    /// </summary>
    private static readonly PopupLayout Layout = PopupLayout.For(Screen.Width, Screen.Height);
    private static readonly GuiSkin Skin = LightSkin(fontSize: Layout.IsBig ? 32 : 16);

    private PopupParams? shown;

    public event AdActionString? ClickButtonEvent;
    public event AdAction? DisableAllTouchesEvent;
    public event AdAction? EnableAllTouchesEvent;

    public void Initialize(Transform? parent) => MoveUnder(parent);

    protected void StartNativeIOS7Popup(string pictureUrl, string title, string message, string[] buttons)
    {
        var request = WebRequest.Get(pictureUrl);
        DisableAllTouchesEvent?.Invoke();
        After(Wait.For(request), () =>
        {
            // A picture that cannot be decoded gives null, which also takes down a popup still
            // showing from an earlier call.
            shown = request.DecodePicture() is { } picture ? new PopupParams(title, message, buttons, picture) : null;
            if (shown is not null)
                return;
            PMLogger.Log("Download Icon Texture impossible");
            EnableAllTouchesEvent?.Invoke();
            ShowPlainPopup(title, message, buttons);
        });
    }

    protected virtual void ShowPlainPopup(string title, string message, string[] buttons) => PluginManager.ShowPopup(title, message, buttons);

    protected void OnClickButton(string label) => ClickButtonEvent?.Invoke(label);

    protected override void OnGui()
    {
        if (shown is not var (title, message, buttons, picture))
            return;
        Gui.Skin = Skin;
        Gui.Box(Layout.Box, title);
        Gui.Label(Layout.Label, message);
        Gui.Image(Layout.Icon, picture);
        // The layout has two places, so a third label is not drawn, and a single label gives one
        // button.
        for (var i = 0; i < Math.Min(buttons.Length, Layout.Buttons.Length); i++)
        {
            if (!Gui.Button(Layout.Buttons[i], buttons[i]))
                continue;
            // Touches come back and the state is cleared before the click is reported, so a
            // listener that starts another popup at once keeps its own touch lock.
            EnableAllTouchesEvent?.Invoke();
            shown = null;
            OnClickButton(buttons[i]);
        }
    }

    private static GuiSkin LightSkin(int fontSize) => new()
    {
        Box = GuiSkin.Default.Box with { Background = Palette.Paper, TextColor = Palette.Ink, FontSize = fontSize, CornerRadius = 10 },
        Label = GuiSkin.Default.Label with { TextColor = Palette.Ink, FontSize = fontSize, Alignment = TextAnchor.MiddleLeft },
        Button = GuiSkin.Default.Button with { Background = Palette.Blue, FontSize = fontSize },
    };

    private sealed record PopupParams(string title, string message, string[] buttons, Texture iconTex);
}
