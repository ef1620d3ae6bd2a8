namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Keeps the quality of the running scene, and in a level applies it to water, particles, bloom, shadows and fog.</summary>
public sealed partial class SceneQualityController : Component
{
    private bool doQualityTestEveryTime;

    public static Quality DeviceQuality
    {
        get => Application.State<Shared>().Quality;
        set => Application.State<Shared>().Quality = value;
    }

    /// <summary>True in the menu, which neither tests nor applies the quality.</summary>
    public bool menu { get; init; }

    protected override void OnCreate()
    {
        ReadTestParameter();
        var controller = QualityController.Instance;
        var level = controller.GetQuality(Object, runFpsTest: !menu, forceFpsTest: doQualityTestEveryTime);
        controller.QualityEstablished += OnQualityEstablished;
        controller.QualityUpdate += OnQualityUpdate;
        DeviceQuality = level == QualityController.Undecided ? Quality.Ultra : (Quality)level;
    }

    protected override void Start()
    {
        Apply();
    }

    protected override void OnDestroy()
    {
        QualityController.Instance.QualityEstablished -= OnQualityEstablished;
        QualityController.Instance.QualityUpdate -= OnQualityUpdate;
    }

    private void ReadTestParameter()
    {
        doQualityTestEveryTime = false;
    }

    private void OnQualityUpdate(int level)
    {
        if ((Quality)level == DeviceQuality)
            return;

        DeviceQuality = (Quality)level;
        Apply();
    }

    private void OnQualityEstablished(int level)
    {
        Log.Info($"xxxxxxxxxxx QualityEstablished:{level}:");
        if ((Quality)level == Quality.Ultra)
            return;

        DeviceQuality = (Quality)level;
        Apply();
    }

    private sealed class Shared
    {
        public Quality Quality = Quality.Ultra;
    }
}
