namespace Keltrava.Framework.Ui.Canvases;

/// <summary>Puts its object's children in the middles of equal cells, row by row from the origin down.</summary>
public sealed class GridLayout(int columns, Vector2 cell) : Component, ILayout
{
    public float Height => (Object.Children.Count + columns - 1) / columns * cell.Y;

    public void Arrange()
    {
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].At((i % columns - (columns - 1) / 2f) * cell.X, -(i / columns + 0.5f) * cell.Y);
    }
}
