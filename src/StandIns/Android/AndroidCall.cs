namespace Keltrava.StandIns.Android;

/// <summary>One call that went over the bridge.</summary>
public sealed record AndroidCall(object Target, string Method, object?[] Arguments);
