using Keltrava.Framework.Ui.Placement;

namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>Equal cells, stretched to fill a rectangle around the object, and filled row by row from the top left.</summary>
public sealed class GridPMGUI : Component
{
    private readonly List<SceneObject> boundElements = [];

    public Vector2 elementMargin { get; set; }
    public float depthElementOffset { get; set; } = -0.1f;
    public Vector2 Size { get; set; }

    /// <summary>The box of one cell's content.</summary>
    public Bounds GridCellSize { get; set; }

    public IReadOnlyList<SceneObject> Elements => boundElements;

    public int GridCapacity => (int)(Cells.X * Cells.Y);

    /// <summary>Columns and rows.</summary>
    private Vector2 Cells =>
        GridCellSize.Size is { X: > 0, Y: > 0 } content ? Vector2.Truncate(Size / (elementMargin + content.XY())) : Vector2.Zero;

    /// <summary>Centres an object's bounds in the next free cell. A full grid ignores it; the answer is true either way.</summary>
    public bool AddElement(SceneObject element)
    {
        if (boundElements.Count >= GridCapacity)
            return true;
        var (row, column) = Math.DivRem(boundElements.Count, (int)Cells.X);
        var fromCentre = (new Vector2(column + 0.5f, row + 0.5f) * Size / Cells - Size / 2) * new Vector2(1, -1);
        boundElements.Add(element);
        element.SetParent(Object, keepWorldPlacement: true);
        var pivot = element.Require<BoundsObjectPMGUI>().TransformOffset;
        element.Transform.Position = Transform.Position + fromCentre.WithZ(depthElementOffset) + pivot;
        return true;
    }
}
