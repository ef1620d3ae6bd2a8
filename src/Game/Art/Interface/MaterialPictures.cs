/*
 * Draws each picture once into a static texture. The samples are painted in layers, a later shape
 * covering what lies under it, and an ink stays in force until the next Ink call, so the order
 * within a chain matters.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Game.Art.Interface;

/// <summary>The three materials: as samples for their buttons, and as bridges for the popup that introduces them.</summary>
public static class MaterialPictures
{
    public static readonly Texture Wood = Icons.Glyph(p => p
        .Ink(Color.Hex(0x8A5424)).Polygon(5, 10, 30, 70, 90, 90, 70, 30, 10)
        .Ink(Color.Hex(0xF3BE7A), Sketch.Timber).Polygon(2, 11, 30, 70, 89, 89, 70, 30, 11)
        .Ink(Color.Hex(0xB8752F)).Line(2.5f, 33, 44, 58, 69).Line(2.5f, 46, 36, 60, 50).Line(2.5f, 55, 55, 66, 66)
        .Ink(Color.Hex(0x6B3F19)).Circle(26, 26, 4).Circle(74, 74, 4));

    public static readonly Texture Steel = Icons.Glyph(p => p
        .Ink(Color.Hex(0x34465E)).Polygon(5, 10, 30, 70, 90, 90, 70, 30, 10)
        .Ink(Color.Hex(0xD5E1EE), Color.Hex(0xA9BCD1)).Polygon(2, 11, 30, 70, 89, 89, 70, 30, 11)
        .Ink(Color.Hex(0x6F87A3)).Polygon(0, 14, 26, 74, 86, 86, 74, 26, 14)
        .Ink(Color.Hex(0x2B3B52)).Circle(29, 29, 4.5f).Circle(43, 43, 4.5f).Circle(57, 57, 4.5f).Circle(71, 71, 4.5f));

    public static readonly Texture Cable = Icons.Glyph(p =>
    {
        p.Ink(Color.Hex(0x2B3B52)).Line(15, 28, 28, 72, 72).Ring(19, 19, 10, 8).Ring(81, 81, 10, 8).Ink(Color.Hex(0xB9C8D9));
        // Runs from 31 in steps of 7.6 to 69, which makes six slanting strokes. They use the light
        // ink chosen last above, as do the final rings, which are thinner than the dark ones
        // beneath and so leave a dark rim.
        for (var along = 31f; along < 72; along += 7.6f)
            p.Line(3.6f, along - 1.5f, along - 6, along + 1.5f, along + 6);
        p.Ring(19, 19, 10, 3).Ring(81, 81, 10, 3);
    });

    public static readonly Texture SteelBridge = Sketch.Picture(p => p.Gorge().Truss(Sketch.Metal), pixelsPerUnit: 3);

    public static readonly Texture CableBridge = Sketch.Picture(p => p.Gorge().CableStays(), pixelsPerUnit: 3);
}
