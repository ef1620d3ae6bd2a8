using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Ui.Overlay;

/// <summary>
/// Builds the camera through which the framework's surfaces are seen. It stands at the origin's x and y, one unit is
/// one logical pixel, and it sees and takes touches from z = -100 to 200.
/// </summary>
public static class OverlayCamera
{
    public const string Name = "VumekCamera";

    private const float Depth = 50;

    public static Camera Camera => Application.State<Holder>().Camera;

    /// <summary>The camera starts enabled, or <see cref="PMCameraControler"/> would never find it.</summary>
    public static void Install() => _ = Camera;

    /// <summary>The scene's touch dispatcher; when it has none, one for the overlay is made under this parent.</summary>
    public static DragObserverPMGUI EnsureDispatcher(SceneObject? parent)
    {
        if (DragObserverPMGUI.Instance is { } existing)
            return existing;
        var owner = new SceneObject(nameof(DragObserverPMGUI));
        owner.SetParent(parent);
        return owner.Add(new DragObserverPMGUI { Cam = Camera, LayerMask = LayerMask.Of(Layers.Overlay) });
    }

    private sealed class Holder
    {
        public Holder() => new SceneObject(Name, Camera, new VumekCameraScript()) { Persistent = true }.At(0, 0, -100);

        public Camera Camera { get; } = new() { Orthographic = true, Depth = Depth, Near = 0, Far = 300, Layers = LayerMask.Of(Layers.Overlay) };
    }
}
