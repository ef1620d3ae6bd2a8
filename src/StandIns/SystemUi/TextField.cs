/*
 * Shows a one-line text field and edits its text while it has focus. Build creates the rim, label
 * and cursor, so it must run before Update. Update passes each focused frame's input to the
 * editor, and Redraw then shows the new Text or, when that is empty, the placeholder.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>One line that the player types into.</summary>
public sealed class TextField(string placeholder, string firstText = "")
{
    public const float Height = 60;

    private const float Width = 540;
    private const float Room = Width - 40;
    private const float TextSize = 26;
    private const int LongestText = 500;

    private readonly LineEditor editor = new(LongestText);
    private Label label = null!;
    private SceneObject rim = null!;
    private SceneObject cursor = null!;

    public string Text { get; private set; } = firstText;

    public SceneObject Build(string name, Action tapped)
    {
        rim = Widgets.Plate("Rim", Width, Height, Palette.Blue);
        rim.Require<Sprite>().RimWidth = 3;
        cursor = Widgets.Plate("Cursor", 2, 32, Palette.Ink, radius: 0);
        var text = Widgets.Text("Text", "", TextSize, fit: Room, align: 0).At(-Room / 2, 0);
        label = text.Require<Label>();
        editor.PlaceCaret(Text, float.PositiveInfinity, fromStart: true);
        Redraw();
        return Widgets.Plate(name, Width, Height, Palette.Well).With(rim, text, cursor, new SystemButton(Width, Height, tapped) { PressedScale = 1 });
    }

    public void Update(InputFrame input, bool focused)
    {
        rim.Active = focused;
        // Lit for the first 0.6 of each second, which makes the cursor blink.
        cursor.Active = focused && Time.Real % 1 < 0.6f;
        if (!focused)
            return;
        Text = editor.Edit(Text, input);
        Redraw();
    }

    private void Redraw()
    {
        var (shown, caret) = editor.View(Text, Room / TextSize);
        (label.Text, label.Color) = Text.Length > 0 ? (shown, Palette.Ink) : (FittedText.OneLine(placeholder, 60), Palette.Disabled);
        // The editor measures in text sizes, so caret 0 lands at -250, where the label starts, and
        // caret 5 at 5 * 26 - 250 = -120.
        cursor.At(caret * TextSize - Room / 2, 0);
    }
}
