/*
 * Animates a scroll by changing one number, rollSize, from which Apply derives the stripe, both
 * rolls, the paper and the clipping mask. OpenScroll and CloseScroll start a routine that moves
 * rollSize through its phases, and FixedUpdate applies it while the routine runs or whenever the
 * value differs from the last one applied. Start has to find the parts before Apply can run.
 */
namespace Keltrava.Game.Screens.Legacy;

/// <summary>A paper scroll that unrolls a little too far and settles, or rolls up again.</summary>
public sealed class MenuScroll : Component
{
    private const float Overshoot = 1.1f;
    /// <summary>
    /// Ends a phase once rollSize is this near its goal, since a float may not land on it exactly.
    /// </summary>
    private const float CloseEnough = 0.005f;

    private float lastScrollScale = 1;
    private Transform stripe = null!;
    private Roll[] rolls = [];

    public float scrollMaxScale { get; set; } = 1;

    /// <summary>0 is closed and 1 open.</summary>
    public float rollSize { get; set; } = 1;

    public float openTime { get; set; } = 1;

    public float closeTime { get; set; } = 0.3f;

    /// <summary>The mask whose width follows the scroll's.</summary>
    public required SceneObject clipping { get; init; }

    public bool scrollOpened { get; private set; }

    public bool isAnim { get; private set; }

    public void OpenScroll()
    {
        // scrollOpened changes when an animation ends, not when it starts. A second call during
        // the opening therefore starts it over from 0, and CloseScroll does nothing until the
        // opening is complete.
        if (!scrollOpened)
            Animate(opens: true, (0, Overshoot, 0.7f * openTime), (Overshoot, 1, 0.3f * openTime));
    }

    public void CloseScroll()
    {
        if (scrollOpened)
            Animate(opens: false, (1, 0, closeTime));
    }

    /// <summary>
    /// Changes the number alone; the next FixedUpdate sees the difference and draws the scroll
    /// closed.
    /// </summary>
    public void InitialClose() => rollSize = 0;

    public void UpdateEditorSize()
    {
        // Looks the parts up first, so this also works when Start has not run yet.
        Start();
        Apply(clippingMargin: 0);
    }

    protected override void Start()
    {
        stripe = Part("Stripe");
        rolls = [RollAt("Left"), RollAt("Right")];

        Transform Part(string path) => Object.Child("Top/" + path).Transform;

        Roll RollAt(string side) => new(
            Part($"{side}Hotdog"), Part($"{side}Hotdog/{side}PaperParent"), Part($"Stripe/{side}Point"),
            Part($"{side}HotdogStill"), Part($"{side}PointStill"));
    }

    protected override void FixedUpdate()
    {
        if (isAnim || rollSize != lastScrollScale)
            Apply(clippingMargin: 0.01f);
    }

    private void Apply(float clippingMargin)
    {
        stripe.LocalScale = stripe.LocalScale with { X = rollSize * 17.85f * scrollMaxScale + 9.15f };
        foreach (var (hotdog, paper, end, hotdogStill, endStill) in rolls)
        {
            // Shifts the roll from its resting place by as much as the stripe's end has moved from
            // its own.
            hotdog.Position = hotdog.Position with { X = hotdogStill.Position.X - (endStill.Position.X - end.Position.X) };
            // Below the threshold the paper has no width. With a scrollMaxScale of 1 it then grows
            // evenly from 0 at 0.3 to 1 at 1, so 0.65 gives half width, and it stays at full size
            // while the scroll overshoots.
            paper.LocalScale = rollSize <= 0.3f * scrollMaxScale ? new Vector3(0, 1, 1)
                : rollSize <= 1 ? paper.LocalScale with { X = (rollSize - 0.3f) * 10 / 7 }
                : Vector3.One;
        }
        lastScrollScale = rollSize;
        clipping.Transform.LocalScale = clipping.Transform.LocalScale with { X = rollSize + clippingMargin };
    }

    private void Animate(bool opens, params (float From, float To, float Seconds)[] phases)
    {
        // Two routines would write rollSize in turn, so the running one is dropped before the new
        // one starts.
        StopAllRoutines();
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            isAnim = true;
            foreach (var (from, to, seconds) in phases)
            {
                var began = Time.Game;
                for (rollSize = from; MathF.Abs(rollSize - to) >= CloseEnough;)
                {
                    // A phase of zero length jumps straight to its goal, which avoids dividing by
                    // zero.
                    rollSize = seconds > 0 ? Scalar.Lerp(from, to, (Time.Game - began) / seconds) : to;
                    yield return Wait.FixedStep;
                }
                // Sets the exact goal. After the last phase isAnim is already false, so it is the
                // difference from lastScrollScale that makes FixedUpdate draw this final value.
                rollSize = to;
            }
            (scrollOpened, isAnim) = (opens, false);
        }
    }

    /// <summary>One end of the scroll: its roll, the paper at the roll, the stripe's end, and where the roll and that end rest.</summary>
    private sealed record Roll(Transform Hotdog, Transform Paper, Transform End, Transform HotdogStill, Transform EndStill);
}
