using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.Platform.Legacy.Editor;

/// <summary>An editor's popup or prompt, drawn with the immediate-mode interface.</summary>
/// <param name="Title">Stands at the top of its box.</param>
/// <param name="Message">Stands above the items.</param>
/// <param name="Items">The buttons of a popup, or the texts of a prompt's fields, which typing changes.</param>
internal sealed record EditorDialog(string Title, string Message, string[] Items)
{
    public Rect Box { get; init; } = PMUtils.MakeRect(0.25f, 0.25f, 0.5f, 0.5f);

    /// <summary>Gives the text of the button that was clicked in this frame.</summary>
    public string? DrawPopup()
    {
        DrawFrame();
        string? clicked = null;
        for (var i = 0; i < Items.Length; i++)
        {
            if (Gui.Button(PlaceOf(i), Items[i]))
                clicked = Items[i];
        }
        return clicked;
    }

    /// <summary>True when it was confirmed in this frame, false when cancelled.</summary>
    public bool? DrawPrompt()
    {
        DrawFrame();
        for (var i = 0; i < Items.Length; i++)
            Items[i] = Gui.TextField(PlaceOf(i), Items[i]);
        var confirmed = Gui.Button(PMUtils.MakeRect(0.3f, 0.6f, 0.18f, 0.1f), "OK");
        return Gui.Button(PMUtils.MakeRect(0.52f, 0.6f, 0.18f, 0.1f), "CANCEL") ? false : confirmed ? true : null;
    }

    private void DrawFrame()
    {
        Gui.Box(Box, Title);
        Gui.Label(PMUtils.MakeRect(0.3f, 0.35f, 0.4f, 0.1f), Message);
    }

    private Rect PlaceOf(int item) => PMUtils.MakeRect(0.3f + 0.4f / Items.Length * item, 0.5f, 0.4f / Items.Length, 0.1f);
}
