using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>One line of a prompt that the player types into.</summary>
internal sealed class TextField(string placeholder)
{
    public const float Height = 60;

    private const float Width = 540;
    private const float Room = Width - 40;
    private const float TextSize = 26;
    private const int LongestText = 500;

    private Label label = null!;
    private SceneObject rim = null!;
    private SceneObject cursor = null!;
    private int caret;
    private int firstShown;

    public string Text { get; private set; } = "";

    public SceneObject Build(string name, Action tapped)
    {
        rim = Widgets.Plate("Rim", Width, Height, Palette.Blue);
        rim.Require<Sprite>().RimWidth = 3;
        cursor = Widgets.Plate("Cursor", 2, 32, Palette.Ink, radius: 0);
        var text = Widgets.Text("Text", "", TextSize, fit: Room, align: 0).At(-Room / 2, 0);
        label = text.Require<Label>();
        Redraw();
        return Widgets.Plate(name, Width, Height, Palette.Well).With(rim, text, cursor, new SystemButton(Width, Height, tapped) { PressedScale = 1 });
    }

    public void Update(InputFrame input, bool focused)
    {
        rim.Active = focused;
        cursor.Active = focused && Time.Real % 1 < 0.6f;
        var before = (Text, caret);
        if (focused)
            Edit(input);
        if (before != (Text, caret))
            Redraw();
    }

    private void Edit(InputFrame input)
    {
        if (input.TypedText.Length > 0)
        {
            var typed = string.Concat(input.TypedText.Where(character => !char.IsControl(character)).Take(LongestText - Text.Length));
            Text = Text.Insert(caret, typed);
            caret += typed.Length;
        }
        else if (input.KeyPressed(Key.Backspace) && caret > 0)
            Text = Text.Remove(--caret, 1);
        else if (input.KeyPressed(Key.Delete) && caret < Text.Length)
            Text = Text.Remove(caret, 1);
        else if (input.KeyPressed(Key.Left))
            caret = Math.Max(caret - 1, 0);
        else if (input.KeyPressed(Key.Right))
            caret = Math.Min(caret + 1, Text.Length);
        else if (input.KeyPressed(Key.Home))
            caret = 0;
        else if (input.KeyPressed(Key.End))
            caret = Text.Length;
    }

    /// <summary>Shows as much of the text around the caret as fits.</summary>
    private void Redraw()
    {
        firstShown = Math.Min(firstShown, Math.Max(caret - 1, 0));
        while (WidthOf(firstShown, caret) > Room)
            firstShown++;
        var end = caret;
        while (end < Text.Length && WidthOf(firstShown, end + 1) <= Room)
            end++;

        (label.Text, label.Color) = Text.Length > 0 ? (Text[firstShown..end], Palette.Ink) : (FittedText.OneLine(placeholder, 60), Palette.Disabled);
        cursor.At(WidthOf(firstShown, caret) - Room / 2, 0);
    }

    private float WidthOf(int start, int end) => Font.Shipped.Measure(Text.AsSpan(start, end - start)) * TextSize;
}
