namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>The graphics quality levels; the numbers are stored in the preferences.</summary>
public enum Quality
{
    VeryLow,
    Low,
    High,
    Ultra,
}
