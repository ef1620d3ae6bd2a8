using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>Makes texts from outside, which may be of any length, fit their place.</summary>
public static class FittedText
{
    private const float SmallestSize = 18;
    private const int MostCharacters = 2000;

    /// <summary>A wrapped text that first shrinks and then loses its end until it is no taller than <paramref name="height"/>.</summary>
    public static SceneObject Create(string name, string text, float width, float height, float size, Color? color = null, float align = 0.5f)
    {
        var view = Widgets.Text(name, Shorten(text, MostCharacters), size, color, wrap: width, align: align);
        var label = view.Require<Label>();
        while (label.Layout.Area.Height > height && label.Text.Length > 2)
        {
            if (label.Size > SmallestSize)
                label.Size--;
            else
                label.Text = Shorten(label.Text, label.Text.Length * 9 / 10);
        }
        return view;
    }

    public static string OneLine(string text, int length) => Shorten(text.ReplaceLineEndings(" "), length);

    private static string Shorten(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";
}
