namespace Keltrava.Game.Screens.Views;

/// <summary>A part that tweens one property between a visible and a hidden placement, worked out when it starts or is first used.</summary>
public abstract class UIViewTweenOnShowHide<T> : UIViewActionOnShowHide where T : struct
{
    private (T Visible, T Hidden)? placements;

    protected abstract T Current { get; set; }

    public sealed override void Show(string? action = null)
    {
        var (visible, hidden) = Prepare();
        Animate(hidden, visible, showAnimationTime, showEaseType, showAnimationDelay);
    }

    public sealed override void Hide(string? action = null)
    {
        var (visible, hidden) = Prepare();
        Animate(visible, hidden, hideAnimationTime, hideEaseType, hideAnimationDelay);
    }

    /// <summary>The placement that the object is not authored at.</summary>
    protected abstract T Other(T authored);

    protected abstract void Animate(T from, T to, float seconds, Ease ease, float delay);

    protected override void Start() => Prepare();

    private (T Visible, T Hidden) Prepare()
    {
        if (placements is null)
        {
            placements = isCurrentlyVisible ? (Current, Other(Current)) : (Other(Current), Current);
            Current = placements.Value.Hidden;
        }
        return placements.Value;
    }
}
