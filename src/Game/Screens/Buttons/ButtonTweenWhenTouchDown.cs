namespace Keltrava.Game.Screens.Buttons;

/// <summary>Feedback by a tween there and back. The way back waits until the press has had its full time.</summary>
public abstract class ButtonTweenWhenTouchDown(float defaultTime) : ButtonAnimationController
{
    private readonly TimeHelper timeHelper = new();
    private Tween? release;

    public float touchDownAnimationTime { get; set; } = defaultTime;

    public float touchUpAnimationTime { get; set; } = defaultTime;

    /// <summary>What is animated, when that is not the part's own object.</summary>
    public SceneObject? animationObject { get; set; }

    public Ease easeType { get; set; } = Ease.OutCubic;

    protected SceneObject Target => animationObject.OrNull() ?? Object;

    public override void OnTouchDown()
    {
        release?.Stop();
        Animate(pressed: true, touchDownAnimationTime, delay: 0);
        timeHelper.StartTimer();
    }

    public sealed override void OnTouchUpOutside() => OnTouchUpInside();

    public sealed override void OnTouchUpInside() =>
        release = Animate(pressed: false, touchUpAnimationTime, touchDownAnimationTime - timeHelper.ElapsedTime());

    protected abstract Tween Animate(bool pressed, float seconds, float delay);
}
