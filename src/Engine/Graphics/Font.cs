/*
 * Parses the shipped font file's big-endian tables once, when the font is constructed, and keeps
 * one advance width per mapped character. Widths and heights are divided by the units per em, so
 * callers multiply by their text size. Measure then only adds up stored advances.
 */
using System.Buffers.Binary;
using System.Text;

namespace Keltrava.Engine.Graphics;

/// <summary>The shipped OpenType font's characters and their widths, in text sizes.</summary>
public sealed class Font
{
    private readonly Dictionary<char, float> advances = [];

    private Font(byte[] file)
    {
        // Must come first, since Table and the number readers work on File.
        File = file;
        float unitsPerEm = U16(Table("head") + 18);
        var (header, metrics) = (Table("hhea"), Table("hmtx"));
        Height = ((short)U16(header + 4) - (short)U16(header + 6)) / unitsPerEm;
        Ascent = (short)U16(header + 4) / unitsPerEm;
        // Glyphs past the last full metric share its advance, hence the Math.Min below.
        var lastMetric = U16(header + 34) - 1;
        foreach (var (character, glyph) in ReadCharacterMap())
            advances[character] = U16(metrics + 4 * Math.Min(glyph, lastMetric)) / unitsPerEm;
    }

    public static Font Shipped { get; } =
        new(System.IO.File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "NotoSansSC-Bold-Subset.otf")));

    public byte[] File { get; }

    /// <summary>From the font's ascender to its descender.</summary>
    public float Height { get; }

    public float Ascent { get; }

    public bool Has(char character) => advances.ContainsKey(character);

    /// <summary>
    /// Characters that the font lacks count as 0.6 wide.
    /// </summary>
    public float Advance(char character) => advances.GetValueOrDefault(character, 0.6f);

    public float Measure(ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var character in line)
            width += Advance(character);
        return width;
    }

    /// <summary>Reads the map of format 4, which covers the basic plane in segments.</summary>
    private IEnumerable<(char, int)> ReadCharacterMap()
    {
        var maps = Table("cmap");
        var map = Enumerable.Range(0, U16(maps + 2)).Select(i => maps + I32(maps + 8 + 8 * i)).First(offset => U16(offset) == 4);
        var stride = U16(map + 6);
        // The segment ending at 0xFFFF closes the list and is not read.
        for (var end = map + 14; U16(end) != char.MaxValue; end += 2)
        {
            var (first, delta, range) = (U16(end + stride + 2), U16(end + 2 * stride + 2), end + 3 * stride + 2);
            for (var code = first; code <= U16(end); code++)
            {
                // A zero range offset means the code itself is the index; otherwise the offset
                // counts from its own place in the file. Index 0 is the missing glyph.
                var index = U16(range) == 0 ? code : U16(range + U16(range) + 2 * (code - first));
                if (index != 0)
                    yield return ((char)code, (index + delta) & 0xFFFF);
            }
        }
    }

    /// <summary>
    /// Directory records are 16 bytes each, starting at byte 12, with the table's offset 8 bytes
    /// in. A missing table makes First throw.
    /// </summary>
    private int Table(string tag) =>
        I32(Enumerable.Range(0, U16(4)).Select(i => 12 + 16 * i).First(record => Encoding.ASCII.GetString(File, record, 4) == tag) + 8);

    private int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(File.AsSpan(offset));

    private int I32(int offset) => BinaryPrimitives.ReadInt32BigEndian(File.AsSpan(offset));
}
