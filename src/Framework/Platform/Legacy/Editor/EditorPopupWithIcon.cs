using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.Platform.Legacy.Editor;

/// <summary>A popup that shows an app's icon from the store.</summary>
public sealed class EditorPopupWithIcon : Component
{
    /// <summary>An app whose look-up gave no address has null.</summary>
    private readonly Dictionary<string, string?> iconsUrl = [];
    private EditorDialog? popup;
    private Texture? tex;

    public event AdActionString? ClickButtonEvent;

    public void Initialize(Transform? parent, string[] apps)
    {
        MoveUnder(parent);
        iconsUrl.Clear();
        StartRoutine(LookUpIcons(apps));
    }

    public bool IsAppInstalled(string appId) => true;

    /// <summary>The popup opens at once, and gets its icon when that has arrived.</summary>
    public void ShowPopup(string appId, string title, string message, string[] buttons)
    {
        var shown = popup = new EditorDialog(title, message, buttons) { Box = PMUtils.MakeRect(0.25f, 0.05f, 0.5f, 0.75f) };
        tex = null;
        if (iconsUrl.GetValueOrDefault(appId) is not { } url)
            return;
        var request = WebRequest.Get(url);
        After(Wait.For(request), () =>
        {
            if (ReferenceEquals(popup, shown))
                tex = request.DecodePicture();
        });
    }

    public void OnClickButton(string button) => ClickButtonEvent?.Invoke(button);

    protected override void OnGui()
    {
        var clicked = popup?.DrawPopup();

        // Below the title, which it would otherwise cover.
        if (tex is not null)
            Gui.Image(PMUtils.MakeRect(0.3f, 0.12f, 0.4f, 0.18f), tex);
        if (clicked is null)
            return;
        (popup, tex) = (null, null);
        OnClickButton(clicked);
    }

    private IEnumerator<Wait> LookUpIcons(string[] apps)
    {
        foreach (var (index, id) in apps.Index())
        {
            PMLogger.Log($"next appId={id} with i={index}");
            PMLogger.Log($"XY Download app info={id}");
            var request = AppLookup.Request(id);
            yield return Wait.For(request);
            if (request.Error is not null)
                Log.Warning("WARNING problem with connections to get itunes info about app " + id);
            iconsUrl.TryAdd(id, request.Error is null ? AppLookup.Field(request.Text, "artworkUrl60") : null);
        }
    }
}
