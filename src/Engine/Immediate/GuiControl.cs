namespace Keltrava.Engine.Immediate;

/// <summary>A control as it was drawn. <paramref name="Area"/> is its visible part, measured from the top left of the screen.</summary>
public readonly record struct GuiControl(GuiKind Kind, string Text, Rect Area)
{
    internal GuiId Id { get; init; }

    public string Tooltip { get; init; } = "";

    internal int Depth { get; init; }
}
