namespace Keltrava.Engine.Controls;

/// <summary>The caret in a line of text that is being typed. Its owner keeps the text; widths are in text sizes.</summary>
public sealed class LineEditor(int longestText = 4000)
{
    private int caret;
    private int firstShown;
    private string shown = "";

    /// <summary>The text after this frame's typing.</summary>
    public string Edit(string text, InputFrame input)
    {
        caret = Math.Min(caret, text.Length);
        if (input.TypedText.Length > 0)
            return Insert(text, input.TypedText);
        var (before, after) = (LengthBefore(text, caret), LengthAfter(text, caret));
        if (input.KeyPressed(Key.Backspace))
            return text.Remove(caret -= before, before);
        if (input.KeyPressed(Key.Delete))
            return text.Remove(caret, after);

        if (input.KeyPressed(Key.Left))
            caret -= before;
        else if (input.KeyPressed(Key.Right))
            caret += after;
        else if (input.KeyPressed(Key.Home))
            caret = 0;
        else if (input.KeyPressed(Key.End))
            caret = text.Length;
        return text;
    }

    /// <summary>Puts the caret nearest to a distance from the start of the text, or of the part that is in view.</summary>
    public void PlaceCaret(string text, float distance, bool fromStart)
    {
        caret = firstShown = fromStart ? 0 : Math.Min(firstShown, text.Length);
        while (caret < text.Length && distance > Font.Shipped.Advance(text[caret]) / 2)
            distance -= Font.Shipped.Advance(text[caret++]);
        if (caret < text.Length && char.IsLowSurrogate(text[caret]))
            caret++;
    }

    /// <summary>As much of the text around the caret as fits, and the caret's distance from the start of that.</summary>
    public (string Shown, float Caret) View(string text, float room)
    {
        var at = Math.Min(caret, text.Length);
        firstShown = Math.Min(firstShown, Math.Max(at - 1, 0));
        while (firstShown < at && WidthTo(at) > room)
            firstShown++;
        var end = at;
        while (end < text.Length && WidthTo(end + 1) <= room)
            end++;
        if (!text.AsSpan(firstShown..end).SequenceEqual(shown))
            shown = text[firstShown..end];
        return (shown, WidthTo(at));

        float WidthTo(int index) => Font.Shipped.Measure(text.AsSpan(firstShown..index));
    }

    // The caret steps over a surrogate pair as one: half of it is no text that XML can hold.
    private static int LengthBefore(string text, int at) => at >= 2 && char.IsSurrogatePair(text, at - 2) ? 2 : Math.Min(at, 1);

    private static int LengthAfter(string text, int at) => at == text.Length ? 0 : char.IsSurrogatePair(text, at) ? 2 : 1;

    private string Insert(string text, string input)
    {
        var typed = string.Concat(input.Where(character => !char.IsControl(character)).Take(longestText - text.Length));
        caret += typed.Length;
        return text.Insert(caret - typed.Length, typed);
    }
}
