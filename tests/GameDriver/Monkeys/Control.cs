/*
 * Finds what can be pressed at this moment and pairs each path or label with a screen position, so
 * that a caller can choose by name and press by place. OnScreen asks in order for an open system
 * card, then for a canvas that has all input, and the first one open hides all that lies behind
 * it. Only without either does it gather the game's own buttons and the immediate-mode controls.
 * The list is a snapshot and goes stale once the game moves on.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.Ui.Canvases;
using Keltrava.Framework.Ui.Touches;
using Keltrava.Game.Screens.Buttons;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Driver.Monkeys;

/// <summary>Something on the screen that answers a press, of any of the kinds of interface.</summary>
internal sealed record Control(string Name, Vector2 Place)
{
    /// <summary>How the names of the immediate-mode controls begin, which only the testers' tools draw.</summary>
    public const string OfTool = "Gui/";

    /// <summary>The framework's window that has all input, if one has.</summary>
    public static SceneObject? OpenCanvas => Scene.Find<EventSystem>()?.Object.Parent;

    /// <summary>
    /// Takes the first match in the order of OnScreen, and gives null when there is none.
    /// </summary>
    public static Control? Named(string endOfName) => OnScreen().Find(control => control.Name.EndsWith(endOfName));

    public static List<Control> OnScreen()
    {
        if (SystemScreen.OpenCard?.View is { } card)
            return [.. card.GetAllInChildren<SystemButton>().SelectMany(button => At(button.Object))];

        if (OpenCanvas is { } canvas)
            return [.. canvas.GetAllInChildren<Selectable>().SelectMany(selectable => At(selectable.Object))];

        // With no observer, or a blocked one, the null makes the comparison below fail for each
        // ButtonScript, so none is listed. Otherwise a button counts only if the observer finds
        // that very object at its place.
        var observer = Scene.Find<ButtonObserver>() is { isObserverBlocked: false } listening ? listening : null;
        return
        [
            .. from button in Scene.FindAll<ButtonScript>()
               from control in At(button.Object, button.Object.Get<TouchArea>()?.Center ?? default)
               where observer?.ObjectAt(control.Place) == button.Object
               select control,
            .. Scene.FindAll<SystemButton>().SelectMany(button => At(button.Object)),
            .. Scene.FindAll<ObserverColliderPMGUI>().SelectMany(touchable => At(touchable.Object)),
            .. from drawn in Gui.Drawn
               where drawn.Kind is not (GuiKind.Label or GuiKind.Box)
               select new Control($"{OfTool}{drawn.Kind} {drawn.Text}", RunDriver.ScreenPositionOf(drawn)),
        ];
    }

    /// <summary>
    /// A target without a screen position gives an empty sequence, which SelectMany drops.
    /// </summary>
    private static IEnumerable<Control> At(SceneObject target, Vector2 localPoint = default) =>
        RunDriver.TryScreenPositionOf(target, localPoint) is { } place ? [new Control(target.Path, place)] : [];
}
