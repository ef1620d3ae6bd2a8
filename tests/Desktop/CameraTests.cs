/*
 * Builds small scenes in a live window, grabs the drawn picture and checks single pixels for flat,
 * unlit colours. xUnit makes a new instance for each test, so each has its own window and run; the
 * window's field initializer comes before the constructor body that hands it to the driver.
 */
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

public sealed class CameraTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly LiveWindow live = new();
    private readonly RunDriver run;

    public CameraTests() => run = new RunDriver(new() { Host = live.Window });

    public void Dispose()
    {
        // The driver was given the window as its host, so it ends first.
        run.Dispose();
        live.Dispose();
    }

    [Fact]
    public void A_camera_draws_over_lower_depths_within_its_rectangle_and_only_its_layers()
    {
        new SceneObject("World", new Camera { Background = Blue, Depth = 2 }).At(0, 0, -10);
        new SceneObject("Behind", new Camera { Background = Red, Depth = 1 }).At(0, 0, -10);
        new SceneObject("Inset", new Camera { Background = Green, Depth = 3, PixelRect = new(0, 0, 320, 180), Layers = LayerMask.Of(Layers.GUI) })
            .At(100, 0, -10);
        // Marker and Inset share x = 100, far to the side of the other two cameras.
        new SceneObject("Marker", new MeshRenderer(Mesh.Cube, new Material { Lit = false, Color = Red })).At(100, 0, 0).Scaled(2).OnLayer(Layers.GUI);

        var picture = live.Window.Grab();

        Assert.Equal(Blue, picture.PixelAt(640, 360));
        // The middle of the 320x180 inset, where the marker stands; (20, 20) is inset background,
        // and (340, 200) lies just outside it.
        Assert.Equal(Red, picture.PixelAt(160, 90));
        Assert.Equal(Green, picture.PixelAt(20, 20));
        Assert.Equal(Blue, picture.PixelAt(340, 200));
    }

    [Fact]
    public void A_picture_that_a_camera_draws_into_shows_on_a_surface_the_right_way_up()
    {
        var picture = Texture.Solid(Color.Black, 64, 64);
        new SceneObject("Painter", new Camera { Background = Green, Target = picture, Orthographic = true, OrthographicSize = 1, Layers = LayerMask.Of(Layers.GUI) })
            .At(0, 0, -10);
        // Two units high around y = 1, it spans y 0 to 2, so it fills only the upper half of the
        // painter's view.
        new SceneObject("Top", new MeshRenderer(Mesh.Quad, new Material { Lit = false, Color = Red })).At(0, 1, 0).Scaled(2).OnLayer(Layers.GUI);

        var viewer = new SceneObject("Viewer", new Camera { Background = Color.Black, Orthographic = true, OrthographicSize = 5 }).At(0, 0, -10);
        new SceneObject("Screen", new MeshRenderer(Mesh.Quad, new Material { Lit = false, Texture = picture })).Scaled(8);

        var shown = live.Window.Grab();
        var camera = viewer.Require<Camera>();
        Color At(float y) => shown.PixelAt((int)camera.WorldToScreen(new(0, y, 0)).X, (int)camera.WorldToScreen(new(0, y, 0)).Y);

        // The surface spans y -4 to 4, so 2 and -2 fall mid-half; alpha is set to 1 to compare
        // colour alone.
        Assert.Equal((Red, Green), (At(2) with { A = 1 }, At(-2) with { A = 1 }));
    }
}
