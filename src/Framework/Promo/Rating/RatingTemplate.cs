/*
 * Builds the object tree of the rating panel: a scrim and a window on a canvas, with a stars page
 * and a feedback page lying in the same window. Build makes the pages first and the PMRTA
 * component last, because the component needs references to them, and then puts both component and
 * canvas under one root. The canvas starts inactive and appears when PMRTA.ShowRTA activates it.
 */
using Keltrava.Engine.Theme;
using Keltrava.Framework.Ui.Canvases;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Promo.Rating;

/// <summary>The objects of the rating panel.</summary>
internal static class RatingTemplate
{
    public const string Path = "PluginManager/RTA";

    private const float Width = 660;
    private const float Height = 340;
    private const float StarPitch = 108;

    public static SceneObject Build()
    {
        // Declared ahead of the buttons, whose handlers capture the variable and not its present
        // null. They run on a click, by which time it has been assigned below.
        PMRTA? panel = null;
        SceneObject[] stars = [.. Enumerable.Range(1, 5).Select(Star)];
        var starsPage = new SceneObject("StarsPanel",
        [
            Widgets.Text("Question", "喜欢这款游戏吗？", 34).At(0, 78),
            .. stars,
            Widgets.Text("Hint", "点一颗星，告诉我们你的感受", 24, Palette.Muted).At(0, -112),
        ]);
        var message = new TextField("写下你的建议");
        var mailPage = new SceneObject("MailPanel",
            Widgets.Text("Question", "哪里可以做得更好？", 34).At(0, 78),
            message.Build("MailMessage", () => { }),
            Button.Create("Send", new Vector2(240, 72), Palette.Green, Icons.Mail, "发送", () => panel!.SendMailPressed()).At(0, -100));
        var window = new SceneObject("Window",
            Widgets.Panel("Panel", Width, Height),
            Widgets.Heading("Head", "为游戏评分", 320, Palette.Red, Icons.Heart).At(0, Height / 2),
            Button.Create("Exit", new Vector2(64), Palette.Red, Icons.Close, null, () => panel!.ExitButtonPressed())
                .At(Width / 2 - 12, Height / 2 - 12),
            starsPage,
            mailPage);

        // Lighter than other scrims, since the game's rating view lays its own beneath it.
        var scrim = Widgets.Plate("Scrim", Screen.Width, Screen.Height, Palette.Scrim.WithAlpha(0.4f), radius: 0);
        var canvas = Canvas.Create("RTAParent", Screen.Height, order: 70, scrim, window);
        // Only the canvas is switched off. The component sits on the root above it, so it can
        // still be found and told to show itself.
        canvas.Object.Active = false;
        // Stars must keep the order of their numbers, as PMRTA lights them by index: index 0 is
        // star 1.
        panel = new PMRTA
        {
            RTAParent = canvas.Object,
            EventSystemComponent = EventSystem.AddTo(canvas),
            StarsPanel = starsPage,
            Stars = Array.ConvertAll(stars, star => star.Child("Lit")),
            MailPanel = mailPage,
            MailMessage = message,
        };
        return new SceneObject("RTA", panel, canvas.Object);
    }

    /// <summary>
    /// Star 3 sits in the middle, so stars 1 to 5 lie at -216, -108, 0, 108 and 216. The pointer
    /// area is as wide as the pitch, which leaves no gap between neighbours where the rating would
    /// drop to none. The name Lit is the one Build looks up.
    /// </summary>
    private static SceneObject Star(int number) => Widgets.Icon($"Star{number}", Badges.EmptyStar, 96)
        .With(Widgets.Icon("Lit", Badges.Star, 104), new PMRTAStar((byte)number) { Size = new Vector2(StarPitch) })
        .At((number - 3) * StarPitch, -18);
}
