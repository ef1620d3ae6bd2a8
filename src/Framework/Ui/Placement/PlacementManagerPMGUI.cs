/*
 * Turns an edge into a direction of -1, 0 or 1 on each axis and places the object axis by axis
 * from it. SetScreenEdgePosition picks the local or world origin, GetScreenEdgePosition corrects
 * for an origin off the box's centre, and SetupAxisPlacement does the arithmetic. Of these three,
 * only SetScreenEdgePosition moves the object.
 */
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Ui.Placement;

/// <summary>Works out where an object stands when it touches an edge of the screen from inside or from outside.</summary>
public sealed class PlacementManagerPMGUI
{
    private const float Aspect = (float)Screen.Width / Screen.Height;

    /// <summary>
    /// Indexed by ScreenEdgePosition, so both must keep the same order. TopLeft is (-1, 1); negated
    /// it is (1, -1), at index 3, which is BottomRight.
    /// </summary>
    private static readonly Vector2[] Directions =
        [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1), new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private Vector2? screenWorldSize;

    public enum ScreenEdgePosition
    {
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
        Top,
        Bottom,
        Left,
        Right,
        None = 999,
    }

    public static PlacementManagerPMGUI Instance => Application.State<PlacementManagerPMGUI>();

    public Camera Cam =>
        DragObserverPMGUI.Instance?.Cam ?? Camera.Main ?? throw new InvalidOperationException("The scene has no camera to place widgets by.");

    /// <summary>The screen's size in the world when it was first asked for.</summary>
    public Vector2 ScreenWorldSize => screenWorldSize ??= 2 * HalfView;

    /// <summary>Half of what the camera sees now.</summary>
    internal Vector2 HalfView => new Vector2(Aspect, 1) * Cam.OrthographicSize;

    /// <summary>
    /// None, at 999, lies outside the table and gives (0, 0), which keeps the origin position on
    /// both axes.
    /// </summary>
    public Vector2 GetRelativeDirection(ScreenEdgePosition edge) => Directions.ElementAtOrDefault((int)edge);

    /// <summary>-1 for a value that names no edge.</summary>
    public ScreenEdgePosition GetOppositeEdge(ScreenEdgePosition edge) =>
        (ScreenEdgePosition)Array.IndexOf(Directions, -GetRelativeDirection(edge));

    public Vector3 GetScreenEdgePosition(
        ScreenEdgePosition edge, Transform transform, Vector3 originPosition, Bounds bounds, Vector2 margin,
        bool localPosition, bool insideScreen)
    {
        var direction = GetRelativeDirection(edge);
        // The arithmetic places the box's centre, so the origin's distance from it is added.
        // Squaring the direction turns -1 into 1 and keeps 0, which limits this to the axes being
        // placed.
        var pivot = (transform.Position - bounds.Center).XY() * direction * direction;
        return new Vector3(Along(0) + pivot.X, Along(1) + pivot.Y, originPosition.Z);

        // Takes the live view, not the stored ScreenWorldSize, so a resized camera counts.
        float Along(int axis) =>
            SetupAxisPlacement(originPosition, margin, bounds.Size.XY(), 2 * HalfView, axis, direction, localPosition, insideScreen);
    }

    /// <summary>Puts an object against an edge from inside.</summary>
    public Vector3 SetScreenEdgePosition(ScreenEdgePosition edge, Transform transform, Bounds bounds, Vector2 margin, bool localPosition)
    {
        var origin = localPosition ? transform.LocalPosition : transform.Position;
        var placed = GetScreenEdgePosition(edge, transform, origin, bounds, margin, localPosition, insideScreen: true);
        return localPosition ? transform.LocalPosition = placed : transform.Position = placed;
    }

    public float SetupAxisPlacement(
        Vector3 originPosition, Vector2 margin, Vector2 size, Vector2 screenWorldSize, int axis, Vector2 direction,
        bool localPosition, bool insideScreen)
    {
        if (direction[axis] == 0)
            return originPosition[axis];
        // With a half screen of 10, a size of 2 and a margin of 1, the right edge gives 10 - 2 = 8
        // inside and 10 + 2 = 12 outside, from the base position.
        var clearance = (margin[axis] + size[axis] / 2) * (insideScreen ? -1 : 1);
        return CalculateBasePosition(localPosition)[axis] + (screenWorldSize[axis] / 2 + clearance) * direction[axis];
    }

    /// <summary>
    /// Local placement takes the parent's origin as the middle of the screen.
    /// </summary>
    public Vector3 CalculateBasePosition(bool localPosition) => localPosition ? Vector3.Zero : Cam.Transform.Position;

    public Vector3 TransformPoint(Vector3 localPosition) => Cam.Transform.ToWorld(localPosition);
}
