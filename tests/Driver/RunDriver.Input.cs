namespace Keltrava.Driver;

public partial class RunDriver
{
    private InputQueue Events
    {
        get
        {
            App.MakeCurrent();
            return InputQueue.Current;
        }
    }

    /// <summary>Where the topmost camera that shows an object draws its origin, or another of its points.</summary>
    public static Vector2 ScreenPositionOf(SceneObject target, Vector2 localPoint = default) =>
        TryScreenPositionOf(target, localPoint) ?? throw new InvalidOperationException($"{target.Path} is off the screen.");

    /// <summary>Null when no camera shows the point.</summary>
    public static Vector2? TryScreenPositionOf(SceneObject target, Vector2 localPoint = default)
    {
        if (Camera.All.LastOrDefault(c => c.Layers.Contains(target.Layer)) is not { } camera)
            return null;
        var position = camera.WorldToScreen(target.Transform.ToWorld(localPoint.WithZ(0))).XY();
        return camera.PixelRect.Contains(position) ? position : null;
    }

    public virtual Vector2 PlaceToPress(SceneObject target) => ScreenPositionOf(target);

    public void Press(Vector2 at)
    {
        Events.MovePointer(at);
        Events.PressPointer();
        Step();
    }

    public void MoveTo(Vector2 to)
    {
        Events.MovePointer(to);
        Step();
    }

    public void Release()
    {
        Events.ReleasePointer();
        Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Tap(SceneObject target)
    {
        App.MakeCurrent();
        Tap(PlaceToPress(target));
    }

    /// <summary>A real press at the place on the screen of the active object at this path.</summary>
    public void Tap(string path)
    {
        App.MakeCurrent();
        Tap(Scene.Find(path) ?? throw new InvalidOperationException($"There is no active \"{path}\"."));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    /// <summary>Turns the wheel and lets the pinch that it makes play out.</summary>
    public void TurnWheel(Vector2 at, float notches)
    {
        Events.MovePointer(at);
        Events.TurnWheel(notches);
        Step();
        RunUntil(() => Input.Touches.Count < 2);
    }

    public void PressKey(Key key)
    {
        Events.PressKey(key);
        Step(2);
    }

    public void PressBack() => PressKey(Key.Back);

    public void Type(string text)
    {
        Events.Type(text);
        Step();
    }
}
