/*
 * Links the quality controller's events to the scene. OnCreate asks for the stored level, which
 * outside the menu may begin a frame-rate test, and then subscribes; Start applies the result.
 * QualityUpdate brings levels being tried or chosen and QualityEstablished the tested one, and
 * both handlers write DeviceQuality before they call Apply, which reads it. That value lives in
 * application state, so quality followers start from the same one.
 */
using Keltrava.StandIns.SystemUi;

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
        // Subscribed after GetQuality, so the QualityUpdate that a forced test raises inside that
        // call is not handled here, where it could run Apply before Start.
        controller.QualityEstablished += OnQualityEstablished;
        controller.QualityUpdate += OnQualityUpdate;
        DeviceQuality = level == QualityController.Undecided ? Quality.Ultra : (Quality)level;
    }

    protected override void Start()
    {
        Apply();
        if (PluginManagerFacade.Instance.IsPluginManagerReady)
            ReadTestParameter();
        else
            PluginManagerFacade.Instance.PluginManagerIsReadyEvent += ReadTestParameter;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was not added does nothing, so this also covers a Start that
        // found the manager ready.
        if (!PluginManagerFacade.IsNull)
            PluginManagerFacade.Instance.PluginManagerIsReadyEvent -= ReadTestParameter;
        QualityController.Instance.QualityEstablished -= OnQualityEstablished;
        QualityController.Instance.QualityUpdate -= OnQualityUpdate;
    }

    private void ReadTestParameter()
    {
        var value = PluginManagerFacade.Instance.GetRemoteParameter("_RUN_FPS_CHECK_ON_EVERY_SCENE");
        doQualityTestEveryTime = value.Equals("true", StringComparison.OrdinalIgnoreCase);
        PMLogger.Log($"!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!! doQualityTestEveryTime: {value} : {doQualityTestEveryTime} :", PMLogLevel.LOW);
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
        // OnCreate treats an undecided level as Ultra, so a test that ends there leaves the scene
        // as it is and shows no toast.
        if ((Quality)level == Quality.Ultra)
            return;

        DeviceQuality = (Quality)level;
        Apply();
        // The shown names are shifted against Quality: level 1 is Quality.Low but reads "Medium".
        Toasts.Show($"Graphics quality was set to {(QualityNames)level}.\nYou can always change this setting in options.", isLong: true);
    }

    private sealed class Shared
    {
        public Quality Quality = Quality.Ultra;
    }
}
