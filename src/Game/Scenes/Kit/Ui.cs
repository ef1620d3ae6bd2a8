using Keltrava.Engine.Theme;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Kit;

/// <summary>
/// Views and popups that work, made of the theme's <see cref="Widgets"/>. A unit is a logical pixel, and a view's origin is the
/// middle of the screen.
/// </summary>
public static partial class Ui
{
    public const float Left = -Screen.Width / 2;
    public const float Right = Screen.Width / 2;
    public const float Top = Screen.Height / 2;
    public const float Bottom = -Screen.Height / 2;

    /// <summary>Where the interface camera stands.</summary>
    public static readonly Vector3 Centre = new(240, 160, 0);

    private static readonly Vector2 MessageSize = new(600, 320);
    private static readonly Vector3 OffScreen = new(240, -3000, 0);

    /// <summary>The interface camera "GUICamera", with the button observer and the scene's view stack.</summary>
    public static SceneObject Camera(bool isMain = false)
    {
        var camera = new Camera
        {
            IsMain = isMain,
            Orthographic = true,
            Far = 3200,
            Depth = 10,
            Layers = LayerMask.Of(Layers.GUI),
            ShowsFog = false,
        };
        var observer = new ButtonObserver { allowedLayer = Layers.GUI };
        return new SceneObject("GUICamera", camera, observer, new UIViewNavigation { cameraGUI = camera }).At(Centre);
    }

    /// <summary>A view, waiting off the screen. A part added to it later has to be put on <see cref="Layers.GUI"/>.</summary>
    public static SceneObject View(string name, UIViewController controller, params ReadOnlySpan<ScenePart> parts)
    {
        var backCollider = Blocker("BackCollider");
        backCollider.Active = false;
        return new SceneObject(name, controller, backCollider).With(parts).At(OffScreen).OnLayer(Layers.GUI);
    }

    /// <summary>A view that dims the screen and pops up a titled panel. The parts go under "Content".</summary>
    public static SceneObject Popup(string name, UIViewController controller, Heading heading, Vector2 size,
        params ReadOnlySpan<ScenePart> parts) => Popup(name, controller, Card(heading, size, parts));

    /// <summary>A view that dims the screen and pops up a card.</summary>
    public static SceneObject Popup(string name, UIViewController controller, SceneObject card) =>
        View(name, controller, Widgets.Scrim().Fades(), card.Pops());

    /// <summary>A popup with a text, "Content/InfoText", and the button "Content/Ok".</summary>
    public static SceneObject Notice(string name, UIViewController controller, Heading heading, string text) =>
        Popup(name, controller, NoticeCard(heading, text));

    public static SceneObject NoticeCard(Heading heading, string text) => Card(heading, MessageSize, InfoText(text), OkButton().At(0, -92));

    /// <summary>A popup with a text, "Content/InfoText", and the buttons "Content/Yes" and "Content/No".</summary>
    public static SceneObject Question(string name, UIViewController controller, Heading heading, string text, Color? yesColor = null) =>
        Popup(name, controller, heading, MessageSize,
            InfoText(text),
            Button("No", Icons.Close, "否", Palette.Slate, 220).At(-126, -92),
            Button("Yes", Icons.Check, "是", yesColor ?? Palette.Green, 220).At(126, -92));

    /// <summary>The object "Content": a panel with the heading "Head" astride its top edge.</summary>
    public static SceneObject Card(Heading heading, Vector2 size, params ReadOnlySpan<ScenePart> parts) =>
        new SceneObject("Content", Widgets.Panel("Panel", size.X, size.Y), heading.Build().At(0, size.Y / 2)).With(parts);

    /// <summary>Catches every touch on the screen that the things in front of it let through.</summary>
    public static SceneObject Blocker(string name) => new SceneObject(name, new TouchArea(Screen.Size * 2)).At(0, 0, 90);

    /// <summary>The same object, switched off.</summary>
    public static SceneObject Inactive(this SceneObject target)
    {
        target.Active = false;
        return target;
    }

    private static SceneObject InfoText(string text) => Widgets.Text("InfoText", text, 30, wrap: 520).At(0, 34);
}
