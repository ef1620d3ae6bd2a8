namespace Keltrava.Framework.Platform.Android;

/// <summary>Receives the Android side's request that the game pause.</summary>
public sealed class AndroidPauseCollector : PauseCollector;
