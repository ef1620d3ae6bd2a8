using Keltrava.Engine.Theme;

namespace Keltrava.Engine.Immediate;

public static partial class Gui
{
    /// <summary>Whether the text field at this place has the keyboard. Enter, the back key or a press elsewhere takes it away.</summary>
    public static bool HasFocus(Rect place) => Pass.Focused == Pass.IdOf(GuiKind.TextField, place);

    /// <summary>A line to type into; gives its new text. A caller that drops the result has a field that can only be read.</summary>
    public static string TextField(Rect place, string text, GuiStyle? style = null)
    {
        style ??= Skin.TextField;
        var (id, area, editor) = (Pass.IdOf(GuiKind.TextField, place), Pass.OnScreen(place), Pass.Editor);
        if (!Pass.Add(id, area, text))
            return text;
        Background(area, style);

        var line = Inset(area, style.Padding, 0);
        var room = line.Width / style.FontSize;
        if (id != Pass.Focused)
        {
            // Shrinking shows a little more of a long text; the end of one that still does not fit is read by clicking into it.
            var wraps = style.WordWrap && area.Height >= 2 * TextLayout.LineHeight * style.FontSize;
            Text(area, text, style, wraps);
            return text;
        }

        if (Pass.Input.PointerPressed)
            editor.PlaceCaret(text, (Pass.Pointer.X - line.X) / style.FontSize, fromStart: !Pass.KeptFocus);
        var edited = editor.Edit(text, Pass.Input);
        var (shown, caret) = editor.View(text, room);
        Plate(Inset(area, style.Margin, style.Margin), Palette.Gold, style.CornerRadius).RimWidth = 2;
        Text(area, shown, style, wraps: false, TextAnchor.MiddleLeft);
        if (Time.Real % 1 < 0.6f)
            Plate(new Rect(line.X + caret * style.FontSize, line.Center.Y - style.FontSize * 0.6f, 2, style.FontSize * 1.2f), style.TextColor);
        return edited;
    }
}
