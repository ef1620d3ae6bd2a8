namespace Keltrava.Game.Core.Construction;

public sealed partial class TouchesInput
{
    private const int TrailLength = 51;

    private readonly List<Vector2> trail = new(TrailLength);

    /// <summary>The latest screen positions of the drawing in progress, oldest first.</summary>
    public IReadOnlyList<Vector2> touches => trail;

    public void RegisterTouch(Vector2 pos)
    {
        if (trail.Count == TrailLength)
            trail.RemoveAt(0);
        trail.Add(pos);
    }

    public void ResetTouches() => trail.Clear();

    /// <summary>Where the drawing ends on the screen: the last place at which the finger was held, for it slips as it lifts.</summary>
    public Vector2 GetFixedTouchUp() => trail.Count > 0 ? trail[^1] : Input.PointerPosition;
}
