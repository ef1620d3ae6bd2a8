/*
 * Lays a card out from its top edge down: heading, message, body, buttons. Build sums the heights,
 * places the panel and hangs each part below the last, then AddButtons fills the foot. Only the
 * message shrinks to keep the card within TallestCard; a body gets the height it asks for.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

public sealed partial class Card
{
    private const float Margin = 40;
    private const float Gap = 22;
    private const float ButtonHeight = 68;
    private const float TallestCard = 620;

    private SceneObject Build()
    {
        var head = Title.Length > 0 ? 62 : Margin;
        var body = Body is null ? 0 : BodyHeight + Gap;
        // Message and body each bring a Gap below them, so without buttons the foot adds only 18
        // to reach the Margin of 40.
        var foot = Buttons.Count > 0 ? ButtonHeight + 30 : Margin - Gap;
        var text = FittedText.Create("Message", Message, Width - 2 * Margin, TallestCard - head - body - foot - Gap, size: 27);
        var textHeight = Message.Length > 0 ? text.Require<Label>().Layout.Area.Height + Gap : 0;
        var height = head + textHeight + body + foot;

        // The heading stands out above the panel, so the panel sits a little low.
        var top = height / 2 - 12;
        var view = new SceneObject(name, Widgets.Panel("Panel", Width, height).At(0, top - height / 2));
        if (Title.Length > 0)
        {
            // Width must be at least 360, or the upper bound falls below 280 and Clamp throws.
            var headingWidth = Math.Clamp(Font.Shipped.Measure(Title) * 29 + 150, 280, Width - 2 * Margin);
            view.With(Widgets.Heading("Title", FittedText.OneLine(Title, 48), headingWidth, Accent, Icon).At(0, top));
        }
        view.With(text.At(0, top - head - (textHeight - Gap) / 2));
        if (Body is not null)
            view.With(Body().At(0, top - head - textHeight - BodyHeight / 2));
        AddButtons(view, top - height + foot - ButtonHeight / 2);
        return view;
    }

    private void AddButtons(SceneObject view, float y)
    {
        // The pitch covers a button and its gap. Two buttons on a card 640 wide: 582 / 2 = 291,
        // cut to 290, which gives faces 268 wide centred at -145 and 145.
        var pitch = MathF.Min(290, (Width - 2 * Margin + Gap) / Buttons.Count);
        foreach (var (index, button) in Buttons.Index())
        {
            view.With(Widgets.ButtonFace(button.Name, pitch - Gap, ButtonHeight, button.Color, text: FittedText.OneLine(button.Text, 32))
                .With(new SystemButton(pitch - Gap, ButtonHeight, () => Close(button.Tapped)))
                .At((index - (Buttons.Count - 1) / 2f) * pitch, y));
        }
    }
}
