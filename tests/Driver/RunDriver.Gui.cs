using Keltrava.Engine.Immediate;

namespace Keltrava.Driver;

// The immediate-mode interface, whose controls are found by their texts.
public partial class RunDriver
{
    /// <summary>The texts of the controls on the screen, in the order of drawing.</summary>
    public List<string> GuiTexts => [.. GuiControls.Select(control => control.Text).Where(text => text.Length > 0)];

    private IReadOnlyList<GuiControl> GuiControls
    {
        get
        {
            App.MakeCurrent();
            return Gui.Drawn;
        }
    }

    public static Vector2 ScreenPositionOf(GuiControl control) => Gui.FromScreen(control.Area.Center);

    /// <summary>The first control with this text.</summary>
    public GuiControl Control(string text) => GuiControls.Where(control => control.Text == text).ToList() is [var first, ..]
        ? first
        : throw new InvalidOperationException($"There is no control \"{text}\" among: {string.Join(" | ", GuiTexts)}");

    /// <summary>The controls to the right of the one with this text.</summary>
    public List<GuiControl> RowOf(string text)
    {
        var head = Control(text).Area;
        return [.. GuiControls.Where(control => control.Area.Y == head.Y && control.Area.Height == head.Height && control.Area.X > head.X)];
    }

    /// <summary>A real click, and a frame for its effect to be drawn.</summary>
    public void Click(GuiControl control)
    {
        Tap(ScreenPositionOf(control));
        Step();
    }

    public void Click(string text) => Click(Control(text));

    /// <summary>Clicks into a text field, rubs its text out and types another.</summary>
    public void Retype(GuiControl field, string text)
    {
        Click(field);
        PressKey(Key.End);
        foreach (var _ in field.Text)
            PressKey(Key.Backspace);
        Type(text);
        PressKey(Key.Enter);
    }
}
