using Keltrava.Engine.Theme;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform.Legacy.Editor;

/// <summary>A popup that shows an app's icon from the store.</summary>
public sealed class EditorPopupWithIcon : Component
{
    private const float IconSize = 130;

    /// <summary>An app whose look-up gave no address has null.</summary>
    private readonly Dictionary<string, string?> iconsUrl = [];

    public event AdActionString? ClickButtonEvent;

    public void Initialize(Transform? parent, string[] apps)
    {
        if (parent is not null)
            Object.SetParent(parent.Object);
        iconsUrl.Clear();
        StartRoutine(LookUpIcons(apps));
    }

    public bool IsAppInstalled(string appId) => true;

    /// <summary>The popup opens at once, and gets its icon when that has arrived.</summary>
    public void ShowPopup(string appId, string title, string message, string[] buttons)
    {
        var card = new Card("PopupWithIcon")
        {
            Title = title,
            Message = message,
            BodyHeight = IconSize,
            Body = () => new SceneObject("Icon"),
            Buttons = [.. buttons.Select((text, i) => new CardButton($"Button{i}", text, Palette.Blue, () => OnClickButton(text)))],
        }.Show();

        if (iconsUrl.GetValueOrDefault(appId) is not { } url)
            return;
        var request = WebRequest.Get(url);
        After(Wait.For(request), () =>
        {
            if (card.View?.Find("Icon") is { } place && Texture.Decode(request.Bytes) is { } icon)
                place.With(Widgets.Icon("Picture", icon, IconSize).OnLayer(place.Layer));
        });
    }

    public void OnClickButton(string button) => ClickButtonEvent?.Invoke(button);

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
