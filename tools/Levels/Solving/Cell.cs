using Keltrava.Game.Core.Bridge;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>A point of the building grid, in grid steps.</summary>
internal readonly record struct Cell(int X, int Y)
{
    public Vector2 Place => new Vector2(X, Y) * BridgeLayout.GridStep;

    /// <summary>Sorts cells as the game sorts points: from left to right, then from the bottom up.</summary>
    public int Rank => X * 1024 + Y;

    public static Cell At(Vector2 place) => new((int)MathF.Round(place.X / BridgeLayout.GridStep), (int)MathF.Round(place.Y / BridgeLayout.GridStep));

    /// <summary>A cell's index among sorted cells, or the complement of where it would go.</summary>
    public static int Search(ReadOnlySpan<Cell> sorted, Cell cell)
    {
        var index = 0;
        foreach (var other in sorted)
            index += other.Rank < cell.Rank ? 1 : 0;
        return index < sorted.Length && sorted[index] == cell ? index : ~index;
    }

    public Cell Moved(int dx, int dy) => new(X + dx, Y + dy);

    public int SquaredDistanceTo(Cell other) => (X - other.X) * (X - other.X) + (Y - other.Y) * (Y - other.Y);
}
