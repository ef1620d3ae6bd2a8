namespace Keltrava.Engine.Immediate;

/// <summary>The sorts of control. All but a label keep the pointer from the game.</summary>
public enum GuiKind
{
    Label,
    Box,
    Button,
    Toggle,
    TextField,
    Scrollbar,
    Window,
}
