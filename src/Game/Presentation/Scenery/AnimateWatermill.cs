/*
 * Rotates the object about Z in Update while a flag is set, which the two callbacks given to
 * TestRun.Follow switch on and off.
 */
using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Turns the mill wheel while a vehicle is crossing.</summary>
public sealed class AnimateWatermill : Component
{
    private const float DegreesPerSecond = -40f;

    private bool animateWheel;

    protected override void Start() => TestRun.Follow(started: () => animateWheel = true, stopped: () => animateWheel = false);

    protected override void Update()
    {
        // Scaling by the frame time keeps the speed at 40 degrees a second at any frame rate.
        if (animateWheel)
            Transform.RotateZ(DegreesPerSecond * Time.Delta);
    }
}
