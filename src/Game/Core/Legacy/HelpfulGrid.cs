/*
 * Adds two line renderers to the camera's own object and recomputes their ends in each LateUpdate,
 * so that the cross-hair follows the camera as it moves or zooms. The object must carry a Camera.
 */
namespace Keltrava.Game.Core.Legacy;

/// <summary>Draws a white cross-hair through the centre of its camera's view.</summary>
public sealed class HelpfulGrid : Component
{
    private const float OverhangPixels = 100;

    private LineRenderer across = null!;
    private LineRenderer down = null!;

    public static Material CreateLineMaterial() =>
        new() { Lit = false, Blend = Blend.Alpha, DoubleSided = true, TakesFog = false, AlwaysOnTop = true };

    protected override void OnCreate()
    {
        var lineMaterial = CreateLineMaterial();
        across = Object.Add(new LineRenderer(lineMaterial));
        down = Object.Add(new LineRenderer(lineMaterial));
    }

    protected override void LateUpdate()
    {
        var camera = Object.Require<Camera>();
        // For a view of 800 by 600 pixels this is (500, 400), so each line runs 100 pixels past
        // both edges.
        var reach = camera.PixelRect.Size / 2 + new Vector2(OverhangPixels);
        Span(across, camera, reach with { Y = 0 });
        Span(down, camera, reach with { X = 0 });
    }

    private static void Span(LineRenderer line, Camera camera, Vector2 reach)
    {
        // Just behind the near plane, which would clip a line that lay on it.
        var depth = camera.Near + 0.01f;
        // The view's height in world units at this depth, divided by its height in pixels, is the
        // size of one pixel.
        line.Width = 2 * camera.HalfHeightAt(depth) / camera.PixelRect.Height;
        line.Points.Clear();
        line.Points.Add(camera.ScreenToWorld(camera.PixelRect.Center - reach, depth));
        line.Points.Add(camera.ScreenToWorld(camera.PixelRect.Center + reach, depth));
    }
}
