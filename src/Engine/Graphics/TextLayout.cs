namespace Keltrava.Engine.Graphics;

/// <summary>The places of a text's characters. It is worked out again only when its inputs change.</summary>
public sealed class TextLayout
{
    public const float LineHeight = 1.3f;

    /// <summary>From the top of a line to its baseline, in text sizes; it centres Chinese characters in the line.</summary>
    private const float Ascent = 1.03f;
    private const string NeverStartALine = "，。！？、：；）》”’…,.!?:;)";

    private readonly List<(char Character, Vector2 Pen)> glyphs = [];
    private (string, float, float, float, Vector2) inputs;

    /// <summary>Each character with the left end of its baseline.</summary>
    public IReadOnlyList<(char Character, Vector2 Pen)> Glyphs => glyphs;

    /// <summary>The text size after shrinking to fit.</summary>
    public float Size { get; private set; }

    public Rect Area { get; private set; }

    public TextLayout Of(string text, float size, float wrapWidth, float fitWidth, Vector2 pivot) =>
        inputs == (text, size, wrapWidth, fitWidth, pivot) ? this : LayOut(text, size, wrapWidth, fitWidth, pivot);

    /// <summary>Apart from the test above, which runs in every frame and must not pay for the lambdas here.</summary>
    private TextLayout LayOut(string text, float size, float wrapWidth, float fitWidth, Vector2 pivot)
    {
        inputs = (text, size, wrapWidth, fitWidth, pivot);

        var font = Font.Shipped;
        var lines = text.Split('\n').SelectMany(paragraph => Wrap(paragraph.TrimEnd('\r'), wrapWidth / size)).ToArray();
        var widest = lines.Max(line => font.Measure(line));
        Size = widest * size > fitWidth ? fitWidth / widest : size;
        var block = new Vector2(widest, lines.Length * LineHeight) * Size;
        Area = Rect.Between(-block * pivot, block * (Vector2.One - pivot));

        glyphs.Clear();
        for (var row = 0; row < lines.Length; row++)
        {
            var pen = new Vector2(-font.Measure(lines[row]) * Size * pivot.X, Area.Max.Y - (row * LineHeight + Ascent) * Size);
            foreach (var character in lines[row])
            {
                if (!char.IsWhiteSpace(character))
                    glyphs.Add((character, pen));
                pen.X += font.Advance(character) * Size;
            }
        }
        return this;
    }

    private static IEnumerable<string> Wrap(string paragraph, float width)
    {
        var (start, lastBreak, used) = (0, 0, 0f);
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (i > start && MayBreakBetween(paragraph[i - 1], paragraph[i]))
                lastBreak = i;
            used += Font.Shipped.Advance(paragraph[i]);
            if (used <= width || i == start || paragraph[i] == ' ')
                continue;
            var end = lastBreak > start ? lastBreak : i;
            yield return paragraph[start..end].TrimEnd();
            start = end;
            used = Font.Shipped.Measure(paragraph.AsSpan(start, i + 1 - start));
        }
        yield return paragraph[start..];
    }

    private static bool MayBreakBetween(char before, char after) =>
        after != ' ' && !NeverStartALine.Contains(after) && (before == ' ' || before >= '\u2E80' || after >= '\u2E80');
}
