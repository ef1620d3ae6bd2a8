namespace Keltrava.Driver;

/// <summary>How a test run ended.</summary>
public enum RunOutcome
{
    /// <summary>The vehicle has reached neither zone.</summary>
    Undecided,
    Finished,
    Failed,
}
