/*
 * Holds what the on-screen counters share: lifetime, remote switches, placement, drawing and reset
 * by tap. Initialize hooks up the touch area and the configuration event, and UpdateParameters in
 * the subclass then decides between Show and Hide. Layout goes through RecalculateScreen, which
 * waits two frames before it measures the screen, places the box and builds the style. A subclass
 * supplies displayString, and OnGui draws it while the counter is shown.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.DevTools.Logging;
using Keltrava.Framework.Platform;
using static Keltrava.Framework.Core.Params.PMParamValues.PM_COUNTER_POS;

namespace Keltrava.Framework.DevTools.Counters;

/// <summary>A box of text over the game, which remote parameters switch on and place and a tap resets.</summary>
public abstract class PMCounter : Component
{
    private const float CounterOpacity = 0.8f;

    /// <summary>
    /// The order must match DisplayPositionEnum, because GetDisplayPosition casts an index in this
    /// array straight to the enum.
    /// </summary>
    private static readonly string[] PositionCodes =
        [TOP_LEFT, TOP_CENTER, TOP_RIGHT, MIDDLE_LEFT, MIDDLE_CENTER, MIDDLE_RIGHT, BOTTOM_LEFT, BOTTOM_CENTER, BOTTOM_RIGHT];

    private readonly PMTouchArea touchArea = new() { Enabled = false };
    private GuiStyle? counterStyle;
    private Rect backgroundRect;
    private Rect? consoleButton;
    private Vector2 screenSize;
    /// <summary>
    /// True while a delayed layout is waiting; Update and OnGui then start no other layout of their
    /// own.
    /// </summary>
    private bool recalculatingScreen;

    public bool IsInitialized { get; private set; }

    protected string displayString { get; set; } = "";

    protected int displayLinesCount { get; init; } = 4;

    protected float counterWidthRatio { get; init; } = 0.2f;

    protected DisplayPositionEnum displayPosition { get; set; } = DisplayPositionEnum.BottomLeft;

    protected bool show { get; private set; }

    public abstract void Reset();

    public abstract void UpdateParameters();

    public virtual void Initialize()
    {
        // Set first: reading the parameters may show the counter, which initialises one that is not.
        if (IsInitialized)
            return;
        IsInitialized = true;
        Object.Add(touchArea).AreaTouchUpEvent += Reset;
        GetScreenSize();
        if (PluginManager.IsPluginManagerReady)
            UpdateParameters();
        // Later configuration changes run UpdateParameters again. OnDestroy removes the handler,
        // so a subclass that overrides OnDestroy has to call the base.
        PlatformPluginManager.ConfigurationWasChangedEvent += UpdateParameters;
    }

    public virtual void Show()
    {
        Initialize();
        Reset();
        RecalculateScreen();
        show = true;
        touchArea.Enable();
    }

    public void Hide()
    {
        show = false;
        touchArea.Disable();
    }

    /// <summary>Lays the box out again two frames later, once a new screen size has taken effect.</summary>
    public void RecalculateScreen()
    {
        if (Object.ActiveInScene)
            StartRoutine(RecalculateScreenLater());
    }

    public bool IsScreenSizeChanged() => screenSize != Screen.Size;

    public void GetScreenSize()
    {
        screenSize = Screen.Size;
        PMLogger.Log($"GetScreenSize: {screenSize.X}, {screenSize.Y}", PMLogLevel.LOW, this);
    }

    public void SetCounterStyle() => counterStyle =
        PMUtils.CreateStyle(PanelLook.Teal, CounterOpacity, Color.White, PMDeviceInfo.GetFontSizeForGUI(), TextAnchor.UpperCenter);

    public void RecalculateCounterPosition()
    {
        // One line more than the text has, which leaves room around it.
        var size = new Vector2(counterWidthRatio * Screen.Width, PMDeviceInfo.GetFontSizeForGUI() * (displayLinesCount + 1));
        // The enum runs row by row, so the remainder by 3 is the column and the quotient the row,
        // each 0 to 2; half of that is the share of the free space before the box. MiddleRight is
        // 5: column 2 and row 1 put the box at the right edge, halfway down.
        var corner = (Screen.Size - size) * new Vector2((int)displayPosition % 3, (int)displayPosition / 3) / 2;

        // The console's button stands at the top centre, in front: a counter placed there would be unreadable under it, and a
        // tap meant to reset it would open the console as well.
        consoleButton = PMConsole.DebugButtonArea;
        // Edges that merely touch give an intersection without width or height and move nothing. A
        // real overlap drops the box to the button's lower edge.
        if (consoleButton is { } button && button.Intersect(Rect.Between(corner, corner + size)) is { Width: > 0, Height: > 0 })
            corner.Y = button.Max.Y;
        backgroundRect = Rect.Between(corner, corner + size);
        // Taps are watched in the same rectangle that is drawn, so the two must change together.
        touchArea.SetAreaToMonitor(corner.X, corner.Y, size.X, size.Y);
        PMLogger.Log($"Counter rect: {backgroundRect.Describe()}", PMLogLevel.LOW, this);
    }

    public void GetDisplayPosition(string remoteParameterName)
    {
        var code = PluginManager.GetRemoteParameter(remoteParameterName).ToUpperInvariant();
        // A code that is not in the list gives index -1 and falls back to BottomRight.
        displayPosition = Array.IndexOf(PositionCodes, code) is >= 0 and var index ? (DisplayPositionEnum)index : DisplayPositionEnum.BottomRight;
        PMLogger.Log($"{remoteParameterName} - display position: {code} -> {displayPosition}", this);
    }

    protected override void OnCreate() => Initialize();

    protected override void Update()
    {
        if (show && !recalculatingScreen && IsScreenSizeChanged())
            RecalculateScreen();
    }

    protected override void OnDestroy() => PlatformPluginManager.ConfigurationWasChangedEvent -= UpdateParameters;

    protected override void OnGui()
    {
        if (!show || displayString.Length == 0)
            return;
        // The console's button can move, appear or vanish while the counter is shown, so its area
        // is compared with the one used for the last layout.
        if (!recalculatingScreen && PMConsole.DebugButtonArea != consoleButton)
            RecalculateCounterPosition();
        Gui.Depth = PanelLook.CounterDepth;
        Gui.Label(backgroundRect, displayString, counterStyle);
    }

    private IEnumerator<Wait> RecalculateScreenLater()
    {
        recalculatingScreen = true;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        GetScreenSize();
        RecalculateCounterPosition();
        SetCounterStyle();
        recalculatingScreen = false;
    }
}
