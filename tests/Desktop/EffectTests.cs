/*
 * Checks water reflections, kept pictures of still scenery, bloom and blob shadows by reading
 * pixels from a live window. The constructor starts a run hosted by that window and adds a camera
 * with a black background, so black means that nothing was drawn there or that the black floor
 * shows. Tests build a scene, then pass world points to ColorAt, which projects them through the
 * camera's current place and grabs the window. The Near overloads compare the colours with a
 * tolerance.
 */
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly LiveWindow live = new();
    private readonly RunDriver run;
    private readonly Camera camera;

    public EffectTests()
    {
        run = new RunDriver(new() { Host = live.Window });
        camera = new SceneObject("Camera").At(0, 6, -20).Rotated(10, 0, 0).Add(new Camera { Background = Color.Black });
    }

    public void Dispose()
    {
        // The run goes first because it is hosted by the window, which must outlive it.
        run.Dispose();
        live.Dispose();
    }

    [Fact]
    public void Water_mirrors_what_stands_above_it_and_not_what_has_sunk()
    {
        Floor(new Material { Lit = false, Color = Color.Black }).Add(new ReflectingWater());
        // Water lies at y = 0, so the red cube at y = 3 has its mirror image at y = -3. The green
        // cube is below the water; a wrong reflection of it would appear at y = 3.
        Cube(new Vector3(-5, 3, 0), new Color(1, 0, 0));
        Cube(new Vector3(5, -3, 0), new Color(0, 1, 0));

        // Only red is compared here, so whatever the water adds in green and blue cannot fail the
        // check.
        Assert.Equal(new Color(1, 0, 0), ColorAt(new Vector3(-5, -3, 0)) with { G = 0, B = 0 }, Near);
        Assert.Equal(Color.Black, ColorAt(new Vector3(5, 3, 0)), Near);
        Assert.Equal(Color.Black, ColorAt(new Vector3(5, -3, 0)), Near);
    }

    [Fact]
    public void Water_keeps_its_picture_of_still_scenery_only_while_the_view_and_the_scenery_stay()
    {
        var (blue, red) = (new Color(0, 0, 1), new Color(1, 0, 0));
        Floor(new Material { Lit = false, Color = Color.Black }).Add(new ReflectingWater());
        var rock = new SceneObject("Rock", new MeshRenderer(Mesh.Cube, new Material { Lit = false, Color = blue }) { IsStill = true }).At(-5, 3, 0).Scaled(2);
        var cube = Cube(new Vector3(5, 3, 0), red);
        Assert.Equal((blue, red), (ColorAt(new Vector3(-5, -3, 0)), ColorAt(new Vector3(5, -3, 0))), Near);

        // The cube is not marked still, so its reflection must follow at once: its old place turns
        // black while the rock's stays blue.
        cube.Transform.Position = new Vector3(0, 3, 0);
        Assert.Equal((blue, Color.Black, red), (ColorAt(new Vector3(-5, -3, 0)), ColorAt(new Vector3(5, -3, 0)), ColorAt(new Vector3(0, -3, 0))), Near);

        // ColorAt projects through the moved camera, so the same world points now land on other
        // pixels. A picture kept from the former view would show the wrong colours there.
        camera.Transform.Position += new Vector3(-3, 1, 0);
        Assert.Equal((blue, red), (ColorAt(new Vector3(-5, -3, 0)), ColorAt(new Vector3(0, -3, 0))), Near);

        rock.Active = false;
        Assert.Equal(Color.Black, ColorAt(new Vector3(-5, -3, 0)), Near);
    }

    [Fact]
    public void The_view_keeps_its_picture_of_still_scenery_only_while_the_view_and_the_scenery_stay()
    {
        var (blue, red) = (new Color(0, 0, 1), new Color(1, 0, 0));
        new SceneObject("Ground", new MeshRenderer(Mesh.Quad, new Material()) { IsStill = true }).Rotated(90, 0, 0).Scaled(100);
        var rock = new SceneObject("Rock", new MeshRenderer(Mesh.Cube, new Material { Lit = false, Color = blue }) { IsStill = true }).At(-5, 6, 0).Scaled(2);
        // The second cube stands behind the rock: its front face is at z = 3, the rock's at z =
        // -1, and the camera looks from z = -20. The pixel for behindRock must therefore be blue
        // while the rock stands, which shows that moving things are still hidden by kept scenery.
        var (cube, hidden) = (Cube(new Vector3(5, 6, 0), red), Cube(new Vector3(-5, 6, 4), red));
        var (atRock, atCube, behindRock, onGround) = (new Vector3(-5, 6, -1), new Vector3(5, 6, -1), new Vector3(-5, 6, 3), new Vector3(4, 0, -6));
        // Taken before the blob exists, as the unshaded colour for the later comparisons.
        var open = ColorAt(onGround);

        // The first frame of a view draws it all at once, and the frames after it draw what moves over the kept picture.
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal((blue, red, blue), (ColorAt(atRock), ColorAt(atCube), ColorAt(behindRock)), Near);

        cube.Transform.Position = new Vector3(0, 6, 0);
        Assert.Equal((Color.Black, red), (ColorAt(atCube), ColorAt(new Vector3(0, 6, -1))), Near);

        // Still ground that a blob shades is drawn again, with the blob where it is now.
        var blob = new SceneObject("Blob").At(onGround + new Vector3(0, 11, 0)).Rotated(90, 0, 0).Add(new BlobShadow());
        Assert.Equal(open.Shaded(0.5f), ColorAt(onGround), Near);
        blob.Transform.Position += new Vector3(-8, 0, 0);
        Assert.Equal(open, ColorAt(onGround), Near);

        camera.Transform.Position += new Vector3(-3, 1, 0);
        for (var frame = 0; frame < 2; frame++)
            Assert.Equal((blue, red, blue), (ColorAt(atRock), ColorAt(new Vector3(0, 6, -1)), ColorAt(behindRock)), Near);

        // Removing the rock must clear both its colour and its hiding of what is behind, so red
        // appears first, and black once that cube is gone too.
        rock.Active = false;
        Assert.Equal(red, ColorAt(behindRock), Near);
        hidden.Active = false;
        Assert.Equal(Color.Black, ColorAt(behindRock), Near);
    }

    [Fact]
    public void Bloom_spreads_from_bright_things_only_and_only_while_enabled()
    {
        var bloom = camera.Object.Add(new Bloom { Intensity = 1 });
        Cube(new Vector3(-5, 6, 0), Color.White);
        Cube(new Vector3(5, 6, 0), Color.White.Shaded(0.6f));
        // The cubes' tops are at y = 7, so these points lie 0.15 above the front edges, where only
        // a glow can add colour.
        var (overBright, overDull) = (new Vector3(-5, 7.15f, -1), new Vector3(5, 7.15f, -1));

        Assert.InRange(ColorAt(overBright).R, 0.1f, 0.6f);
        Assert.Equal(Color.Black, ColorAt(overDull));
        bloom.Enabled = false;
        Assert.Equal(Color.Black, ColorAt(overBright));
    }

    [Fact]
    public void A_blob_shadow_darkens_the_ground_under_it_and_nothing_nearer_than_its_beginning()
    {
        Floor(new Material());
        var blob = new SceneObject("Blob").At(-4, 11, 0).Rotated(90, 0, 0).Add(new BlobShadow());
        var open = ColorAt(new Vector3(4, 0, 0));

        Assert.Equal(open.Shaded(0.5f), ColorAt(new Vector3(-4, 0, 0)), Near);
        // The blob looks down from y = 11, so the ground is 11 away. Beginning at 12 leaves the
        // ground too near to be shaded.
        blob.Near = 12;
        Assert.Equal(open, ColorAt(new Vector3(-4, 0, 0)));
    }

    /// <summary>
    /// The distance spans all four components: one channel off by 0.08 passes, but two off by 0.08
    /// give about 0.113 and fail.
    /// </summary>
    private static bool Near(Color a, Color b) => Vector4.Distance(a.Vector, b.Vector) < 0.1f;

    private static bool Near((Color, Color) a, (Color, Color) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2);

    private static bool Near((Color, Color, Color) a, (Color, Color, Color) b) => Near((a.Item1, a.Item2), (b.Item1, b.Item2)) && Near(a.Item3, b.Item3);

    private static SceneObject Floor(Material material) =>
        new SceneObject("Floor", new MeshRenderer(Mesh.Quad, material) { Mirrored = false }).Rotated(90, 0, 0).Scaled(100);

    /// <summary>
    /// Unlit, so the pixel shows the given colour; scaled by 2, so it reaches one unit from its
    /// centre each way.
    /// </summary>
    private static SceneObject Cube(Vector3 at, Color color) =>
        new SceneObject("Cube", new MeshRenderer(Mesh.Cube, new Material { Lit = false, Color = color })).At(at).Scaled(2);

    private Color ColorAt(Vector3 point)
    {
        // The pixel shows whatever is frontmost along the line to the point, not necessarily
        // something at the point. Points below the floor thus read its surface.
        var pixel = camera.WorldToScreen(point);
        return live.Window.Grab().PixelAt((int)pixel.X, (int)pixel.Y);
    }
}
