/*
 * Fills one grid after another from a queue of the object's children and registers each grid as an
 * element of the base list. The visible area of the list sets a grid's size, and the first bounds
 * object found below sets its cell.
 */
using Keltrava.Framework.Ui.Placement;

namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>Packs its object's children, in order of name, into grids that each make one page of a sliding list.</summary>
public class GridListManagerPMGUI : ListManagerPMGUI
{
    private readonly List<GridPMGUI> grids = [];

    public Vector2 elementMargin { get; set; }

    public override void CreateListElements()
    {
        // The queue takes its copy of the children before CreateGrid adds grids under the same
        // object.
        var waiting = new Queue<SceneObject>(CreateElementsForList());
        var cell = GetBounds();
        while (waiting.Count > 0)
        {
            var grid = CreateGrid(GetGridSize(), cell, $"grid{grids.Count + 1}");
            // A grid that holds nothing would never empty the queue, so the loop has to end here.
            if (grid.GridCapacity == 0)
            {
                Log.Warning("List size too small, set it bigger");
                return;
            }
            // Capacity is tested before a child is dequeued, so none is lost: 10 children at 4 a
            // grid make pages of 4, 4 and 2.
            while (grid.Elements.Count < grid.GridCapacity && waiting.TryDequeue(out var next))
                grid.AddElement(next);
            elements.Add(grid.Object.Add<ListElementPMGUI>());
        }
    }

    public override void ClearList()
    {
        grids.Clear();
        base.ClearList();
    }

    public virtual IEnumerable<SceneObject> CreateElementsForList() =>
        Object.Children.OrderBy(child => child.Name, StringComparer.OrdinalIgnoreCase);

    public virtual Bounds GetBounds() => Object.GetInChildren<BoundsObjectPMGUI>()?.Bounds ?? default;

    public virtual Vector2 GetGridSize() => list?.VisibleArea ?? Vector2.Zero;

    public GridPMGUI CreateGrid(Vector2 size, Bounds cellSize, string name)
    {
        grids.Add(Object.AddChild(name).Add(new GridPMGUI { elementMargin = elementMargin, Size = size, GridCellSize = cellSize }));
        return grids[^1];
    }
}
