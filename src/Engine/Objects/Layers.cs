namespace Keltrava.Engine.Objects;

/// <summary>The layers that have a camera of their own. A game numbers its other layers itself.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The game's interface.</summary>
    public const int GUI = 8;

    /// <summary>Interface objects that no camera draws.</summary>
    public const int GUIInvisible = 9;

    /// <summary>What the device would draw over the game: dialogs, toasts, sheets and ads.</summary>
    public const int System = 29;

    /// <summary>The immediate-mode interface.</summary>
    public const int Immediate = 30;

    /// <summary>The framework's promotion surfaces.</summary>
    public const int Overlay = 31;

    /// <summary>Everything that a camera on the game's world draws.</summary>
    public static LayerMask World => LayerMask.All.Without(GUI, GUIInvisible, System, Immediate, Overlay);
}
