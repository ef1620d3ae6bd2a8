namespace Keltrava.Framework.Platform.Legacy;

/// <summary>Receives the iOS side's request that the game pause.</summary>
public sealed class IOSPauseCollector : PauseCollector;
