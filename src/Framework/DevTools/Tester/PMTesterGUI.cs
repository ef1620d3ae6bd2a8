/*
 * Opens and closes the testers' panel, switches its screens and keeps one instance of it.
 * Initialize subscribes to the plugin manager's events, and UpdateParameters then turns the panel
 * on or off by a remote parameter. While it is on, Update follows the pointer, and a finished
 * gesture calls ShowTesterGUI or HideAllTesterGUI. Two flags are kept apart: EnableGUI says
 * whether the gesture and the bar work, hidden whether the panel is closed. ShowScreen and
 * ShowCampaign close all screens before they open one, so at most one is up.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.Core.Params;
using Keltrava.Framework.DevTools.ConfigEditor;
using Keltrava.Framework.DevTools.Counters;
using Keltrava.Framework.DevTools.Logging;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.DevTools.Tester;

/// <summary>The testers' hidden panel: a bar of buttons over one of their screens. A drag through the corners opens and closes it.</summary>
public sealed partial class PMTesterGUI : Component
{
    public const string TemplatePath = "PluginManager/PMTesterGUI";

    private readonly PMConfigEditorGUI configEditorGUI = new();
    private readonly PMProvidersGUI providersGUI = new();
    private readonly PMXmlDisplayGUI xmlDisplayGUI = new();
    private CornerGesture gesture = null!;
    private DisplayScreen displayScreen;
    private bool hidden = true;
    private bool initialized;

    /// <summary>Raised each time the panel opens.</summary>
    public static event PMAction? WasShownEvent { add => StaticEvents<PMTesterGUI>.Add(value); remove => StaticEvents<PMTesterGUI>.Remove(value); }

    public static PMTesterGUI? Instance => Singleton<PMTesterGUI>.Known;

    /// <summary>
    /// False also when there is no instance, since the pattern does not match null.
    /// </summary>
    public static bool IsShown => Instance is { hidden: false };

    public static bool WasShown
    {
        get => Application.State<History>().WasShown;
        set => Application.State<History>().WasShown = value;
    }

    /// <summary>Whether the gesture is watched and the bar drawn. Every configuration sets it anew.</summary>
    public bool EnableGUI { get; set; }

    /// <summary>The corner tags "TL", "TR", "BL" and "BR", each followed by ";".</summary>
    public string? Sequence { get; init; }

    public float CornerSize { get; init; } = 0.2f;

    public string TestConfigSuffix { get; init; } = "_TEST";

    public string helpDocUrl { get; init; } = "";

    public static void RecalculateScreenSize() => Instance?.RecalculateScreen();

    /// <summary>
    /// Works without a panel too: the console is then created under no parent. Once DEBUG is set,
    /// the bar leaves out its button for this.
    /// </summary>
    public static void ForceDebug()
    {
        PMLogger.DEBUG = true;
        PMConsole.CreateUnder(Instance?.Object);
        PMLogger.Log("Force enabled DEBUG log", Instance);
        PMConsole.ChangeDebugButtonPosition(IsShown);
    }

    public void RecalculateScreen()
    {
        skin = null;
        configEditorGUI.RecalculateScreenSizeNow();
        providersGUI.RefreshGUINow();
        PMLogger.Log($"RecalculateScreen to: {Screen.Width} x {Screen.Height}", this);
    }

    public void Enable()
    {
        Enabled = true;
        Initialize(enable: true);
    }

    public void Disable()
    {
        // Closed before EnableGUI goes false, because Update ignores the gesture from then on and
        // the bar with its hide button is no longer drawn.
        HideAllTesterGUI();
        EnableGUI = false;
    }

    public void Initialize(bool enable)
    {
        EnableGUI = enable;
        Initialize(parent: null);
    }

    /// <summary>
    /// The move is made on each call, the rest once.
    /// </summary>
    public void Initialize(Transform? parent)
    {
        MoveUnder(parent);
        if (initialized)
            return;
        // Set before the manager starts, so a ready event raised during the start, which comes
        // back here through Enable, stops at the check above.
        initialized = true;
        PMLogger.Log("Initialize.", this);
        // Subscribed before StartPluginManager, or a ready event raised during the start would be
        // missed.
        PluginManager.PluginManagerIsReadyEvent += UpdateParameters;
        PlatformPluginManager.ConfigurationWasChangedEvent += UpdateParameters;
        PluginManager.StartPluginManager();
        Object.With(configEditorGUI, providersGUI, xmlDisplayGUI);
        configEditorGUI.CampaignDownloadedEvent += ShowCampaign;
    }

    public void ShowTesterGUI()
    {
        PMLogger.Log("ShowTesterGUI", this);
        hidden = false;
        PMConsole.ChangeDebugButtonPosition(isTesterGUIShown: true);
        ShowScreen(DisplayScreen.ConfigEditor);
        PlatformPluginManager.DisableTouchesforPMTesterGUI();
        // Set before the event, so that its handlers already read true.
        WasShown = true;
        StaticEvents<PMTesterGUI>.Get<PMAction>(nameof(WasShownEvent))?.Invoke();
    }

    public void ShowScreen(DisplayScreen screen)
    {
        displayScreen = screen;
        if (!initialized)
        {
            PMLogger.LogWarning("Not initialized!", this);
            return;
        }

        HideAllScreens();
        // A null parameter list is shown as an empty one. Campaign would fall to the config
        // editor, as its data comes only with ShowCampaign.
        if (screen == DisplayScreen.Plist)
            xmlDisplayGUI.Show(PlatformPluginManager.GetLocalParameters() ?? []);
        else if (screen == DisplayScreen.ProvidersList)
            providersGUI.ShowProvidersGUI();
        else
            configEditorGUI.ShowConfigEditorGUI(TestConfigSuffix, PanelLook.BarHeightRatio);
    }

    protected override void OnCreate()
    {
        // A second instance removes itself before it subscribes to anything, and the first stays
        // in charge.
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }
        Singleton<PMTesterGUI>.Known = this;
        Initialize(parent: null);
    }

    protected override void Start()
    {
        PMLogger.Log($"Start - Enabled: {EnableGUI}", this);
        gesture = new CornerGesture(Sequence, CornerSize, this);
    }

    protected override void Update()
    {
        if (!EnableGUI || !gesture.Track(Gui.PointerInput))
            return;
        if (hidden)
            ShowTesterGUI();
        else
            HideAllTesterGUI();
    }

    protected override void OnDisable()
    {
        // Hiding calls the console and the platform manager, which is left out while the
        // application quits.
        if (!Application.IsQuitting)
            HideAllTesterGUI();
    }

    protected override void OnDestroy()
    {
        PluginManager.PluginManagerIsReadyEvent -= UpdateParameters;
        PlatformPluginManager.ConfigurationWasChangedEvent -= UpdateParameters;
    }

    /// <summary>
    /// Runs when the manager is ready and again after each configuration change, so a new
    /// configuration can close an open panel.
    /// </summary>
    private void UpdateParameters()
    {
        var value = PluginManager.GetRemoteParameter(PMRemoteParameters.PM_TESTER_GUI_ON);
        PMLogger.Log($"UpdateParameters - PM_TESTER_GUI_ON: {value}", PMLogLevel.HIGH, this);
        if (value.IsTrue())
            Enable();
        else
            Disable();
    }

    private void ShowCampaign(string name, string url, Dictionary<string, string> parameters)
    {
        // The answer may come after the panel was closed, when nothing could close the viewer again.
        if (hidden)
            return;
        HideAllScreens();
        displayScreen = DisplayScreen.Campaign;
        xmlDisplayGUI.Show(parameters, name, url);
    }

    private void HideAllScreens()
    {
        PMLogger.Log("HideAllScreens", PMLogLevel.LOW, this);
        configEditorGUI.HideConfigEditorGUI();
        providersGUI.HideProvidersGUI();
        xmlDisplayGUI.Hide();
    }

    private void HideAllTesterGUI()
    {
        // Disable and OnDisable call this whatever the state; the check keeps a closed panel from
        // enabling touches that it had not disabled.
        if (hidden)
            return;
        PMLogger.Log("HideAllTesterGUI", this);
        hidden = true;
        HideAllScreens();
        PMConsole.ChangeDebugButtonPosition(isTesterGUIShown: false);
        PlatformPluginManager.EnableTouchesforPMTesterGUI();
        if (PMFPS.IsFpsShown)
            PMFPS.ResetMinimumFPS(1.5f, 3);
    }

    private sealed class History
    {
        public bool WasShown;
    }
}
