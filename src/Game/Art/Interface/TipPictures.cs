/*
 * Paints the pictures once, when the class is initialised, and keeps them in a list. Each private
 * method is a callback for Sketch.Picture, which has already laid down the sky, and it builds its
 * scene from Sketch's motifs, icons and badges. Coordinates are Sketch's 180 by 120 units, and
 * what is drawn later lies on top.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Game.Art.Interface;

/// <summary>One picture for each gameplay tip, in the order of the tips.</summary>
public static class TipPictures
{
    /// <summary>
    /// The pictures carry no names, so the index alone ties one to its tip; a tip that is added or
    /// moved needs the same change here.
    /// </summary>
    public static readonly IReadOnlyList<Texture> All =
    [
        Sketch.Picture(DoubleTap), Sketch.Picture(Zoom), Sketch.Picture(Triangles), Sketch.Picture(Cameras),
        Sketch.Picture(Hints), Sketch.Picture(Steel), Sketch.Picture(Cables), Sketch.Picture(Thrift),
        Sketch.Picture(Rating), Sketch.Picture(TipsSwitch), Sketch.Picture(Quality),
    ];

    /// <summary>
    /// The red beam spans 94 to 126, which leaves the joints of radius 4 at 90 and 130 uncovered.
    /// The hand is placed by its fingertip: 118 - 29 + 0.36 * 58 is about 110, and 48 - 29 + 0.9 *
    /// 58 is about 71, the centre of the rings.
    /// </summary>
    private static void DoubleTap(Painter p) => p.Gorge().Truss(Sketch.Timber).Beam(Palette.Red, 3.5f, 94, 72, 126, 72)
        .Ink(Palette.Red).Ring(110, 72, 9, 2).Ring(110, 72, 15, 1.5f)
        .Ink(Color.White).Stamp(TutorialPictures.HandDown, 118, 48, 58).Disc(Icons.Trash, Palette.Red, 72, 98, 13);

    /// <summary>A pinch is a turn of the wheel here, so the picture shows a mouse.</summary>
    private static void Zoom(Painter p) => p
        .Ink(Palette.Ink).Box(90, 58, 54, 84, 26).Ink(Color.White).Box(90, 58, 48, 78, 23)
        .Ink(Palette.Ink).Line(2, 66, 62, 114, 62).Line(2, 90, 62, 90, 97).Box(90, 78, 14, 24, 7).Ink(Palette.Orange).Box(90, 78, 9, 19, 4.5f)
        .Arrowhead(90, 105, 90, 8).Arrowhead(90, 54, -90, 8)
        .Disc(Icons.Minus, Palette.Blue, 32, 60, 17).Disc(Icons.Plus, Palette.Blue, 148, 60, 17);

    /// <summary>
    /// The crossed shape has four sides and leans, the ticked one has three. Beam repeats the first
    /// point to close a shape, while Joints lists each corner once.
    /// </summary>
    private static void Triangles(Painter p) => p.Ink(Color.Hex(0x69C24F)).Box(90, 10, 182, 24)
        .Beam(Sketch.Timber, 4, 14, 24, 32, 66, 76, 66, 58, 24, 14, 24).Joints(Palette.Gold, 14, 24, 32, 66, 76, 66, 58, 24)
        .Beam(Sketch.Timber, 4, 102, 24, 132, 72, 162, 24, 102, 24).Joints(Palette.Gold, 102, 24, 132, 72, 162, 24)
        .Disc(Icons.Close, Palette.Red, 52, 96, 12).Disc(Icons.Check, Palette.Green, 132, 96, 12);

    /// <summary>
    /// The fading wedge is the camera's view. The camera's disc is drawn last and hides its narrow
    /// end.
    /// </summary>
    private static void Cameras(Painter p) => p.Gorge().Deck()
        .Ink(Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0.1f)).Polygon(0, 52, 92, 80, 45, 148, 45, 148, 74)
        .Ink(Palette.Red).Stamp(Icons.Truck, 112, 58, 44).Disc(Icons.Camera, Palette.Blue, 44, 92, 19);

    private static void Hints(Painter p) => p.Gorge().GhostTruss()
        .Disc(Icons.Bulb, Palette.Orange, 56, 96, 16).Row(Badges.Star, 3, 112, 96, 22);

    private static void Steel(Painter p) => p.Gorge().Truss(Sketch.Metal).Row(Badges.Cash, 3, 90, 98, 22);

    private static void Cables(Painter p) => p.Gorge().CableStays().Row(Badges.Cash, 3, 90, 98, 22);

    /// <summary>
    /// The upper line shows one note leading to three stars, the lower one three notes leading to
    /// one star. Below, three empty stars are drawn first and a full one covers the leftmost, at
    /// 136 - 24 = 112.
    /// </summary>
    private static void Thrift(Painter p) => p
        .Row(Badges.Cash, 1, 42, 86, 24).Row(Badges.Star, 3, 136, 86, 24).Row(Badges.Cash, 3, 42, 36, 24)
        .Row(Badges.EmptyStar, 3, 136, 36, 24).Row(Badges.Star, 1, 112, 36, 24)
        .Ink(Palette.Ink).Stamp(Icons.Right, 89, 86, 16).Stamp(Icons.Right, 89, 36, 16);

    private static void Rating(Painter p) => p.Row(Badges.Star, 5, 90, 88, 28)
        .Disc(Icons.Bulb, Palette.Orange, 48, 38, 16).Disc(Icons.Bulb, Palette.Orange, 90, 38, 16)
        .Disc(Icons.Bulb, Palette.Orange, 132, 38, 16);

    /// <summary>
    /// The knob shares its centre with the round left end of the switch, 126 - 31 + 15 = 110, which
    /// shows it turned off.
    /// </summary>
    private static void TipsSwitch(Painter p) => p.Disc(Icons.Gear, Palette.Blue, 44, 60, 27)
        .Ink(Palette.Ink).Stamp(Icons.Chat, 126, 84, 38).Ink(Palette.Slate).Box(126, 42, 62, 30, 15).Ink(Color.White).Circle(110, 42, 12);

    /// <summary>
    /// The bars stand on y = 30, so each centre is 30 plus half the height: 38 for 16, 60 for 60.
    /// </summary>
    private static void Quality(Painter p) => p.Disc(Icons.Gear, Palette.Blue, 44, 60, 27)
        .Ink(Palette.Green).Box(98, 38, 14, 16, 3).Box(117, 45, 14, 30, 3).Box(136, 52, 14, 44, 3).Box(155, 60, 14, 60, 3)
        .Ink(Color.White).Stamp(Icons.Sparkle, 110, 88, 32);
}
