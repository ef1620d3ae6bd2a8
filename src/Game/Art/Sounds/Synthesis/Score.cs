namespace Keltrava.Game.Art.Sounds.Synthesis;

/// <summary>
/// Plays written music into a signal. A line has one word for each step: a note such as "F#4", "-" to hold the last
/// one, or "." for a rest; "|" marks a bar for the reader. Chords are one word for each bar, such as "Am7".
/// </summary>
/// <param name="mix">Where the music goes.</param>
/// <param name="step">The seconds of one step.</param>
/// <param name="swing">The share of a step by which every second step is late.</param>
public sealed class Score(Signal mix, float step, float swing = 0)
{
    private const string Letters = "C D EF G A B";

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    private readonly Dictionary<(Instrument, int Key, float Held), Signal> notes = [];
    private readonly Random touch = new(1);

    public delegate Signal Instrument(float hertz, float held);

    /// <summary>Plays a line from a step on, moved by so many semitones.</summary>
    public Score Melody(Instrument instrument, float gain, string line, int from = 0, int transpose = 0)
    {
        foreach (var (word, start, steps) in Read(line))
            Play(instrument, KeyOf(word) + transpose, from + start, steps, gain);
        return this;
    }

    /// <summary>
    /// Plays a bar's figure on each chord. Its words are "*" for the whole chord, voiced in the octave above
    /// <paramref name="lowest"/>, or a number that counts the chord's notes upwards from its root, which is 1.
    /// </summary>
    public Score Accompany(Instrument instrument, float gain, string chords, string figure, string lowest)
    {
        var (bar, floor) = (0, KeyOf(lowest));
        foreach (var chord in Words(chords))
        {
            var (root, suffix) = SplitRoot(chord);
            var shape = ChordShapes[suffix];
            foreach (var (word, start, steps) in Read(figure))
            {
                var keys = word == "*" ? shape.Select(interval => Above(root + interval)) : [Above(root) + Degree(shape, word[0] - '1')];
                foreach (var key in keys)
                    Play(instrument, key, bar + start, steps, gain);
            }

            bar += Words(figure).Length;
        }

        return this;

        int Above(int key) => floor + (key + 120 - floor) % 12;
    }

    /// <summary>Repeats a bar of one character for each step: "X" is a strong hit, "x" a soft one.</summary>
    public Score Beat(Signal hit, float gain, string bar, int bars, int fromBar = 0)
    {
        for (var i = fromBar * bar.Length; i < (fromBar + bars) * bar.Length; i++)
        {
            if (bar[i % bar.Length] is ('X' or 'x') and var stroke)
                Sound(hit, i, stroke == 'X' ? gain : gain / 2);
        }

        return this;
    }

    private static int Degree(int[] shape, int index) => shape[index % shape.Length] + index / shape.Length * 12;

    private static string[] Words(string text) => text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<(string Word, int Start, int Steps)> Read(string line)
    {
        var words = Words(line);
        return words.Select((word, i) => (word, i, 1 + words.Skip(i + 1).TakeWhile(next => next == "-").Count()))
            .Where(note => note.word is not ("-" or "."));
    }

    private static (int Semitone, string Suffix) SplitRoot(string word)
    {
        var accidental = word switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        return (Letters.IndexOf(word[0]) + accidental, word[(1 + Math.Abs(accidental))..]);
    }

    /// <summary>Semitones above C0.</summary>
    private static int KeyOf(string note) => SplitRoot(note).Semitone + 12 * (note[^1] - '0');

    private void Play(Instrument instrument, int key, int start, int steps, float gain)
    {
        var held = TimeOf(start % 2 + steps) - TimeOf(start % 2);
        if (!notes.TryGetValue((instrument, key, held), out var note))
            note = notes[(instrument, key, held)] = instrument(440 * MathF.Pow(2, (key - KeyOf("A4")) / 12f), held);
        Sound(note, start, gain);
    }

    private void Sound(Signal note, int start, float gain) => mix.Add(note, gain * touch.Between(0.85f, 1), TimeOf(start));

    private float TimeOf(int steps) => (steps + steps % 2 * swing) * step;
}
