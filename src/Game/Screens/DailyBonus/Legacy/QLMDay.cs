/*
 * Fills a day's panel with its numbers and indicators and switches it between the collected and
 * uncollected looks. Show comes first and leaves today's panel uncollected; Collect then turns it
 * and may start Pulse, which scales the target frame by frame. HideDailyBonusEvent only sets a
 * flag, and Pulse ends by itself once the scale is near its start.
 */
namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>One day's panel in <see cref="QLMDailyBonusView"/>.</summary>
public sealed class QLMDay : Component
{
    /// <summary>
    /// True at first so that Collect can start a pulse; Pulse clears it, which keeps a further
    /// Collect from starting a second one.
    /// </summary>
    private bool stopAnimation = true;

    public int dayIndex { get; init; }

    public required SceneObject collected { get; init; }

    public required SceneObject uncollected { get; init; }

    public IReadOnlyList<SceneObject> coinsIndicators { get; init; } = [];

    public IReadOnlyList<SceneObject> characterIndicators { get; init; } = [];

    public Sprite? characterIcon { get; init; }

    public SceneObject? miniatureParent { get; init; }

    public SceneObject? unknownIcon { get; init; }

    /// <summary>What pulses, when that is not the whole panel.</summary>
    public Transform? animationTransform { get; init; }

    public float animationScaleUp { get; init; } = 1.05f;

    public float animationScaleDown { get; init; } = 0.95f;

    public float animationSpeed { get; init; } = 2;

    public bool rewardCollected { get; private set; }

    public void SetCharacter(Texture sprite)
    {
        characterIcon?.Texture = sprite;
        unknownIcon?.Active = false;
    }

    public void SetCharacter(SceneObject miniature)
    {
        miniature.At(Vector3.Zero).Scaled(1).SetParent(miniatureParent);
        unknownIcon?.Active = false;
    }

    internal void Show(QLMDailyBonusReward reward, int actualDay)
    {
        foreach (var text in Object.GetAllInChildren<QLMDayText>(includeInactive: true))
            text.Show(text is QLMDayNumber ? dayIndex + 1 : reward.coinsReward);
        foreach (var indicator in coinsIndicators)
            indicator.Active = !reward.freeCharacter;
        foreach (var indicator in characterIndicators)
            indicator.Active = reward.freeCharacter;
        // Today already counts as collected here, though it keeps the uncollected look until
        // Collect: with actualDay 3, panel 3 has true but still looks uncollected.
        rewardCollected = dayIndex <= actualDay;
        ShowLook(isCollected: dayIndex < actualDay);
    }

    internal void Collect()
    {
        ShowLook(isCollected: true);
        if (QLMDailyBonus.useDefaultCollectedAnimation && stopAnimation)
            StartRoutine(Pulse(animationTransform ?? Transform));
    }

    protected override void OnCreate() => QLMDailyBonus.HideDailyBonusEvent += StopPulse;

    protected override void OnDestroy() => QLMDailyBonus.HideDailyBonusEvent -= StopPulse;

    private void StopPulse() => stopAnimation = true;

    private void ShowLook(bool isCollected) => (collected.Active, uncollected.Active) = (isCollected, !isCollected);

    private IEnumerator<Wait> Pulse(Transform target)
    {
        // The interpolation only creeps towards its goal, so coming near has to count as arrival.
        // With 1.05 and 0.95 the nearness is 0.025, and the pulse turns at about 1.025 and 0.975.
        var (start, nearness) = (target.LocalScale, (animationScaleUp - animationScaleDown) / 4);
        var (factor, goal) = (1f, animationScaleUp);
        stopAnimation = false;
        // After a stop the pulse runs on until the factor is within that nearness of 1, so that
        // restoring the start scale makes no visible jump.
        while (!stopAnimation || MathF.Abs(factor - 1) > nearness)
        {
            factor = Scalar.Lerp(factor, goal, animationSpeed * Time.RealDelta);
            if (MathF.Abs(factor - goal) <= nearness)
                goal = goal == animationScaleUp ? animationScaleDown : animationScaleUp;
            target.LocalScale = start * factor;
            yield return Wait.Frame;
        }
        target.LocalScale = start;
    }
}
