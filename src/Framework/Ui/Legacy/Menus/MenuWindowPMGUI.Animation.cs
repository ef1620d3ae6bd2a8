/*
 * Runs an opening or closing in up to two stages, the window's own animation and its children's.
 * Animate starts the first stage and either keeps the second in nextStage or starts it at once.
 * Finished animations lead to GoOn, which waits until none is left, plays the next stage and
 * finally ends the run through StopAnimating. CurrentMenuState must be set before Animate, because
 * it decides the direction of play.
 */
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Ui.Legacy.Menus;

public sealed partial class MenuWindowPMGUI
{
    /// <summary>
    /// Children whose end is still awaited; the run cannot go on until this is empty.
    /// </summary>
    private readonly List<GameObjectAnimationPMGUI> awaitedChildren = [];
    private List<MenuElementPMGUI> childElements = [];
    private bool isAnimatingMain;

    /// <summary>What is still to be played once the animations that run now have ended.</summary>
    private Action? nextStage;

    // An inactive child would never report its end.
    private List<GameObjectAnimationPMGUI> ChildAnimations =>
        [.. childElements.Where(child => child.IsAnimationPlayable && child.Object.ActiveInScene).Select(child => child.gameObjectAnimation!)];

    /// <summary>
    /// When false, Open and Close fall back to their immediate forms, as there would be no end to
    /// wait for.
    /// </summary>
    private bool CanAnimate => Object.ActiveInScene && (IsAnimationPlayable || ChildAnimations.Count > 0);

    /// <summary>An animation that was stopped, hidden or destroyed never reports its end.</summary>
    protected override void Update()
    {
        if (isAnimatingMain && gameObjectAnimation is { IsAdvancing: false } main)
            OnMainFinished(main);
        // Takes one silent child per frame; others follow in later frames.
        if (awaitedChildren.Find(static child => !child.IsAdvancing) is { } silent)
            OnChildFinished(silent);
    }

    /// <summary>
    /// Update stops with the object, so the run is ended here, or the window would stay half open
    /// and touches blocked.
    /// </summary>
    protected override void OnDisable() => StopAnimating();

    private void Animate(Action? first, Action second)
    {
        SetAnimating(true);
        nextStage = IsSequential ? second : null;
        first?.Invoke();
        if (!IsSequential)
            second();
        GoOn();
    }

    private void GoOn()
    {
        if (isAnimatingMain || awaitedChildren.Count > 0)
            return;
        if (nextStage is { } stage)
        {
            // Cleared before it runs, so that the stage is played only once.
            nextStage = null;
            stage();
            // The stage may have had nothing to play, in which case no animation would report
            // back.
            GoOn();
            return;
        }

        // Without a move of its own the window would still cover the screen after closing, so it
        // is put at its waiting place.
        if (CurrentMenuState == MenuState.Closing && !IsAnimationMovementDefined)
            ResetPlacementDisabled();
        StopAnimating();
    }

    private void PlayMain()
    {
        isAnimatingMain = IsAnimationPlayable;
        if (IsAnimationPlayable)
            Play(gameObjectAnimation, OnMainFinished);
    }

    private void PlayChildren()
    {
        foreach (var child in ChildAnimations)
        {
            // Added before it plays, so that an end reported straight away is still counted.
            awaitedChildren.Add(child);
            Play(child, OnChildFinished);
        }
    }

    private void Play(GameObjectAnimationPMGUI animation, Action<GameObjectAnimationPMGUI> finished)
    {
        // A player left over from the other direction would report its end as this one's.
        if (animation.IsPlaying)
            animation.Stop();
        animation.AnimationFinished += finished;
        // Whichever event comes first ends the wait; StopListening removes both, so the other one
        // is not counted as well.
        animation.AnimationCycleFinished += finished;
        if (CurrentMenuState == MenuState.Closing)
            animation.PlayReverse();
        else
            animation.Play();
    }

    private static void StopListening(GameObjectAnimationPMGUI? animation, Action<GameObjectAnimationPMGUI> finished)
    {
        animation?.AnimationFinished -= finished;
        animation?.AnimationCycleFinished -= finished;
    }

    private void OnMainFinished(GameObjectAnimationPMGUI animation)
    {
        StopListening(animation, OnMainFinished);
        isAnimatingMain = false;
        GoOn();
    }

    private void OnChildFinished(GameObjectAnimationPMGUI child)
    {
        StopListening(child, OnChildFinished);
        // Ignores a child that is no longer awaited, and waits for the rest of the group.
        if (!awaitedChildren.Remove(child) || awaitedChildren.Count > 0)
            return;
        ChildrenAnimationsFinished?.Invoke();
        if (CurrentMenuState == MenuState.Opening)
            Log.Info($"ANIMATING CHILDREN DONE {isAnimatingMain}");
        GoOn();
    }

    /// <summary>
    /// For the immediate forms, which set the final placement themselves: a main animation left
    /// running would move the window again. Open and Close need only StopAnimating, since Play
    /// stops a running player.
    /// </summary>
    private void Interrupt()
    {
        if (isAnimatingMain)
            gameObjectAnimation?.Stop();
        StopAnimating();
    }

    /// <summary>Ends the opening or closing that is under way, with its event.</summary>
    private void StopAnimating()
    {
        if (!IsAnimating)
            return;
        // Done before the event, so that listeners find the window at rest and may start the next
        // change. An interrupted opening still ends as Open.
        DropAnimations();
        Enter(CurrentMenuState == MenuState.Closing ? MenuState.Closed : MenuState.Open);
    }

    private void DropAnimations()
    {
        foreach (var child in awaitedChildren)
        {
            // Unsubscribed before Stop, so that a reported end cannot change awaitedChildren
            // during this loop.
            StopListening(child, OnChildFinished);
            child.Stop();
        }
        awaitedChildren.Clear();
        StopListening(gameObjectAnimation, OnMainFinished);
        (isAnimatingMain, nextStage) = (false, null);
        SetAnimating(false);
    }

    private void SetAnimating(bool animating)
    {
        IsAnimating = animating;
        if (isLockingMenu)
            DragObserverPMGUI.Instance?.BlockTouches = animating;
    }
}
