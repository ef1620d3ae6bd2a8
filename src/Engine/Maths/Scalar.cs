namespace Keltrava.Engine.Maths;

public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamps without throwing when the limits cross: the lower limit is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, clamped to [0, 1].</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The value wrapped into [0, length).</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn between two angles, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>One step of a critically damped spring that covers most of the way in <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        var omega = 2 / smoothTime;
        var decay = MathF.Exp(-omega * delta);
        var offset = from - to;
        var pull = (velocity + omega * offset) * delta;
        velocity = (velocity - omega * pull) * decay;
        return to + (offset + pull) * decay;
    }
}
