namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Picks a level from a single measurement: one level up for each threshold that it reaches.</summary>
public sealed class OneFpsTest : FPSTestSequenceBase
{
    public override void FPSChecked(float measuredFps) => Pick(Controller.qualityFpsSteps.TakeWhile(step => measuredFps >= step).Count());
}
