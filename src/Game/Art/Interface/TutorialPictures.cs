/*
 * Paints two hands and an arrow as textures of 100 by 100 units, once, when the class is
 * initialised. Shapes are drawn repeatedly, from the widest to the narrowest, so that each colour
 * leaves a rim of the one beneath.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Game.Art.Interface;

/// <summary>The tutorial's pointers.</summary>
public static class TutorialPictures
{
    /// <summary>Where the finger touches, as a part of a hand picture's size.</summary>
    public static readonly Vector2 Fingertip = new(0.36f, 0.9f);

    public static readonly Texture HandUp = Hand(fingerTop: 88, Color.White);

    /// <summary>
    /// The pressing finger is 4 units shorter than the raised one and the glove is tinted.
    /// </summary>
    public static readonly Texture HandDown = Hand(fingerTop: 84, Color.Hex(0xE4F1FF));

    /// <summary>Points down.</summary>
    public static readonly Texture Arrow = Painter.Paint(100, 100, p =>
    {
        float[] outline = [50, 12, 17, 48, 37, 48, 37, 88, 63, 88, 63, 48, 83, 48];
        p.Ink(Palette.Ink).Polygon(8, outline).Ink(Color.White).Polygon(5.5f, outline).Ink(Palette.Gold, Palette.Orange).Polygon(2, outline);
    }, pixelsPerUnit: 2);

    private static Texture Hand(float fingerTop, Color glove) => Painter.Paint(100, 100, p =>
    {
        // The dark, wider hand must come first; the glove then covers all but its rim.
        Silhouette(p.Ink(Palette.Ink), grown: 5);
        Silhouette(p.Ink(glove), grown: 0);
        // Short lines between neighbouring fingers keep them apart, since they share one colour.
        p.Ink(Palette.Ink).Line(2.2f, 44, 62, 44, 52).Line(2.2f, 58, 59, 58, 50).Line(2.2f, 71, 55, 71, 47)
            .Box(57, 10, 47, 17, 5).Ink(Palette.Blue).Box(57, 10, 42, 12, 3);

        // A line's width counts both sides but a polygon's margin only one, hence the half: a
        // growth of 5 adds 2.5 all round.
        void Silhouette(Painter ink, float grown) => ink
            .Line(14 + grown, 36, fingerTop, 36, 40).Line(13 + grown, 51, 60, 51, 40).Line(12 + grown, 64.5f, 56, 64.5f, 40)
            .Line(11 + grown, 77, 51, 77, 36).Line(13 + grown, 17, 47, 38, 26)
            .Polygon(6 + grown / 2, 36, 44, 76, 44, 76, 34, 70, 20, 43, 20, 36, 28);
    }, pixelsPerUnit: 2);
}
