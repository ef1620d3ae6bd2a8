/*
 * Checks camera projection by a round trip, label wrapping by counting lines, and picture coding
 * by a round trip and cut files. The camera test needs a run; the other two work on their objects
 * directly.
 */
namespace Keltrava.Engine.Tests.Graphics;

public class GraphicsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_points_screen_position_meets_the_point(bool orthographic)
    {
        using var run = new RunDriver();
        var camera = new SceneObject("Camera").At(3, 5, -20).Rotated(10, -15, 0)
            .Add(new Camera { Orthographic = orthographic, PixelRect = new(100, 50, 400, 300) });
        var point = new Vector3(-2, 1, 4);

        var ray = camera.ScreenToRay(camera.WorldToScreen(point).XY());

        // Going along the ray by the point's own distance from the origin ends on the point only
        // if the ray passes through it.
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 1e-2);
    }

    /// <summary>
    /// At 10 wide, four ideographs fill a line. In the second case the comma does not begin a line
    /// but takes 四 down with it: 一二三, then 四，五六, then 七, three lines where plain filling would give
    /// two.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 2)]
    [InlineData("一二三四，五六七", 3)]
    [InlineData("one two three", 2)]
    [InlineData("unbreakablewords", 3)]
    public void Text_wraps_within_its_width(string text, int lines)
    {
        var layout = new Label(text, 10) { WrapWidth = 40 }.Layout;

        Assert.InRange(layout.Area.Width, 1, 40);
        Assert.Equal(lines, layout.Glyphs.Select(glyph => glyph.Pen.Y).Distinct().Count());
    }

    [Fact]
    public void A_picture_survives_encoding_and_a_damaged_one_is_refused()
    {
        var picture = Texture.Generate(8, 4, uv => new Color(uv.X, uv.Y, 0));
        var file = picture.EncodePng();

        Assert.Equal(picture.Pixels, Texture.Decode(file)!.Pixels);
        // Forty bytes hold the PNG signature and header, 33 together, and break off inside the
        // next chunk.
        Assert.Null(Texture.Decode(file[..40]));
        Assert.Null(Texture.Decode([]));
    }
}
