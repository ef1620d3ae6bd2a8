namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>What each <see cref="Quality"/> is called in front of the player.</summary>
public enum QualityNames
{
    Low,
    Medium,
    High,
    Ultra,
}
