/*
 * Writes the music as text and mixes it into clips. Looping tunes go through Track, which makes a
 * signal longer than the clip, hands it to the tune with a Score that plays into it, and lets
 * Recipe wrap the tail onto the beginning; the two short stings use Recipe.Once. Within a tune the
 * order of calls is part of the sound, because Reverb echoes only what is already in the mix:
 * parts added later stay dry. Gains are relative, since mastering scales the whole clip to its
 * peak.
 */
using Keltrava.Game.Art.Sounds.Synthesis;
using static Keltrava.Game.Art.Sounds.Synthesis.Instruments;

namespace Keltrava.Game.Art.Sounds;

/// <summary>The menu's tune, and for each world a quiet one over the sounds of the place. A step is a quaver.</summary>
public static class Tunes
{
    /// <summary>Room for the last notes and their echoes, which wrap round to the beginning.</summary>
    private const float Overhang = 4;

    /// <summary>
    /// The loudest sample of a world's clip after mastering, well under the menu's 0.55.
    /// </summary>
    private const float WorldPeak = 0.3f;

    /// <summary>
    /// 24 bars of 8 steps last 49.92 seconds. The swing makes odd steps late by 0.16 * 0.26, about
    /// 0.04 seconds.
    /// </summary>
    public static AudioClip Menu { get; } = Track("Music/menu", steps: 24 * 8, step: 0.26f, swing: 0.16f, peak: 0.55f, (mix, score) =>
    {
        // Six bars, which Question and Answer each complete with two of their own. The closing bar
        // sign also parts the words where the strings join.
        const string Opening = """
            E5 - G5 - A5 G5 E5 C5 | E5 - - C5 A4 - . . | F5 - A5 - C6 A5 F5 A5 | G5 - - D5 B4 - . . |
            E5 - G5 - A5 G5 E5 G5 | C6 - - B5 A5 - E5 - |
            """;
        const string Question = Opening + "F5 - E5 - D5 - C5 - | D5 - - - G4 A4 B4 D5";
        const string Answer = Opening + "D5 - G5 F5 D5 - B4 - | C5 - - - . C5 E5 G5";
        const string Bridge = """
            A5 - - - C6 - A5 - | B5 - - - D6 - B5 - | G5 - - E5 G5 - B5 - | A5 - - - E5 - . . |
            F5 - - E5 D5 - F5 - | E5 - G5 - C6 - G5 - | A5 - G5 - F5 - E5 - | D5 - - - - - . .
            """;
        // One chord for each of the 24 bars: eight for Question, eight for Answer and eight for
        // Bridge.
        const string Chords = "C Am F G C Am F G | C Am F G C Am G7 C | F G Em Am Dm C F G7";

        // Offsets count steps, so 64 is bar 8 and 128 is bar 16. The four marimba notes at 188
        // fill the last half bar and lead back into the first note when the clip repeats.
        score.Melody(Marimba, 1, Question).Melody(Marimba, 1, Answer, from: 64)
            .Melody(MusicBox, 0.16f, Answer, from: 64, transpose: 12)
            .Melody(Flute, 0.42f, Bridge, from: 128).Melody(Marimba, 0.8f, "G4 A4 B4 D5", from: 188)
            .Accompany(Guitar, 0.26f, Chords, ". . * . . * * .", "G3")
            .Accompany(Pad, 0.1f, Chords, "* - - - - - - -", "E3");
        // Bass and drums come after this line, so they get no echo and stay firm.
        mix.Reverb(0.3f, 1.4f);
        // In a bass figure 1 is the root and 3 the chord's third note, its fifth: over C that is
        // C3, then G3.
        score.Accompany(Bass, 0.5f, Chords, "1 - - 1 3 - 1 .", "E2")
            .Beat(Kick(), 0.5f, "X...X...", 24).Beat(Shaker(), 0.17f, "xxXxxxXx", 24).Beat(WoodBlock(), 0.25f, "..X...Xx", 16, fromBar: 8);
    });

    public static AudioClip City { get; } = Track("Music/cityAmbient", steps: 16 * 8, step: 0.36f, swing: 0.25f, WorldPeak, (mix, score) =>
    {
        const string Line = """
            . . A4 C5 E5 - - - | D5 - B4 - G4 - - - | . . F4 A4 C5 - D5 - | B4 - - - - - . . |
            . . A4 C5 E5 - G5 - | E5 - D5 - B4 - - - | A4 - C5 - F5 - E5 - | D5 - - - . . . . |
            . . . . . . E5 G5 | A5 - - G5 E5 - C5 - | D5 - - - . . F5 E5 | D5 - B4 - G4 - - - |
            . . A4 C5 E5 - C5 - | D5 - - B4 G4 - B4 - | C5 - - - - - - - | . . . . . . . .
            """;
        // What follows the root must be a key of Score's chord shapes, or the lookup throws.
        const string Chords = "Fmaj7 Em7 Dm7 Cmaj7 Fmaj7 Em7 Dm7 G7 | Cmaj7 Am7 Dm7 G7 Fmaj7 G7 C C7";

        score.Melody(ElectricPiano, 0.6f, Line).Accompany(ElectricPiano, 0.2f, Chords, "* - - * - - - .", "F3");
        // The gulls go in before the reverb and echo with the piano; the traffic is added after it
        // and stays dry.
        mix.Add(Ambience.Gull(), 0.07f, at: 9.6f).Add(Ambience.Gull(), 0.05f, at: 22).Add(Ambience.Gull(), 0.06f, at: 43);
        mix.Reverb(0.35f, 1.8f).Add(Ambience.Traffic(mix.Seconds, Overhang), 0.16f);
        score.Accompany(Bass, 0.4f, Chords, "1 - - - 3 - - 1", "E2").Beat(Shaker(), 0.08f, "x.Xxx.Xx", 16);
    });

    /// <summary>
    /// Six steps make a bar here, so each figure needs six words to stay in time with the line.
    /// </summary>
    public static AudioClip Waterfall { get; } = Track("Music/waterfallAmbientNew", 16 * 6, step: 0.42f, swing: 0, WorldPeak, (mix, score) =>
    {
        const string Line = """
            F#5 - - A5 - - | B5 - A5 F#5 - - | D5 - E5 G5 - F#5 | E5 - - - - . | F#5 - - A5 - - | B5 - D6 B5 - A5 | G5 - F#5 E5 - - |
            E5 - - - . . | B4 - D5 G5 - - | F#5 - E5 D5 - - | E5 - G5 B5 - - | A5 - - - - . | B5 - A5 G5 - D5 | E5 - - C#5 - E5 |
            D5 - - - - - | . . . . . .
            """;
        const string Chords = "D Bm G A D Bm Em A | G D Em A G A D D";

        // Figures count past the chord's notes into the next octave: on D the harp plays D3 A3 D4
        // F#4 D4 A3.
        score.Melody(Flute, 0.3f, Line).Accompany(Harp, 0.5f, Chords, "1 3 4 5 4 3", "C3").Accompany(Bass, 0.25f, Chords, "1 - - - - -", "D2");
        // The birds get the loop's length without the overhang, the water gets all of it.
        mix.Add(Ambience.Birds(mix.Seconds - Overhang), 0.07f).Reverb(0.45f, 2.2f).Add(Ambience.Water(mix.Seconds, Overhang), 0.13f);
    });

    public static AudioClip Canyon { get; } = Track("Music/canyonAmbient", 16 * 8, step: 0.34f, swing: 0.2f, WorldPeak, (mix, score) =>
    {
        const string Line = """
            . . . . . . . . | . . . . . . A4 C5 | E5 - - - - - G5 E5 | D5 - - - - - . . | C5 - - - A4 - C5 D5 | E5 - - - - - . . |
            F5 - - E5 D5 - C5 - | B4 - - - - - . . | . . . . . . E5 G5 | A5 - - - - - G5 E5 | G5 - - - E5 - C5 - | D5 - - - - - . . |
            F5 - - - D5 - F5 - | E5 - - - B4 - G#4 - | A4 - - - - - - - | . . . . . . . .
            """;
        const string Chords = "Am Am C G F C Dm E | Am Am C G Dm E Am Am";

        // Unlike the menu's, this wood block is played before the reverb and so echoes.
        score.Melody(Whistle, 0.36f, Line).Accompany(Guitar, 0.6f, Chords, "1 - 3 4 5 - 4 3", "C3").Beat(WoodBlock(), 0.1f, "..Xx..X.", 16);
        mix.Reverb(0.5f, 2.6f).Add(Ambience.Wind(mix.Seconds, Overhang, 520), 0.2f);
        score.Accompany(Bass, 0.3f, Chords, "1 - - - 3 - - -", "D2");
    });

    public static AudioClip Mountains { get; } = Track("Music/mountainsAmbient", 12 * 8, step: 0.45f, swing: 0, WorldPeak, (mix, score) =>
    {
        const string Line = """
            . . . . B3 - E4 - | G4 - - - - - E4 G4 | B4 - - - - - G4 - | A4 - - - - - . . | . . . . B3 - E4 - | G4 - - - C5 - - - |
            A4 - - - E4 - A4 - | F#4 - - - - - . . | E4 - G4 - C5 - - - | B4 - - - D5 - B4 - | A4 - - - F#4 - D4 - | E4 - - - - - . .
            """;
        const string Chords = "Em C G D Em C Am Bm C G D Em";

        // The second pad plays only roots from D2 up and serves as the bass. The last pads start
        // at 39.6 seconds and end at 44, so 0.8 seconds wrap round.
        score.Melody(Horn, 0.36f, Line).Accompany(Pad, 0.22f, Chords, "* - - - - - - -", "E3")
            .Accompany(Harp, 0.26f, Chords, "1 . 3 4 . 5 . 3", "C4").Accompany(Pad, 0.3f, Chords, "1 - - - - - - -", "D2");
        mix.Reverb(0.55f, 3).Add(Ambience.Wind(mix.Seconds, Overhang, 340), 0.26f);
    });

    /// <summary>
    /// The clip's name says waterfall, but this is the winter tune; Waterfall has a different name,
    /// so keep the two apart.
    /// </summary>
    public static AudioClip Winter { get; } = Track("Music/waterfallAmbient", 16 * 6, step: 0.33f, swing: 0, WorldPeak, (mix, score) =>
    {
        const string Line = """
            C5 - F5 - A5 - | C6 - - Bb5 A5 - | Bb5 - D6 - Bb5 - | A5 - - - - - | G5 - Bb5 - G5 - | F5 - A5 - D5 - | E5 - F5 G5 A5 F5 |
            G5 - - - - - | C5 - F5 - A5 - | C6 - - Bb5 A5 - | D6 - F6 - D6 - | C6 - - - A5 - | Bb5 - - A5 G5 - | E5 - C5 - E5 G5 |
            F5 - - - - - | . . . . . .
            """;
        const string Chords = "F F Bb F Gm Dm C C | F F7 Bb F Gm C7 F F";

        // The bells enter at bar 8 and ring through the second half only.
        score.Melody(MusicBox, 0.6f, Line).Accompany(Harp, 0.15f, Chords, ". . * . * .", "A3")
            .Accompany(Pad, 0.08f, Chords, "* - - - - -", "F3").Beat(SleighBells(1), 0.09f, "..X.x.", 8, fromBar: 8);
        mix.Reverb(0.45f, 2.4f).Add(Ambience.Wind(mix.Seconds, Overhang, 700), 0.1f);
        score.Accompany(Bass, 0.32f, Chords, "1 - - - . .", "E2");
    });

    public static AudioClip Win { get; } = Recipe.Once("Sounds/winNew", 2.8f, 0.7f, mix =>
    {
        // The long chord, kick and cymbal meet on step 9, at 1.035 seconds. The music box climbs
        // from step 10, and its tail is closed by the fade that Once puts on the last sixth of the
        // clip.
        new Score(mix, step: 0.115f)
            .Melody(Trumpet, 1, "G4 C5 E5 G5 - . E5 G5 . C6 - - - - - - -")
            .Melody(Trumpet, 0.55f, ". . . E5 - . C5 D5 . G5 - - - - - - -")
            .Melody(Trumpet, 0.5f, ". . . C4 - . G4 B4 . E5 - - - - - - -")
            .Melody(Horn, 0.7f, ". . . C3 - . G3 - . C4 - - - - - - -")
            .Melody(MusicBox, 0.4f, "C6 E6 G6 C7", from: 10)
            .Beat(Kick(), 1.2f, "...X...x.X", 1).Beat(Cymbal(), 0.6f, ".........X", 1);
        mix.Reverb(0.3f, 1.3f);
    });

    /// <summary>A muted trombone that steps down three times and sags on its last note.</summary>
    public static AudioClip Fail { get; } = Recipe.Once("Sounds/failNew", 2.4f, 0.55f, mix =>
    {
        for (var i = 0; i < 4; i++)
        {
            // Each note is a semitone below the one before, from 233 Hz to about 196; the last is
            // held over three times as long.
            var (hertz, held) = (233 * MathF.Pow(2, -i / 12f), i < 3 ? 0.29f : 0.95f);
            // The sag is complete at one second, where the pitch centres 5% low. Only the last
            // note lasts that long; the short ones end at 0.34 seconds, barely bent.
            var note = Brass(t => hertz * (1 + Scalar.InverseLerp(0.25f, 1, t) * (0.025f * MathF.Sin(t * MathF.Tau * 6) - 0.05f)), held);
            // The band opens from 380 Hz to 1130 at the middle of the note and closes again, like
            // a hand moving over the bell.
            mix.Add(note.BandPass(t => 380 + 750 * MathF.Sin(MathF.PI * Scalar.Clamp01(t / (held + 0.05f))), 1.3f), at: i * 0.35f);
        }

        mix.Reverb(0.2f, 0.9f);
    });

    /// <summary>
    /// The steps must match the written bars, since they set where the clip repeats. With a swing
    /// the count must also be even, or late and early steps would change places at the seam.
    /// </summary>
    private static AudioClip Track(string name, int steps, float step, float swing, float peak, Action<Signal, Score> write) =>
        Recipe.Loop(name, steps * step, Overhang, peak, mix => write(mix, new Score(mix, step, swing)));
}
