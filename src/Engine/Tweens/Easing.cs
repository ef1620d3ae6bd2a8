/*
 * Turns the elapsed share of a tween's time into the share of the way covered. Apply settles both
 * ends and the curves without variants itself; for the rest it splits the enum value into a family
 * and a variant, and derives the out and in-out forms from the family's In curve. That arithmetic
 * depends on the order in which Ease declares its members.
 */
namespace Keltrava.Engine.Tweens;

public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float Period = 0.3f;

    /// <summary>The share of the way covered at time <paramref name="t"/>, from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // The ends are set exactly, as a curve may miss them: InExpo's formula gives 2^-10 at 0.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return ease == Ease.Punch ? 0 : 1;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.Spring:
                return 1 - MathF.Pow(1 - t, 3) * MathF.Cos(t * t * 4 * MathF.PI);
            case Ease.Punch:
                return MathF.Pow(2, -10 * t) * MathF.Sin(t * MathF.Tau / Period);
        }

        // OutBack is 4 past InBounce, so its variant is 1 and its family InBack.
        var variant = (ease < Ease.Linear ? (int)ease : ease - Ease.InBounce) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? Half(2 * t) : 1 - Half(2 - 2 * t),
        };

        // An In curve at half size: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        float Half(float u) => In(family, u, Overshoot * 1.525f, Period * 1.5f) / 2;
    }

    private static float In(Ease family, float t, float overshoot = Overshoot, float period = Period) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - period / 4) * MathF.Tau / period),
    };

    private static float Bounce(float t)
    {
        // The last arc ends at 1: 0.125 squared plus 0.984375.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
