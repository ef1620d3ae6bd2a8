namespace Keltrava.Engine.Controls;

public enum Key
{
    /// <summary>The phone's back key: Escape.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
