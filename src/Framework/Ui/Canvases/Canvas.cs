namespace Keltrava.Framework.Ui.Canvases;

/// <summary>
/// A window over the game, with a camera and units of its own and its origin in the middle of the screen. A disabled canvas
/// is not drawn, while what stands on it goes on working.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases share the overlay's layer; each stands at a depth of its own, out of every other camera's sight.</summary>
    private const float DepthPerOrder = -100;

    private readonly Camera camera;
    private readonly SceneObject window;

    private Canvas(Camera camera, SceneObject window) => (this.camera, this.window) = (camera, window);

    /// <summary>The screen, in the canvas's units.</summary>
    public Vector2 Size => new Vector2(camera.Aspect, 1) * 2 * camera.OrthographicSize;

    /// <param name="name">The name of its object.</param>
    /// <param name="height">The screen's height in its units.</param>
    /// <param name="order">Its camera's depth, which no other canvas may have.</param>
    /// <param name="backdrop">What covers the game.</param>
    /// <param name="window">What pops up over that.</param>
    public static Canvas Create(string name, float height, int order, SceneObject backdrop, SceneObject window)
    {
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = height / 2,
            Far = 20,
            Depth = order,
            Layers = LayerMask.Of(Layers.Overlay),
            ShowsFog = false,
            Enabled = false,
        };
        return new SceneObject(name, new SceneObject("Camera", camera).At(0, 0, -10), backdrop, window)
            .At(0, 0, order * DepthPerOrder)
            .OnLayer(Layers.Overlay)
            .Add(new Canvas(camera, window));
    }

    public Vector2 ScreenToWorld(Vector2 screen) => camera.ScreenToWorld(screen).XY();

    protected override void OnEnable()
    {
        camera.Enabled = true;
        Tween.Scale(window.Scaled(0.92f), Vector3.One, 0.18f, Ease.OutBack).UsesRealTime = true;
    }

    protected override void OnDisable() => camera.Enabled = false;

    protected override void LateUpdate() => Arrange(window, clip: null);

    /// <summary>Lays a tree out from its root down, so that every frame is drawn whole, and clips it.</summary>
    private static void Arrange(SceneObject node, Rect? clip)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            (node.Components[i] as ILayout)?.Arrange();
            (node.Components[i] as Renderer)?.ClipRect = clip;
        }
        if (node.Get<LayoutElement>() is { } element)
            clip = clip?.Intersect(element.WorldArea) ?? element.WorldArea;
        for (var i = 0; i < node.Children.Count; i++)
            Arrange(node.Children[i], clip);
    }
}
