/*
 * Adds a checker when a test starts, or reuses a living one, and drops it once a level is picked.
 */
namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Looks after the checker that measures for a test.</summary>
public abstract class FPSTestSequenceBase : IFPSTestSequence
{
    protected static QualityController Controller => QualityController.Instance;

    protected FPSChecker? fpsChecker { get; private set; }

    public virtual void StartFPSTest(SceneObject parent) => fpsChecker = fpsChecker.OrNull() ?? parent.Add<FPSChecker>();

    public abstract void FPSChecked(float measuredFps);

    public virtual void fspCheckerDestroyed() => fpsChecker = null;

    /// <summary>
    /// Ends the test: the controller gets the level first, then the checker goes, so no further
    /// measurements arrive from it.
    /// </summary>
    protected void Pick(int level)
    {
        Controller.PickedQualityLevel(level);
        fpsChecker?.Destroy();
        fspCheckerDestroyed();
    }
}
