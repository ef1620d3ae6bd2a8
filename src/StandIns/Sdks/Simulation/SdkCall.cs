namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>One thing that an adapter asked of its SDK.</summary>
public sealed record SdkCall(string Network, string Method, string Argument);
