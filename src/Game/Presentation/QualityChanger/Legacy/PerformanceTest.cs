namespace Keltrava.Game.Presentation.QualityChanger.Legacy;

/// <summary>A marker without behaviour.</summary>
public sealed class PerformanceTest : Component;
