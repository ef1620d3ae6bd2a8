/*
 * Shows a timed card and calls back according to how it ended. The constructor prepares the card
 * and Play shows it; Advance then runs on the card's ticks, draws progress from the card's age and
 * closes it with one of the two callbacks. The "Close" button and a dismissal run neither.
 * BuildScreen sets the label and the bar that Advance uses, so the body has to be built before the
 * first tick.
 */
using Keltrava.Engine.Theme;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Partner;

/// <summary>
/// The card "RewardVideo", which stands for a rewarded video. Its button "Close" ends it early, for no reward; a video that
/// breaks off closes by itself halfway.
/// </summary>
public sealed class PlaceholderVideo
{
    public const float Seconds = 3;

    private const float Width = 560;
    private const float Height = 250;
    private const float BarWidth = Width - 60;

    private readonly Card card;
    private readonly Action watched;
    private readonly Action? brokeOff;
    private Label countdown = null!;
    private Sprite bar = null!;

    public PlaceholderVideo(Action watched, Action? brokeOff = null)
    {
        (this.watched, this.brokeOff) = (watched, brokeOff);
        card = new Card("RewardVideo")
        {
            Title = "激励视频（占位）",
            Icon = Icons.Video,
            Accent = Palette.Orange,
            Message = "看完即可获得奖励，提前关闭则没有奖励。",
            Body = BuildScreen,
            BodyHeight = Height,
            Buttons = [new("Close", "关闭", Palette.Slate)],
            Dismissed = static () => { },
            Tick = _ => Advance(),
            PausesGame = true,
        };
    }

    public void Play() => card.Show();

    private SceneObject BuildScreen()
    {
        countdown = Widgets.Text("Countdown", $"{Seconds}", 84, Color.White).At(64, 34).Require<Label>();
        // The pivot on the left edge makes the bar grow rightwards from the start of the track.
        bar = new Sprite { Size = new Vector2(0, 12), Pivot = new Vector2(0, 0.5f), CornerRadius = 6, Color = Palette.Gold };
        return Widgets.Plate("Screen", Width, Height, Palette.Ink, 18).With(
            Widgets.Icon("Gift", Icons.Gift, 92, Palette.Gold).At(-52, 34),
            countdown.Object,
            Widgets.Text("Note", "占位视频，非真实广告", 22, Palette.Disabled).At(0, -50),
            Widgets.Plate("Track", BarWidth, 12, Palette.Slate).At(0, -94),
            new SceneObject("Progress", bar).At(-BarWidth / 2, -94));
    }

    private void Advance()
    {
        // The width starts at the bar's height, 12, and not at zero; at 1.5 seconds it is halfway
        // to 500, at 256.
        bar.Size = bar.Size with { X = float.Lerp(bar.Size.Y, BarWidth, Scalar.Clamp01(card.Age / Seconds)) };
        // The comparisons are strict: at an age of exactly 1 second, 2 remain and the text is "2".
        countdown.Text = (Seconds - card.Age) switch { > 2 => "3", > 1 => "2", _ => "1" };
        // Tested before the full length, so a video given brokeOff never pays out, even if one
        // slow frame jumps past 3 seconds.
        if (brokeOff is not null && card.Age >= Seconds / 2)
            card.Close(brokeOff);
        else if (card.Age >= Seconds)
            card.Close(watched);
    }
}
