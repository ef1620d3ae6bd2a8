namespace Keltrava.Engine;

internal sealed class Clock
{
    /// <summary>A longer frame slows the game down instead of making it jump.</summary>
    private const double LongestFrame = 1 / 3.0;
    private const double FixedSeconds = 0.02;

    private double owed;

    public double Game { get; private set; }
    public double Real { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public int Frame { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>How much of the next fixed step has already gone by, from 0 to 1.</summary>
    public float StepFraction => (float)(owed / FixedSeconds);

    public void BeginFrame(double elapsed, bool paused)
    {
        var scaled = paused ? 0 : Math.Min(elapsed, LongestFrame) * Scale;
        Frame++;
        Real += elapsed;
        RealDelta = (float)elapsed;
        Game += scaled;
        Delta = (float)scaled;
        owed += scaled;
    }

    public bool BeginFixedStep()
    {
        InFixedStep = owed >= FixedSeconds - 1e-9;
        if (InFixedStep)
            owed -= FixedSeconds;
        return InFixedStep;
    }
}
