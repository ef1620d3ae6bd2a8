namespace Keltrava.Engine.Routines;

/// <summary>What a routine yields to be resumed later.</summary>
public readonly struct Wait
{
    /// <summary>Sums of frame times fall a hair short of round numbers.</summary>
    internal const double Tolerance = 1e-6;

    private double GameDeadline { get; init; }
    private double RealDeadline { get; init; }
    private IPending? Pending { get; init; }
    private Func<bool>? Condition { get; init; }

    /// <summary>Until after the updates of the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame is drawn; yielded at the end of a frame, until the next one is.</summary>
    public static Wait EndOfFrame => new() { Kind = WaitKind.EndOfFrame };

    public static Wait FixedStep => new() { Kind = WaitKind.FixedStep };

    internal WaitKind Kind { get; private init; }

    /// <summary>Scaled seconds, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new() { GameDeadline = Application.State<Clock>().Game + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealDeadline = Application.State<Clock>().Real + seconds };

    /// <summary>Until a request, a scene load or another routine is done.</summary>
    public static Wait For(IPending pending) => new() { Pending = pending };

    /// <summary>Until a condition holds; it is first tested in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    internal bool IsOver(Clock clock) =>
        clock.Game + Tolerance >= GameDeadline && clock.Real + Tolerance >= RealDeadline && Pending?.IsDone != false && Condition?.Invoke() != false;

    internal Routine? AwaitedRoutine => Pending as Routine;
}
