using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>The device's dialogs. Each answers exactly once, and leaves the game running unless it is asked to pause it.</summary>
public static class Dialogs
{
    /// <summary>The answer of a dialog that was closed with the back key.</summary>
    public const int Dismissed = -1;

    private const float FieldPitch = TextField.Height + 14;
    private const int MostFields = 4;

    /// <summary>Shows "Dialog", with the buttons "Button0", "Button1" and so on; the answer is a button's index.</summary>
    public static Card Show(
        string title, string message, IReadOnlyList<string> buttons, Action<int>? answered = null, bool pausesGame = false) => new Card("Dialog")
        {
            Title = title,
            Message = message,
            Width = buttons.Count > 2 ? 800 : 640,
            Buttons = [.. buttons.Select((text, i) =>
            new CardButton($"Button{i}", text, i == 0 ? Palette.Blue : Palette.Slate, () => answered?.Invoke(i)))],
            Dismissed = () => answered?.Invoke(Dismissed),
            PausesGame = pausesGame,
        }.Show();

    /// <summary>
    /// Shows "Prompt", with one field for each placeholder ("Fields/Field0" and so on) and the buttons "Ok" and "Cancel".
    /// The answer is the fields' texts, or null when the prompt was cancelled. The back key cancels it too, unless
    /// <paramref name="dismissed"/> takes that answer instead.
    /// </summary>
    public static Card Prompt(
        string title, string message, IReadOnlyList<string> placeholders, Action<string[]?> answered, PromptStyle? style = null, Action? dismissed = null)
    {
        style ??= new PromptStyle();
        TextField[] fields =
            [.. placeholders.DefaultIfEmpty("").Take(MostFields).Select(text => style.IsPrefilled ? new TextField("", text) : new TextField(text))];
        var focus = 0;
        Card? card = null;
        card = new Card("Prompt")
        {
            Title = title,
            Icon = Icons.Pencil,
            Message = message,
            BodyHeight = fields.Length * FieldPitch,
            Body = () => new SceneObject("Fields",
                [.. fields.Select((field, i) => field.Build($"Field{i}", () => focus = i).At(0, ((fields.Length - 1) / 2f - i) * FieldPitch))]),
            Buttons = [new("Cancel", style.Cancel, Palette.Slate, Cancel), new("Ok", style.Ok, Palette.Green, Confirm)],
            Dismissed = dismissed ?? Cancel,
            Tick = Edit,
            PausesGame = style.PausesGame,
        };
        return card.Show();

        void Cancel() => answered(null);

        void Confirm() => answered([.. fields.Select(field => field.Text)]);

        void Edit(InputFrame input)
        {
            for (var i = 0; i < fields.Length; i++)
                fields[i].Update(input, focused: i == focus);
            if (input.KeyPressed(Key.Enter) && ++focus == fields.Length)
                card?.Close(Confirm);
        }
    }
}
