/*
 * Averages the frame rate over a short window, then writes it and its colour to the label and
 * starts a new window. Each Update adds one sample; only the frame that uses up timeleft touches
 * the label.
 */
namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Writes the frame rate into its object's label: red below 10, yellow below 30, else green.</summary>
public sealed class FpsExFont : Component
{
    private Label textComponent = null!;
    private float accum;
    private int frames;
    private float timeleft;

    /// <summary>In scaled seconds.</summary>
    public float updateInterval { get; init; } = 0.5f;

    public bool dontDestroyOnLoad { get; init; }

    public string format { get; private set; } = "";

    protected override void Start()
    {
        Object.Persistent |= dontDestroyOnLoad;
        textComponent = Object.Require<Label>();
        textComponent.Text = "";
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        // A stopped clock gives a delta of 0, which the division below could not take.
        if (Time.Delta <= 0)
            return;
        timeleft -= Time.Delta;
        // Multiplying by the scale undoes it: at scale 2, a delta of 0.04 adds 50, the real rate.
        accum += Time.Scale / Time.Delta;
        frames++;
        if (timeleft > 0)
            return;

        // A mean of rates, not frames over time: samples of 60 and 20 give 40.
        var rate = accum / frames;
        textComponent.Text = format = $"{rate:F2}";
        textComponent.Color = rate < 10 ? new Color(1, 0, 0) : rate < 30 ? new Color(1, 1, 0) : new Color(0, 1, 0);
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
