namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>The ways of turning frame rates into a quality level.</summary>
public enum QualityTestType
{
    OneFpsTest,
    StepFpsTest,
}
