namespace Keltrava.Framework.Ui.Canvases;

/// <summary>An area of a canvas that hangs from its object's origin. Its children are neither seen nor touched outside it.</summary>
public sealed class LayoutElement(float width) : Component
{
    public float Width { get; } = width;

    public float MinHeight { get; set; }

    public float PreferredHeight { get; set; }

    /// <summary>Holds over the other two heights.</summary>
    public float MaxHeight { get; init; } = float.PositiveInfinity;

    public float Height => Object.Active ? MathF.Min(MathF.Max(MinHeight, PreferredHeight), MaxHeight) : 0;

    public Rect WorldArea =>
        Rect.Between(Transform.ToWorld(new Vector3(-Width / 2, -Height, 0)).XY(), Transform.ToWorld(new Vector3(Width / 2, 0, 0)).XY());
}
