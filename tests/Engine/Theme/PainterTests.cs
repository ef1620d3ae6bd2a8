/*
 * Checks the painter through the pixels it returns: shapes must cover the area that geometry gives
 * them, and translucent ink must blend only where something lies under it.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Engine.Tests.Theme;

public sealed class PainterTests
{
    [Fact]
    public void Shapes_cover_their_true_area()
    {
        (Action<Painter> Paint, float Area)[] shapes =
        [
            (p => p.Circle(50, 50, 30), MathF.PI * 900),
            (p => p.Arc(50, 50, 30, 10, 270, 450), MathF.PI * (300 + 25)),
            (p => p.Line(10, 20, 20, 50, 60), 500 + MathF.PI * 25),
            (p => p.Polygon(0, 10, 10, 90, 10, 90, 90, 50, 50, 10, 90), 4800),
            (p => p.Box(50, 50, 300, 40).Cut().Box(50, 50, 20, 20), 3600),
        ];

        Assert.All(shapes, shape =>
        {
            // Every fourth byte is alpha; two pixels per unit make four per square unit, hence the
            // division by 4.
            var covered = Painter.Paint(100, 100, shape.Paint, pixelsPerUnit: 2).Pixels.Where((_, i) => i % 4 == 3)
                .Sum(alpha => alpha / 255f) / 4;
            Assert.InRange(covered / shape.Area, 0.99f, 1.01f);
        });
    }

    [Fact]
    public void Translucent_ink_mixes_with_what_lies_under_it_and_keeps_its_own_colour_elsewhere()
    {
        var picture = Painter.Paint(20, 20, p => p.Ink(Color.Hex(0xFF0000)).Box(10, 5, 20, 10)
            .Ink(Color.Hex(0x0000FF, 0.2f)).Box(10, 10, 20, 20));

        // Red keeps 0.8 × 255 = 204 (CC), blue adds 0.2 × 255 = 51 (33).
        Assert.Equal(Color.Hex(0xCC0033), picture.PixelAt(10, 2));
        Assert.Equal(Color.Hex(0x0000FF, 0.2f), picture.PixelAt(10, 17));
    }
}
