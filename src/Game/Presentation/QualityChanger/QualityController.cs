namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Owns the stored quality level, runs the frame-rate test that picks it, and announces its changes.</summary>
public sealed class QualityController
{
    public const string QualityPrefsName = "androidQuality";
    public const int Undecided = -1;

    private const int SmallMemoryMegabytes = 512;
    private const string Rule = "________________________________";

    private IFPSTestSequence? testSequence;

    public QualityController()
    {
        if (Device.Current.MemoryMegabytes <= SmallMemoryMegabytes)
            QualitySettings.TextureLimit = 1;
    }

    /// <summary>The test has picked a level and stored it.</summary>
    public event Action<int>? QualityEstablished;

    /// <summary>A level that the test is trying, or one that the player chose.</summary>
    public event Action<int>? QualityUpdate;

    public static QualityController Instance => Application.State<QualityController>();

    /// <summary>The frame rate that each level above the lowest has to beat.</summary>
    public IReadOnlyList<int> qualityFpsSteps { get; } = [18, 30, 30];

    public QualityTestType qualityTestType { get; set; } = QualityTestType.StepFpsTest;

    public int currentQualtiyLevel { get; private set; } = Undecided;

    /// <summary>The stored level, or <see cref="Undecided"/> while a test on <paramref name="parent"/> is to pick one.</summary>
    public int GetQuality(SceneObject parent, bool runFpsTest, bool forceFpsTest)
    {
        var stored = Preferences.GetInt(QualityPrefsName, Undecided);
        PMLogger.Log($"{Rule} savedAndroidQuality:{runFpsTest}:{forceFpsTest}:", PMLogLevel.LOW);
        currentQualtiyLevel = Enum.IsDefined((Quality)stored) ? stored : Undecided;
        if (runFpsTest && forceFpsTest)
        {
            SetTempQuality((int)Quality.Ultra);
            currentQualtiyLevel = Undecided;
        }

        if (runFpsTest && currentQualtiyLevel == Undecided)
        {
            testSequence ??= qualityTestType == QualityTestType.StepFpsTest ? new StepFpsTest() : new OneFpsTest();
            testSequence.StartFPSTest(parent);
        }

        PMLogger.Log($"{Rule} QualityController --- {currentQualtiyLevel}", PMLogLevel.LOW);
        return currentQualtiyLevel;
    }

    /// <summary>Stores the player's choice.</summary>
    public void SetQuality(int level)
    {
        PMLogger.Log($"{Rule} SetQuality::{level}:", PMLogLevel.LOW);
        currentQualtiyLevel = level;
        Preferences.SetInt(QualityPrefsName, level);
        SetTempQuality(level);
    }

    public void SetTempQuality(int level) => QualityUpdate?.Invoke(level);

    public void PickedQualityLevel(int level)
    {
        PMLogger.Log($"{Rule} PickedQualityLevel::{level}:", PMLogLevel.LOW);
        Preferences.SetInt(QualityPrefsName, level);
        QualityEstablished?.Invoke(level);
    }

    public void FPSChecked(float fps) => testSequence?.FPSChecked(fps);
}
