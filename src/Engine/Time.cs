namespace Keltrava.Engine;

/// <summary>The run's clocks, in seconds, and its calendar.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>Scaled time since the last frame; inside a fixed step, the length of that step.</summary>
    public static float Delta => Clock.InFixedStep ? FixedDelta : Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    /// <summary>Scaled time since the run began. It stands still while the game is paused.</summary>
    public static float Game => (float)Clock.Game;

    /// <summary>Real time since the run began, pauses included.</summary>
    public static float Real => (float)Clock.Real;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static int Frame => Clock.Frame;

    public static DateTime Now => Moment.DateTime;

    public static DateTime UtcNow => Moment.UtcDateTime;

    private static DateTimeOffset Moment => Application.Current.Options.StartTime.AddSeconds(Clock.Real);

    private static Clock Clock => Application.State<Clock>();
}
