using Keltrava.Engine.Immediate;
using Keltrava.Framework.DevTools.Tester;

namespace Keltrava.Framework.DevTools;

/// <summary>The developer's panel, opened by taps in the corners: it switches configurations, clears the stored state and reloads.</summary>
public sealed class PMHelper : Component
{
    private static readonly string[] PromptButtonsPM = ["Load Production Config", "Load Test Config"];
    private static readonly string[] PromptButtons = ["Clear", "Reload", "Exit"];
    private static readonly Vector2 ButtonSize = Screen.Size * new Vector2(1f / 3, 0.125f);

    private Rect[] screenRects = [];
    private int lastTouchID;
    private bool isConsoleOpen;
    private GuiSkin? skin;

    public static PMHelper Instance => Singleton<PMHelper>.FindOrCreate(nameof(PMHelper), () => new PMHelper());

    public string testConfigNameAppendix { get; set; } = "_Test";

    /// <summary>The local parameter that holds the production configuration's address.</summary>
    public string localParameterUrlKey { get; set; } = "xmlUrl";

    /// <summary>Watches for the gesture if the applied configuration allows it.</summary>
    public static void StartDebug(string? suffix = null)
    {
        if (!string.IsNullOrEmpty(suffix))
            Instance.testConfigNameAppendix = suffix;
        Instance.Init();
    }

    public static void StopDebug() => Singleton<PMHelper>.Known?.Object.DestroyNow();

    /// <summary>The folders directly in the data folder, but for those whose names end in ".meta".</summary>
    public static string[] GetFolderNames() =>
        [.. DataFolder.ListFolders().Where(name => !name.EndsWith(".meta", StringComparison.Ordinal))];

    public void Init()
    {
        if (!PluginManager.GetRemoteParameter("ENABLE_TEST_GESTURE").IsTrue())
        {
            Object.DestroyNow();
            return;
        }
        Enabled = true;
        lastTouchID = 0;
        screenRects = [.. DevToolsSettings.Current.GestureSequence.Select(SquareIn)];
    }

    public void ProcessTouch(Vector2 position)
    {
        if (lastTouchID < screenRects.Length && screenRects[lastTouchID].Contains(position))
        {
            lastTouchID = (lastTouchID + 1) % screenRects.Length;
            if (lastTouchID == 0)
                OpenDevPrompt();
            else
                Log.Info($">>>>>>>>>>>>> lastTouchID {lastTouchID}");
        }
        else if (lastTouchID != 0)
        {
            lastTouchID = 0;
            Log.Info(">>>>>>>>>>>>> zero 0");
        }
    }

    public void OpenDevPrompt()
    {
        Log.Info("OPEN PM CONSOLE");
        isConsoleOpen = true;
    }

    /// <summary>0 loads the production configuration, 1 the test one.</summary>
    public void PMButtonAction(int index)
    {
        var url = PluginManager.GetLocalParameter(localParameterUrlKey) + (index == 1 ? testConfigNameAppendix : "");
        Log.Info($"DEV CMD REFRESHING {(index == 1 ? "TEST " : "")}CONFIG: {url}");
        PluginManager.RefreshConfig(url);
    }

    /// <summary>0 clears the stored state, 1 loads the first scene, 2 closes the panel.</summary>
    public void ButtonAction(int index)
    {
        Log.Info("ButtonAction");
        switch (index)
        {
            case 0:
                Log.Info("PM CLEARING...");
                Preferences.DeleteAll();
                foreach (var folder in GetFolderNames())
                    DataFolder.Delete(folder);
                break;
            case 1:
                PMUtils.LoadScene(0);
                break;
            case 2:
                Log.Info("CLOSE PM CONSOLE");
                isConsoleOpen = false;
                break;
        }
    }

    public void RefreshSuccess() => Announce("REFRESH SUCCESS");

    public void RefreshFail() => Announce("REFRESH FAIL");

    protected override void OnCreate()
    {
        Object.Persistent = true;
        PluginManager.RefreshConfigSuccessEvent += RefreshSuccess;
        PluginManager.RefreshConfigFailEvent += RefreshFail;
    }

    protected override void Update()
    {
        // The wheel's pinch is two touches that end together, and no tap.
        if (Input.Touches is [{ Phase: TouchPhase.Ended } touch])
            ProcessTouch(touch.Position);
    }

    protected override void OnGui()
    {
        if (!isConsoleOpen)
            return;
        Gui.Skin = skin ??= PanelLook.CreateSkin();
        var line = new Rect(0, 0, ButtonSize.X, ButtonSize.Y / 2);
        Gui.Box(line with { Height = ButtonSize.Y * (1 + PromptButtonsPM.Length + PromptButtons.Length) });
        Gui.Label(line, "Config Appendix");
        testConfigNameAppendix = Gui.TextField(line with { Y = line.Height }, testConfigNameAppendix);
        if (PressedAmong(PromptButtonsPM, firstRow: 1) is { } configuration)
            PMButtonAction(configuration);
        if (PressedAmong(PromptButtons, firstRow: 1 + PromptButtonsPM.Length) is { } action)
            ButtonAction(action);
    }

    protected override void OnDestroy()
    {
        PluginManager.RefreshConfigSuccessEvent -= RefreshSuccess;
        PluginManager.RefreshConfigFailEvent -= RefreshFail;
    }

    private static int? PressedAmong(string[] buttons, int firstRow)
    {
        int? pressed = null;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (Gui.Button(new Rect(0, (firstRow + i) * ButtonSize.Y, ButtonSize.X, ButtonSize.Y), buttons[i]))
                pressed = i;
        }
        return pressed;
    }

    /// <summary>A square is half the screen's width both ways, so on a wide screen the upper ones overlap the lower.</summary>
    private static Rect SquareIn(ScreenCorner corner)
    {
        const float Side = Screen.Width / 2f;
        var x = corner is ScreenCorner.TopRight or ScreenCorner.BottomRight ? Screen.Width - Side : 0;
        return new Rect(x, corner is ScreenCorner.TopLeft or ScreenCorner.TopRight ? Screen.Height - Side : 0, Side, Side);
    }

    /// <summary>The framework also refreshes by itself and for the tester panel; only an open panel has asked to hear of it.</summary>
    private void Announce(string outcome)
    {
        if (isConsoleOpen)
            PluginManager.ShowPopup(outcome, outcome, outcome);
    }
}
