/*
 * Turns a text of corner tags into the sequence that a drag must follow, and compares the corners
 * the pointer enters with it. Track takes one frame's input at a time: a press starts afresh, and
 * while the pointer is held each newly entered corner joins inputSequence. Parse runs at
 * construction, and a text it rejects becomes an empty sequence, which Track never reports as
 * complete.
 */
using System.Text.RegularExpressions;

namespace Keltrava.Framework.DevTools.Tester;

/// <summary>Recognises one drag through corners of the screen in a given order.</summary>
internal sealed partial class CornerGesture(string? sequence, float cornerSize, Component logAs)
{
    /// <summary>In the order of <see cref="ScreenCorner"/>.</summary>
    private static readonly string[] Tags = ["TL", "BL", "TR", "BR"];

    private readonly ScreenCorner[] sequenceArray = Parse(sequence ?? "", logAs);
    private readonly List<ScreenCorner> inputSequence = [];
    private ScreenCorner lastCorner = ScreenCorner.None;

    /// <summary>True in the frame in which the drag is complete.</summary>
    public bool Track(InputFrame input)
    {
        if (input.PointerPressed)
            Reset();
        if (input.PointerPressed || !input.PointerHeld)
            return false;

        var corner = CornerAt(input.PointerPosition / Screen.Size);
        // A corner counts on entry, not while the pointer rests in it. Passing through the middle
        // notes None, so coming back to the same corner counts again.
        var entered = corner != lastCorner && corner != ScreenCorner.None;
        lastCorner = corner;
        if (!entered)
            return false;

        PMLogger.Log($"AddToInputSequence: {corner}", PMLogLevel.LOW, logAs);
        inputSequence.Add(corner);
        // Keeps just the latest corners, so extra ones at the start do no harm: for TL;BR; a drag
        // through BL, TL and BR still matches.
        if (inputSequence.Count > sequenceArray.Length)
            inputSequence.RemoveAt(0);
        if (sequenceArray.Length == 0 || !inputSequence.SequenceEqual(sequenceArray))
            return false;

        // The last corner stays noted, or a sequence of one corner would fire in every frame.
        inputSequence.Clear();
        return true;
    }

    private static ScreenCorner[] Parse(string sequence, Component logAs)
    {
        // Upper case and the closing semicolon come first, so that "ul;dr" turns into "TL;BR;".
        // The warning below compares with this text, so a change of case alone does not cause it.
        var given = (sequence.EndsWith(';') ? sequence : sequence + ";").ToUpperInvariant();
        var text = given.Replace("UL", "TL").Replace("DL", "BL").Replace("DR", "BR").Replace("UR", "TR");
        if (text != given)
            PMLogger.LogWarning($"Sequence converted to: {text} - please use new sequence form.", logAs);

        // The match may cover a part of the text, so it must equal the whole: "TL;XX;" matches
        // just "TL;" and is refused.
        var match = ValidTags().Match(text);
        if (match.Value == text)
            return [.. text.SplitWithoutEmpty(';').Select(tag => (ScreenCorner)Array.IndexOf(Tags, tag))];
        if (match.Success)
        {
            PMLogger.LogWarning("Sequence is invalid. Not possible to unlock screen with this sequence.", logAs);
            PMLogger.LogWarning("In Sequence use only tags: TL;TR;BL;BR; with semicolon after each one.", logAs);
        }
        else
        {
            PMLogger.LogWarning("Sequence is empty! You must enter a sequence!", logAs);
        }
        return [];
    }

    [GeneratedRegex("(TL;|TR;|BL;|BR;)+")]
    private static partial Regex ValidTags();

    private void Reset()
    {
        inputSequence.Clear();
        lastCorner = ScreenCorner.None;
    }

    /// <summary>
    /// Shares run from 0 to 1 with Y growing upwards. With a cornerSize of 0.2, the point (0.1,
    /// 0.85) is TopLeft.
    /// </summary>
    private ScreenCorner CornerAt(Vector2 share) =>
        (Left: share.X <= cornerSize, Right: share.X >= 1 - cornerSize, Top: share.Y >= 1 - cornerSize, Bottom: share.Y <= cornerSize) switch
        {
            { Left: true, Top: true } => ScreenCorner.TopLeft,
            { Left: true, Bottom: true } => ScreenCorner.BottomLeft,
            { Right: true, Top: true } => ScreenCorner.TopRight,
            { Right: true, Bottom: true } => ScreenCorner.BottomRight,
            _ => ScreenCorner.None,
        };
}
