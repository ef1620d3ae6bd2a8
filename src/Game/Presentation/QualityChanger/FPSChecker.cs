namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Lets the scene settle, then reports the mean frame rate of half a second to the quality controller.</summary>
public sealed class FPSChecker : Component
{
    private const float UpdateInterval = 0.5f;
    private const float StartDelay = 1;

    private float accum;
    private int frames;
    private float timeleft = UpdateInterval;
    private float timeDelayleft = StartDelay;

    /// <param name="delay">Seconds to settle for; -1 for the usual time.</param>
    public void restartTest(float delay = -1) =>
        (accum, frames, timeleft, timeDelayleft) = (0, 0, UpdateInterval, delay == -1 ? StartDelay : delay);

    public void NoDelay() => timeDelayleft = 0;

    protected override void Update()
    {
        timeDelayleft -= Time.Delta;

        // While game time stands still a frame has no rate.
        if (timeDelayleft > 0 || Time.Delta == 0)
            return;

        timeleft -= Time.Delta;
        accum += Time.Scale / Time.Delta;
        frames++;
        if (timeleft <= 0)
            QualityController.Instance.FPSChecked(accum / frames);
    }
}
