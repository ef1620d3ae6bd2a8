using System.Text.RegularExpressions;
using Keltrava.Engine.Immediate;

namespace Keltrava.Driver.Monkeys;

// The testers' tools, which open by gestures that chance would never make, and which Escape does not close.
public sealed partial class Monkey
{
    private static readonly Vector2 BottomLeft = new(2), TopRight = Screen.Size - BottomLeft;
    private static readonly Vector2 TopLeft = new(BottomLeft.X, TopRight.Y), BottomRight = new(TopRight.X, BottomLeft.Y);

    /// <summary>Patterns for the texts of the buttons that put the tools away, the frontmost first.</summary>
    private static readonly string[] ToolExits = ["Unpause", "Hide", "HIDE Tester GUI .*", "Exit"];

    private static bool IsToolOpen => Gui.Drawn.Any(drawn => drawn.Kind == GuiKind.Button && drawn.Text != "DEBUG") || Time.Scale == 0;

    private void DragThroughCorners() => Do("the tester's gesture", () =>
    {
        Game.Press(Screen.Size / 2);
        Array.ForEach([TopLeft, TopRight, BottomRight, BottomLeft], Game.MoveTo);
        Game.Release();
    });

    private void TapCorners() =>
        Do("the developer's gesture", () => Array.ForEach([BottomLeft, TopRight, TopLeft, BottomRight, BottomLeft], Game.Tap));

    /// <summary>Makes one move towards it; false when there is none to make.</summary>
    private bool PutToolAway()
    {
        Game.Step();
        var controls = Control.OnScreen();
        if (!controls.Exists(control => control.Name.StartsWith(Control.OfTool)))
            return false;
        foreach (var window in Gui.Drawn.Where(drawn => drawn.Kind == GuiKind.Window).ToList())
            PullOntoScreen(window.Area);

        // The console can be hidden while it holds the time still, and has to be opened again for that.
        controls = Control.OnScreen();
        var exit = ToolExits.Concat(Time.Scale == 0 ? ["DEBUG"] : [])
            .SelectMany(text => controls.Where(control => Regex.IsMatch(control.Name, $"^{Control.OfTool}Button {text}$")))
            .FirstOrDefault();
        if (exit is not null)
            Press(exit);
        return exit is not null;
    }

    /// <summary>A banner can cover the only way on. Only the tester's panel shows one, and it stays until that panel hides it.</summary>
    private void HideBanner()
    {
        DragThroughCorners();
        foreach (var text in (string[])["Show Providers", "Hide BANNER"])
        {
            Game.Step(2);
            if (Control.Named(text) is { } button)
                Press(button);
        }
    }

    /// <summary>Drags a corner of a window that is in sight to the same corner of the screen.</summary>
    private void PullOntoScreen(Rect visible)
    {
        var to = new Vector2(visible.Min.X > 0 ? BottomLeft.X : TopRight.X, visible.Min.Y > 0 ? BottomLeft.Y : TopRight.Y);
        var grip = Vector2.Max(Vector2.Min(to, visible.Max - Vector2.One), visible.Min + Vector2.One);
        Do("pull the window onto the screen", () => Game.Drag(Gui.FromScreen(grip), Gui.FromScreen(to)));
    }
}
