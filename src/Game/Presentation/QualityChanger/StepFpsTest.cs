/*
 * Holds the level under test and lowers it by one for each measurement that fails, telling the
 * controller to try the new level and the checker to restart. The first measurement that passes,
 * or any at level 0, ends the test through Pick. At a steady 25 fps the steps 18, 30, 30 lead from
 * level 3 to 2 to 1, where 25 beats 18.
 */
namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Starts at the top level and steps down until the frame rate beats the level's threshold.</summary>
public sealed class StepFpsTest : FPSTestSequenceBase
{
    private int checkedQualityLevel;

    public override void StartFPSTest(SceneObject parent)
    {
        var current = Controller.currentQualtiyLevel;
        checkedQualityLevel = current == QualityController.Undecided ? Controller.qualityFpsSteps.Count : current;
        base.StartFPSTest(parent);
    }

    public override void FPSChecked(float measuredFps)
    {
        Log.Info($"FPSChecked:{checkedQualityLevel}:{measuredFps}:");
        if (checkedQualityLevel > 0)
        {
            // Level 0 has no threshold, so level n uses entry n - 1; a rate equal to the threshold
            // fails, as 30 does at level 3.
            var threshold = Controller.qualityFpsSteps[checkedQualityLevel - 1];
            if (measuredFps <= threshold)
            {
                checkedQualityLevel--;
                ChangeQuality();
                return;
            }

            Log.Info($"{threshold}");
        }

        EndQualityTest();
    }

    private void ChangeQuality()
    {
        Log.Warning("ChangeTempQuality");
        Controller.SetTempQuality(checkedQualityLevel);
        fpsChecker?.restartTest();
    }

    private void EndQualityTest()
    {
        Log.Warning("EndQualityTest");
        Pick(checkedQualityLevel);
    }
}
