/*
 * Pulses and shines a button to draw the player's eye, starting half a second after the component
 * starts unless the button is already spent. The two flags decide which purchases and hint events
 * can end the effect, so set them before Start runs. The same spent test is repeated whenever the
 * parent view comes up, because stars or purchases may have changed meanwhile.
 */
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Hints;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Draws the eye to a button, until the button has nothing more to give.</summary>
public sealed class PulseMe : UIViewEventsObserver
{
    /// <summary>
    /// Rest size taken at creation, before any pulse; both starting and stopping work from it.
    /// </summary>
    private Vector3 startScale;

    public float scaleForce { get; set; } = 1.1f;

    /// <summary>Seconds from rest to full size.</summary>
    public float time { get; set; } = 0.5f;

    /// <summary>The button opens hints.</summary>
    public bool isHint { get; set; }

    /// <summary>The button offers everything at once.</summary>
    public bool isUnlockAll { get; set; }

    private static bool HasThreeStars =>
        ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(GameState.CurrentLevel, GameModeHelper.currentMode) == 3;

    private bool IsSpent =>
        (isHint && (HintOffers.HasThreeStarSolution || HasThreeStars)) || (isUnlockAll && IAPManager.Instance.OwnsEverything);

    private ButtonShineEffect? Shine => Object.Find("Shine")?.Get<ButtonShineEffect>();

    public void StartPulsing()
    {
        Shine?.StartShining();
        Object.Pulse(startScale, scaleForce, time);
    }

    public void StopPulsing()
    {
        // Cancels a start that is still waiting out its delay, which would otherwise set the
        // button pulsing again after this stop.
        CancelCalls();
        Shine?.StopShining();
        Tween.StopAll(Object);
        Transform.LocalScale = startScale;
    }

    protected override void OnCreate()
    {
        startScale = Transform.LocalScale;
        ParentVC?.WhenComing(HandleViewComing);
    }

    protected override void Start()
    {
        if (isHint)
            HintHelper.HintUnlocked += HandleHintUnlocked;
        if (isUnlockAll)
            IAPManager.Instance.PurchaseSuccessful += HandlePurchase;
        if (!IsSpent)
            CallLater(0.5f, StartPulsing);
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so the flags need no check here.
        HintHelper.HintUnlocked -= HandleHintUnlocked;
        if (!IAPManager.IsNull)
            IAPManager.Instance.PurchaseSuccessful -= HandlePurchase;
    }

    private void HandleViewComing()
    {
        if (IsSpent)
            StopPulsing();
    }

    private void HandleHintUnlocked()
    {
        if (HintOffers.HasThreeStarSolution)
            StopPulsing();
    }

    private void HandlePurchase(string id, string? additionalInfo)
    {
        if (id == IAPManager.IAP_unlockAll)
            StopPulsing();
    }
}
