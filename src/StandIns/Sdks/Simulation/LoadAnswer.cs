namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>How the simulated network answers a request for an ad.</summary>
public enum LoadAnswer
{
    NoFill,
    Fill,
    Error,
    Silence,
}
