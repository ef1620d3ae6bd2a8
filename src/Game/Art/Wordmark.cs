/*
 * Paints the title into a texture once, when the class is first used. Paint calls Letters several
 * times with different widths and drops, from the broad dark outline to the narrow gold face, so
 * later layers cover the middle of earlier ones, and the bolts come last. All positions count from
 * Left and Baseline, with y upwards.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Game.Art;

/// <summary>The game's name, bent from girders and bolted together.</summary>
public static class Wordmark
{
    private const float Left = 34;
    private const float Baseline = 42;

    /// <summary>Of the small letters.</summary>
    private const float Height = 64;

    private const float Bowl = Height / 2;

    // Where each letter begins, from the first.
    private const float E = 80;
    private const float L = 176;
    private const float T = 220;
    private const float R = 276;
    private const float FirstA = 330;
    private const float V = 424;
    private const float LastA = 504;

    private static readonly Vector2[] Bolts =
    [
        new(0, 0), new(0, 104), new(0, 42), new(54, 104), new(56, 0), new(E + Height, Bowl), new(L, 0), new(L, 104),
        new(T, Height), new(R, 0), new(R, Height),
        new(FirstA + Height, 0), new(FirstA + Height, Height), new(V, Height), new(V + 28, 0), new(V + 56, Height),
        new(LastA + Height, 0), new(LastA + Height, Height),
    ];

    /// <summary>
    /// Has to stay below Bolts: static initialisers run in order, and this one calls Paint, which
    /// reads that array.
    /// </summary>
    public static Texture Picture { get; } = Painter.Paint(636, 176, Paint, pixelsPerUnit: 1.5f);

    private static void Paint(Painter p)
    {
        Letters(p.Ink(Palette.Ink), width: 40, drop: 12);
        Letters(p, width: 40, drop: 0);
        // Fills the gaps between the letters with a dark plate from the first to the last, level
        // with the tops of the small ones.
        p.Box(Left + (LastA + Height) / 2, Baseline + Bowl - 12, LastA + Height, Height + 24, radius: 12);
        Letters(p.Ink(Color.Hex(0xDE7F0E)), width: 22, drop: 6);
        Letters(p.Ink(Color.Hex(0xFFF2A8)), width: 22, drop: -1);
        // On a level bar the gold leaves 2.5 of the pale layer showing above it and 5.5 of the
        // dark one below, which gives the letters their relief.
        Letters(p.Ink(Palette.Gold), width: 21, drop: 1);
        foreach (var bolt in Bolts)
        {
            var (x, y) = (Left + bolt.X, Baseline + bolt.Y);
            p.Ink(Color.Hex(0xB5620A)).Circle(x, y, 5).Ink(Color.White).Circle(x, y + 0.5f, 3.2f);
        }
    }

    private static void Letters(Painter p, float width, float drop)
    {
        Bar(0, 0, 0, 104);
        Bar(0, 42, 54, 104);
        Bar(20, 62, 56, 0);
        Bend(E + Bowl, Bowl, Bowl, 0, 298);
        Bar(E, Bowl, E + Height, Bowl);
        Bar(L, 0, L, 104);
        Bar(T, 90, T, 22);
        // The arc's centre lies one radius to the right of the stem, so at 180 degrees it meets
        // the stem's lower end.
        Bend(T + 22, 22, 22, 180, 275);
        Bar(T - 14, Height, T + 24, Height);
        Bar(R, 0, R, Height);
        Bend(R + Bowl, Bowl, Bowl, 86, 180);
        Bar(V, Height, V + 28, 0);
        Bar(V + 28, 0, V + 56, Height);
        foreach (var a in (ReadOnlySpan<float>)[FirstA, LastA])
        {
            p.Ring(Left + a + Bowl, Baseline + Bowl - drop, Bowl, width);
            Bar(a + Height, 0, a + Height, Height);
        }

        void Bar(float x1, float y1, float x2, float y2) => p.Line(width, Left + x1, Baseline + y1 - drop, Left + x2, Baseline + y2 - drop);

        void Bend(float x, float y, float radius, float from, float to) => p.Arc(Left + x, Baseline + y - drop, radius, width, from, to);
    }
}
