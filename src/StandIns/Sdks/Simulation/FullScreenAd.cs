/*
 * Shows one ad as a system card and reports its course to the AdUnit that it serves. The card's
 * Opened callback goes to the unit and its Tick to Advance, which moves the video's bar, lets the
 * script act once and ends a video after three seconds. The ways out lead to unit.OnClosed, with
 * completed true only for a video that ran its length or an offer taken from a wall.
 */
using Keltrava.Engine.Theme;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The card "SimulatedAd", labelled with its network. "Close" closes it; "Creative/Action" clicks it or takes the wall's offer.</summary>
internal sealed class FullScreenAd
{
    private const float VideoSeconds = 3;

    /// <summary>When a script acts in the player's place.</summary>
    private const float ScriptSeconds = 0.5f;

    private const float Width = 800;
    private const float Height = 360;

    private readonly AdUnit unit;
    private readonly Card card;
    /// <summary>
    /// Falls back to Player once the script has acted.
    /// </summary>
    private ShowAnswer script;
    private Sprite? progress;

    public FullScreenAd(AdUnit unit, ShowAnswer script)
    {
        (this.unit, this.script) = (unit, script);
        card = new Card("SimulatedAd")
        {
            Title = unit.Format switch { AdFormat.Video => "模拟激励视频", AdFormat.OfferWall => "模拟积分墙", _ => "模拟插屏广告" },
            Accent = IsVideo ? Palette.Orange : Palette.Purple,
            Width = Width + 80,
            Body = BuildCreative,
            BodyHeight = Height,
            Buttons = [new("Close", IsVideo ? "提前关闭" : "关闭", Palette.Slate, () => unit.OnClosed(completed: false))],
            Dismissed = () => unit.OnClosed(completed: false),
            Opened = unit.OnOpened,
            Tick = _ => Advance(),
            PausesGame = true,
        };
    }

    private bool IsVideo => unit.Format == AdFormat.Video;

    private bool IsWall => unit.Format == AdFormat.OfferWall;

    public void Show() => card.Show();

    private SceneObject BuildCreative()
    {
        var action = IsWall ? $"完成任务 +{SimulatedNetwork.Settings.OfferPoints}" : "查看详情";
        var creative = Creatives.Backdrop("Creative", Width, Height, unit.Network).With(
            Widgets.Icon("Icon", IsVideo ? Icons.Video : IsWall ? Icons.Gift : Icons.MoreGames, 170).At(-240, 10),
            Widgets.OutlinedText("Network", unit.Network, 52).At(110, 80),
            Widgets.Text("Note", "演示用，非真实广告", 24, Color.White).At(110, 18),
            Widgets.ButtonFace("Action", 280, 68, Palette.Green, text: action).With(new SystemButton(280, 68, Act)).At(110, -70));
        if (IsVideo)
        {
            // Pivoted at its left edge and placed at the track's left end, so that widening it
            // fills the track to the right.
            progress = new Sprite { Size = new Vector2(12), Pivot = new Vector2(0, 0.5f), CornerRadius = 6, Color = Palette.Gold };
            creative.With(
                Widgets.Plate("Track", Width - 60, 12, Palette.Glass).At(0, 28 - Height / 2),
                new SceneObject("Progress", progress).At(30 - Width / 2, 28 - Height / 2));
        }
        return creative;
    }

    private void Advance()
    {
        // Null, and so skipped, unless the ad is a video. The width runs from 12 to 740: after 1.5
        // of the 3 seconds it is 12 + 728 / 2 = 376.
        progress?.Size = new Vector2(Scalar.Lerp(12, Width - 60, card.Age / VideoSeconds), 12);
        if (script != ShowAnswer.Player && card.Age >= ScriptSeconds)
        {
            // A video under Complete takes neither branch and plays on to its end. An interstitial
            // under Complete closes with completed false, since only a wall has an offer to take.
            if (script == ShowAnswer.Click)
                Act();
            else if (script == ShowAnswer.Cancel || !IsVideo)
                Close(completed: IsWall && script == ShowAnswer.Complete);
            // Without this the script would act again at the next tick.
            script = ShowAnswer.Player;
        }
        if (IsVideo && card.Age >= VideoSeconds)
            Close(completed: true);
    }

    private void Act()
    {
        unit.OnClicked();
        // A click leaves a video running, closes an interstitial as not completed, and closes a
        // wall as completed.
        if (!IsVideo)
            Close(completed: IsWall);
    }

    private void Close(bool completed) => card.Close(() => unit.OnClosed(completed));
}
