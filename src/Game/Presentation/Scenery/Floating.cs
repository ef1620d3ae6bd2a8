/*
 * Moves the object by the squared sine of a parameter that swings back and forth by a fixed amount
 * per physics step.
 */
namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Bobs the object between its first height and nearly <see cref="yDiff"/> above it.</summary>
public sealed class Floating : Component
{
    private const float TurningPoint = 1.4279966f;

    public float yDiff;
    public float xParam;
    public float xParamDelta = 0.01f;

    private float startYPos;
    private bool isGoingUp = true;

    protected override void OnCreate() => startYPos = Transform.Position.Y;

    protected override void FixedUpdate()
    {
        xParam += isGoingUp ? xParamDelta : -xParamDelta;
        var sine = MathF.Sin(xParam);
        Transform.Position = Transform.Position with { Y = startYPos + sine * sine * yDiff };
        // Above 1.428 the parameter turns down and below -1.428 it turns up. The squared sine is
        // about 0.98 at both ends and 0 in the middle, so one swing across dips to the first
        // height once.
        if (MathF.Abs(xParam) > TurningPoint)
            isGoingUp = xParam < 0;
    }
}
