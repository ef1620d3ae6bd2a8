namespace Keltrava.Framework.Promo.Rating;

/// <summary>One caller's use of the rating panel, whose events reach every caller: it hears the first outcome after each opening.</summary>
/// <param name="owner">Gets the panel as its child when there is none yet.</param>
/// <param name="rated">Told the stars, also when they came with feedback; the text goes nowhere.</param>
/// <param name="left">Told when the panel was left without a rating.</param>
public sealed class RatingRequest(Component owner, Action<int> rated, Action left)
{
    public bool IsOpen { get; private set; }

    public PMRTA Panel => field = field.OrNull() ?? Scene.Find<PMRTA>() ?? Resources.Create(RatingTemplate.Path, owner.Object).Require<PMRTA>();

    public void Open()
    {
        StopListening();
        PMRTA.RateThisAppFailEvent += HandleFail;
        PMRTA.RateThisAppSuccessEvent += HandleSuccess;
        PMRTA.RateThisAppSuccessWithMailEvent += HandleFeedback;
        IsOpen = Panel.Object.Active = true;
        Panel.ShowRTA();
    }

    public void StopListening()
    {
        PMRTA.RateThisAppFailEvent -= HandleFail;
        PMRTA.RateThisAppSuccessEvent -= HandleSuccess;
        PMRTA.RateThisAppSuccessWithMailEvent -= HandleFeedback;
        IsOpen = false;
    }

    private void HandleFail()
    {
        StopListening();
        left();
    }

    private void HandleFeedback(int stars, string text) => HandleSuccess(stars);

    private void HandleSuccess(int stars)
    {
        StopListening();
        Preferences.SetInt("PM_CAN_SHOW_RATE_ME", 1);
        rated(stars);
    }
}
