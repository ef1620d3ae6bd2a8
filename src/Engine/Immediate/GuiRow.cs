namespace Keltrava.Engine.Immediate;

/// <summary>Hands out a rectangle piece by piece, from left to right.</summary>
public struct GuiRow(Rect area)
{
    private float used;

    public readonly Rect Rest => new(area.X + used, area.Y, area.Width - used, area.Height);

    public Rect Take(float width)
    {
        var piece = Rest with { Width = width };
        used += width;
        return piece;
    }

    /// <summary>The first of so many equal shares of what is left.</summary>
    public Rect Share(int shares) => Take(Rest.Width / shares);
}
