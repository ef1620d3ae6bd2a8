namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>A test that turns measured frame rates into a quality level.</summary>
public interface IFPSTestSequence
{
    void StartFPSTest(SceneObject parent);

    void FPSChecked(float measuredFps);

    void fspCheckerDestroyed();
}
