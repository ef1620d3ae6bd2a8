/*
 * Captures log entries in a bounded list and holds the state of the on-screen console: how many
 * lines are displayed, whether the window is shown and which line the last search found. Enabling
 * the component subscribes Receive to Log.Written, and Receive hands each entry to HandleLog;
 * disabling it unsubscribes. Searches work on the newest messagesToDisplay lines rather than on
 * the whole store. Showing the window switches touches off, and hiding it switches them back on.
 * Update takes over a configured display limit once, when debug logging is on and PluginManager is
 * ready.
 */
using Keltrava.Framework.Core.Params;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.DevTools.Logging;

/// <summary>The log on the screen, present while debug logging is on.</summary>
public sealed partial class PMConsole : Component
{
    public const string Version = "2.7.0";

    private const int MsgStorageLimit = 800;
    private const int MsgDisplayLimit = 400;
    private const int WeakDeviceDisplayLimit = 200;
    private const int DisplayStep = 100;
    private const int LabelCapacityLimit = 8192;

    private readonly List<Line> messageStorage = [];
    private int messagesToDisplay = 200;
    private int linesReceived;
    private Line? lastFound;
    private bool haveLimit;
    private bool continueLogging;
    private bool enableTouch;
    private bool show;

    public static PMConsole? Instance => Singleton<PMConsole>.Known;

    public static bool isInstance => Instance is not null;

    public IEnumerable<ConsoleMessage> Messages => messageStorage.Select(line => line.Message);

    /// <summary>The newest messages are displayed, from this one on.</summary>
    private int FirstDisplayed => Math.Max(messageStorage.Count - messagesToDisplay, 0);

    /// <summary>Creates the run's console, unless it has one.</summary>
    public static void CreateUnder(SceneObject? parent)
    {
        if (!isInstance)
            new SceneObject("PluginManagerConsole", new PMConsole()) { Persistent = true }.SetParent(parent);
    }

    public void HandleLog(string message, string stackTrace, LogKind type)
    {
        if (!PMLogger.DEBUG)
            return;
        // The test for start == 0 lets an empty message through once, so it still gets a line. A
        // message of 20000 characters becomes pieces of 8192, 8192 and 3616, each with the same
        // stack trace and type.
        for (var start = 0; start == 0 || start < message.Length; start += LabelCapacityLimit)
        {
            var piece = message.Substring(start, Math.Min(LabelCapacityLimit, message.Length - start));
            messageStorage.Add(new Line(new ConsoleMessage(piece, stackTrace, type), linesReceived++));
        }
        // The oldest lines go first: 803 stored lines lose 3. Below the limit the count is 0 and
        // nothing is removed.
        messageStorage.RemoveRange(0, Math.Max(messageStorage.Count - MsgStorageLimit, 0));
    }

    public void ClearConsole() => messageStorage.Clear();

    public void StartLog()
    {
        // Unsubscribing first keeps a repeated StartLog from storing every entry twice; removing a
        // handler that is not there does nothing.
        StopLog();
        Log.Written += Receive;
        continueLogging = true;
    }

    public void StopLog()
    {
        Log.Written -= Receive;
        continueLogging = false;
    }

    public void ShowConsole()
    {
        show = true;
        DisableTouch();
    }

    public void HideConsole()
    {
        show = false;
        // Hiding twice in a row sends the platform one call, because EnableTouch sets the flag
        // that is tested here.
        if (!enableTouch)
            EnableTouch();
    }

    public void DisableTouch()
    {
        PMLogger.Log("Disabling touch", this);
        PlatformPluginManager.DisableTouchesforPMTesterGUI();
        enableTouch = false;
    }

    public void EnableTouch()
    {
        PMLogger.Log("Enabling touch", this);
        PlatformPluginManager.EnableTouchesforPMTesterGUI();
        enableTouch = true;
    }

    public void ToggleLogLevel(PMLogLevel level)
    {
        PMLogger.LogLevel = level == PMLogLevel.HIGHEST ? PMLogLevel.LOW : level + 1;
        PMLogger.Log($"Log Level set to: {PMLogger.LogLevel}", PMLogLevel.HIGHEST, this);
    }

    public void ChangeNumberOfLoggedMessages()
    {
        // On a good device the steps run 100, 200, 300, 400 and back to 100, since any number
        // above 300 wraps.
        messagesToDisplay = messagesToDisplay > MsgDisplayLimit - DisplayStep ? DisplayStep : messagesToDisplay + DisplayStep;
        AdjustNumberOfMessagesToDisplay();
    }

    public void AdjustNumberOfMessagesToDisplay()
    {
        var isGoodDevice = PluginManager.IsGoodDevice(showDescription: false);
        if (!isGoodDevice && messagesToDisplay > WeakDeviceDisplayLimit)
            PMLogger.Log($"Decrease messages displayed to {WeakDeviceDisplayLimit} to increase performance.", this);
        messagesToDisplay = Math.Clamp(messagesToDisplay, DisplayStep, isGoodDevice ? MsgDisplayLimit : WeakDeviceDisplayLimit);
        PMLogger.Log($"Messages displayed set: {messagesToDisplay}", this);
    }

    /// <summary>Marks the next displayed line that holds the text, in any case and round the end; gives its index, or -1.</summary>
    public int FindNext(string text) => Find(text, step: 1);

    public int FindPrevious(string text) => Find(text, step: -1);

    protected override void OnCreate() => Singleton<PMConsole>.Known = this;

    protected override void OnEnable() => StartLog();

    protected override void Start() => AdjustNumberOfMessagesToDisplay();

    protected override void Update()
    {
        // A window that goes with the debug flag must not leave the game without its touches.
        if (show && !PMLogger.DEBUG)
            HideConsole();
        if (haveLimit || !PMLogger.DEBUG || !PluginManager.IsPluginManagerReady)
            return;
        // Set before the parameter is read, so the lookup happens once even when its value is
        // below 1 and messagesToDisplay stays as it was.
        haveLimit = true;
        if (PluginManager.GetLocalParameter(PMLocalParameters.DEBUG_LIMIT).AsInt() is >= 1 and var limit)
            messagesToDisplay = limit;
    }

    protected override void OnDisable() => StopLog();

    private void Receive(LogEntry entry) => HandleLog(entry.Message, entry.Exception?.StackTrace ?? "", entry.Kind);

    private int Find(string text, int step)
    {
        // The index that Find returns counts from the first displayed line, not from the start of
        // messageStorage.
        var lines = messageStorage[FirstDisplayed..];
        var index = lines.IndexOf(lastFound!) is >= 0 and var known ? known : step > 0 ? -1 : 0;
        lastFound = null;
        // The last try comes back to the starting line, so a single match is found again on each
        // call. Empty text or an empty list gives -1.
        for (var tries = 0; tries < lines.Count && text.Length > 0; tries++)
        {
            // Adding the count keeps the remainder from going negative: from 0 back in 5 lines, (0
            // - 1 + 5) % 5 is 4.
            index = (index + step + lines.Count) % lines.Count;
            if (!lines[index].Text.Contains(text, StringComparison.OrdinalIgnoreCase))
                continue;
            lastFound = lines[index];
            scrollToFound = true;
            return index;
        }
        return -1;
    }

    /// <summary>One captured message, or a piece of a long one.</summary>
    public readonly record struct ConsoleMessage(string message, string stackTrace, LogKind type);

    /// <summary>
    /// Being a class without its own equality, it lets IndexOf tell apart two lines with the same
    /// message.
    /// </summary>
    private sealed class Line(ConsoleMessage message, int number)
    {
        public ConsoleMessage Message => message;

        /// <summary>
        /// Built on first reading and then kept. The number wraps after three digits: 7 gives "007"
        /// and 1000 gives "000".
        /// </summary>
        public string Text => field ??= $"{number % 1000:000}: {message.message}";

        /// <summary>Measured when the line is first displayed.</summary>
        public float? Height { get; set; }
    }
}
