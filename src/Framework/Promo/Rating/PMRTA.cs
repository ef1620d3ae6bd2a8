/*
 * Runs the rating panel from opening to outcome. ShowRTA opens it on the stars page; PMRTAStar
 * lights stars through SetVisibleStarsNumber while the pointer moves and calls HandleStarClicked
 * on release. That either reports the stars or turns to the feedback page, and each way out hides
 * the panel and raises one event. The events are static, so RatingRequest subscribes when it opens
 * the panel and drops out at the first outcome.
 */
using Keltrava.Framework.Ui.Canvases;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Promo.Rating.PMRTA>;

namespace Keltrava.Framework.Promo.Rating;

/// <summary>The rating panel: five stars, of which the lower three lead to a page for feedback. It ends in exactly one event.</summary>
public sealed class PMRTA : Component
{
    /// <summary>A player who gives fewer stars is not sent on to the store.</summary>
    public const int StarsForStore = 4;

    private bool rtaVisible;
    private byte starsNo;

    public static event PMAction? RateThisAppFailEvent { add => Add(value); remove => Remove(value); }

    public static event PMActionInt? RateThisAppSuccessEvent { add => Add(value); remove => Remove(value); }

    public static event PMAction<int, string>? RateThisAppSuccessWithMailEvent { add => Add(value); remove => Remove(value); }

    public required SceneObject RTAParent { get; init; }
    public required EventSystem EventSystemComponent { get; init; }
    public required SceneObject StarsPanel { get; init; }

    /// <summary>The lit stars, the first one first.</summary>
    public required SceneObject[] Stars { get; init; }

    public required SceneObject MailPanel { get; init; }
    public required TextField MailMessage { get; init; }

    public void ShowRTA()
    {
        SetVisible(true);
        (StarsPanel.Active, MailPanel.Active) = (true, false);
    }

    public void HideRTA() => SetVisible(false);

    public void SetVisibleStarsNumber(int starsAmmount)
    {
        // With 3, the stars at indexes 0 to 2 are lit; 0 turns them all off.
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].Active = i < starsAmmount;
    }

    public void HandleStarClicked(byte stars)
    {
        // Kept for SendMailPressed, which gets no number of its own. Three stars open the feedback
        // page and are reported later with the text, while four are reported at once.
        starsNo = stars;
        if (stars < StarsForStore)
            (StarsPanel.Active, MailPanel.Active) = (false, true);
        else
            ReportStars(stars);
    }

    public void ExitButtonPressed()
    {
        // Hidden before the event is raised, so a listener that opens the panel again from its
        // handler finds it still open afterwards.
        HideRTA();
        Get<PMAction>(nameof(RateThisAppFailEvent))?.Invoke();
    }

    public void SendMailPressed()
    {
        Get<PMAction<int, string>>(nameof(RateThisAppSuccessWithMailEvent))?.Invoke(starsNo, MailMessage.Text);
        HideRTA();
    }

    protected override void Update()
    {
        // Without the visibility check, the back key would report a failed rating while the panel
        // is closed.
        if (!rtaVisible || EventSystemComponent.Frame is not { } input)
            return;
        // Back leaves from the feedback page too, and then the stars already chosen are not
        // reported.
        if (input.KeyReleased(Key.Back))
            ExitButtonPressed();
        else if (MailPanel.Active)
            MailMessage.Update(input, focused: true);
    }

    private void ReportStars(byte stars)
    {
        Get<PMActionInt>(nameof(RateThisAppSuccessEvent))?.Invoke(stars);
        HideRTA();
    }

    private void SetVisible(bool visible)
    {
        // The panel's own event system is switched together with its canvas. The stars are cleared
        // both on showing and on hiding, so no light from an earlier visit remains.
        rtaVisible = EventSystemComponent.Object.Active = RTAParent.Active = visible;
        SetVisibleStarsNumber(0);
    }
}
