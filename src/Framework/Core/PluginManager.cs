using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.DevTools.Counters;
using Keltrava.Framework.DevTools.Logging;
using Keltrava.Framework.DevTools.Tester;
using Keltrava.Framework.Platform.Android;
using Keltrava.Framework.Ui.Overlay;

namespace Keltrava.Framework.Core;

/// <summary>
/// The framework's single entry point. Each static operation starts the framework if nobody has, and goes through its
/// instance twin to the platform; each event of the platform is relayed as a static event. Subscribing starts nothing.
/// </summary>
public sealed partial class PluginManager : Component
{
    /// <summary>The model codes of one maker's tablets. Nothing asks for them.</summary>
    private static readonly IReadOnlyList<string> kindleDeviceTypes =
    [
        "KFSAWA", "KFSAWI", "KFASWI", "KFARWI", "KFTHWA", "KFTHWI", "KFAPWA", "KFAPWI", "KFSOWI", "KFJWA", "KFJWI", "KFTT", "KFOT",
        "Kindle Fire",
    ];

    /// <param name="platform">Whoever places a manager in a scene beforehand also initialises its platform.</param>
    public PluginManager(IPlatformPluginManager platform)
    {
        Platform = platform;
        RelayAdEvents(platform);
        RelayRewardEvents(platform);
        RelayGameServiceEvents(platform);
        RelayDialogEvents(platform);
        RelaySocialEvents(platform);
    }

    /// <summary>Null for the rest of the run once any manager was destroyed.</summary>
    public static PluginManager? Instance
    {
        get
        {
            StartPluginManager();
            return Shared.WasDestroyed ? null : Shared.Instance;
        }
    }

    public static bool IsPluginManagerReady => Instance?.Platform.IsPluginManagerReady ?? false;

    private static RunState Shared => Application.State<RunState>();

    private IPlatformPluginManager Platform { get; }

    /// <summary>Starts the framework once. The ready event follows in a later frame.</summary>
    public static void StartPluginManager()
    {
        if (Shared.WasDestroyed || Shared.Instance is not null || Application.IsQuitting)
            return;
        Shared.Instance = Scene.Find<PluginManager>();
        if (Shared.Instance is not null)
            return;

        PMLogger.Log("Start Plugin Manager Initialization");
        var root = new SceneObject("PluginManagerStuff") { Persistent = true };
        var platform = new AndroidPluginManager();

        // Known before the platform initialises, so that its own static calls start no second framework.
        Shared.Instance = new PluginManager(platform);
        var manager = root.AddChild("PluginManager", Shared.Instance);
        root.AddChild("XmlLoader").Add<XmlLoader>().Init();
        manager.AddChild("AndroidPluginManager", platform);
        platform.Initialize();
        platform.IsInitialized();
        PMLogger.Log("Finish Plugin Manager Initialization");
    }

    /// <summary>Asks for a window of this size. The logical screen, by which everything is laid out, stays as it is.</summary>
    public static void SetResolution(int width, int height, bool fullScreen, int preferredRefreshRate)
    {
        Screen.RequestedMode = new ScreenMode(width, height, fullScreen, preferredRefreshRate);
        VumekCameraScript.RecalculateCameraSize();
        PMTesterGUI.RecalculateScreenSize();
        PMFPS.RecalculateScreenSize();
        PMConsole.RecalculateScreenSize();
    }

    protected override void OnDestroy() => Shared.WasDestroyed = true;

    private sealed class RunState
    {
        public PluginManager? Instance;
        public bool WasDestroyed;
        public string DeepLink = "";
    }
}
