namespace Keltrava.Engine.Tweens;

/// <summary>The curves of a tween. Most come in threes: in, out, in-out.</summary>
public enum Ease
{
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    Linear,
    Spring,
    InBounce, OutBounce, InOutBounce,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,

    /// <summary>Shakes towards the target and comes to rest where it began.</summary>
    Punch,
}
