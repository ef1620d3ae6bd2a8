/*
 * Draws the console: a DEBUG button while it is closed, and when open a window with the log lines,
 * two rows of controls and a tooltip. OnGui does nothing while PMLogger.DEBUG is off, builds the
 * styles when they are missing, and then draws from top to bottom. DrawLines measures the lines
 * first and draws them second, since the scroll range depends on their total height. The rows come
 * after the lines, so what a button changes there shows in the next drawing.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Engine.Theme;

namespace Keltrava.Framework.DevTools.Logging;

public sealed partial class PMConsole
{
    private const string Title = $"Console v. {Version}. PM v. {PMVersion.Version}";
    private const float WindowMargin = 20, TitleHeight = 36, Padding = 8, LineGap = 4;

    private static readonly Rect DefaultWindow = Rect.Between(new Vector2(WindowMargin), Screen.Size - new Vector2(WindowMargin));
    /// <summary>
    /// A seventh of the width with three sevenths on either side, so the button is centred.
    /// </summary>
    private static readonly Rect RectDebugTopCenter = PMUtils.MakeRect(3f / 7, 0, 1f / 7, 0.075f);
    private static readonly Rect RectDebugTopRight = PMUtils.MakeRect(0.83f, 0, 0.17f, 0.075f);
    private static readonly int ButtonHeight = PMUtils.GetPixelHeight(0.065f);
    private static readonly int ScrollbarWidth = PMUtils.GetPixelWidth(0.036f);
    private static readonly int ScrollButtonWidth = PMUtils.GetPixelWidth(0.1f);
    private static readonly int ScrollSpeed = 2 * ButtonHeight;

    private const float TooltipWidth = 420;

    private static readonly GuiContent clearLabel = new("Clear", "Clear the contents of the console.");
    private static readonly GuiContent collapseLabel = new("Collapse", "Hide repeated messages.");

    private Rect windowRect = DefaultWindow;
    /// <summary>
    /// Counters read this through DebugButtonArea and lay themselves out again when it changes.
    /// </summary>
    private Rect rectDebug = RectDebugTopCenter;
    /// <summary>
    /// Null asks OnGui to build them anew; RecalculateScreenRects uses this after a change of
    /// screen size.
    /// </summary>
    private Styles? styles;
    private string findText = "Plugin";
    private float scrollPos;

    /// <summary>The view follows new lines for as long as it stands here.</summary>
    private float scrollEnd;
    /// <summary>
    /// Asks the next DrawLines to bring the line lastFound into view; it is cleared there.
    /// </summary>
    private bool scrollToFound;
    private bool collapse;

    public static void RecalculateScreenSize() => Instance?.RecalculateScreenRects();

    /// <summary>The button makes way for the tester's bar by moving into its empty place.</summary>
    public static void ChangeDebugButtonPosition(bool isTesterGUIShown) =>
        Instance?.rectDebug = isTesterGUIShown ? RectDebugTopRight : RectDebugTopCenter;

    /// <summary>Where the button of the closed window stands while the log is on; null otherwise.</summary>
    public static Rect? DebugButtonArea => PMLogger.DEBUG && Instance is { IsDestroyed: false } console ? console.rectDebug : null;

    public void ScrollUp(float amount) => scrollPos = MathF.Max(scrollPos - amount, 0);

    /// <summary>
    /// Needs no upper limit: a position at or past scrollEnd counts as following the end, and
    /// DrawLines puts it back to scrollEnd.
    /// </summary>
    public void ScrollDown(float amount) => scrollPos += amount;

    protected override void OnGui()
    {
        if (!PMLogger.DEBUG)
            return;
        styles ??= new Styles();
        (Gui.Skin, Gui.Depth) = (styles.Skin, PanelLook.ConsoleDepth);
        if (!show && Gui.Button(rectDebug, "DEBUG", styles.DebugButton))
            ShowConsole();
        // Tested again because the button above may just have opened the window.
        if (!show)
            return;

        // The returned rectangle is kept, or a dragged window would spring back.
        windowRect = Gui.BeginWindow(windowRect, Title);
        // Measured from the window's own corner. With a height of 1000 and buttons of 65 the first
        // row starts at 1000 - 8 - 130 = 862 and the second at 927, leaving 8 below. The lines get
        // 862 - 36 - 4 = 822 under the title.
        var controls = new Rect(Padding, windowRect.Height - Padding - 2 * ButtonHeight, windowRect.Width - 2 * Padding, ButtonHeight);
        DrawLines(controls with { Y = TitleHeight, Height = controls.Y - TitleHeight - LineGap }, styles);
        DrawFirstRow(controls);
        DrawSecondRow(controls with { Y = controls.Max.Y });
        Gui.EndGroup();
        // Comes after the window's group is closed, because the tooltip is placed in screen
        // coordinates.
        DrawTooltip(styles);
    }

    /// <summary>Above the pointer, kept on the screen.</summary>
    private static void DrawTooltip(Styles look)
    {
        if (Gui.Tooltip is not { Length: > 0 } tip)
            return;
        var height = MathF.Ceiling(look.Tooltip.HeightOf(tip, TooltipWidth)) + 2 * Padding;
        // Centred on the pointer with its lower edge 12 above it. For a pointer at 100, 300 and a
        // height of 40 the corner is -110, 248, and the clamp moves it to 0, 248.
        var corner = Gui.FromScreen(Input.PointerPosition) - new Vector2(TooltipWidth / 2, height + 12);
        corner = Vector2.Clamp(corner, Vector2.Zero, Screen.Size - new Vector2(TooltipWidth, height));
        Gui.Label(new Rect(corner.X, corner.Y, TooltipWidth, height), tip, look.Tooltip);
    }

    private void RecalculateScreenRects()
    {
        (styles, windowRect) = (null, DefaultWindow);
        PMLogger.Log($"RecalculateScreenRects - window: {windowRect.Describe()}. Screen: {Screen.Width}x{Screen.Height}. "
            + $"Rect debug TR: {RectDebugTopRight.Describe()}", this);
    }

    private void DrawLines(Rect view, Styles look)
    {
        var width = view.Width - ScrollbarWidth;
        // Decided against the end of the previous drawing, before new lines move it. If position
        // and end were both 500 and a line of 30 arrives, the view goes to 530; at position 400 it
        // stays. A pending search result takes precedence over following.
        var followsEnd = scrollPos >= scrollEnd && !scrollToFound;
        var contentHeight = 0f;
        for (var i = FirstDisplayed; i < messageStorage.Count; i++)
        {
            // At this point contentHeight is the sum of the lines above, which is the top of the
            // found line: 80 if two lines of 40 precede it.
            if (scrollToFound && messageStorage[i] == lastFound)
                scrollPos = contentHeight;
            contentHeight += HeightOf(i, width);
        }
        (scrollEnd, scrollToFound) = (MathF.Max(contentHeight - view.Height, 0), false);

        // A label darkens the view and still lets the window be dragged by it.
        Gui.Label(view, "", Gui.Skin.TextField);
        // The result is kept because the user may have moved the scrollbar.
        scrollPos = Gui.BeginScrollView(view, followsEnd ? scrollEnd : scrollPos, contentHeight, ScrollbarWidth);
        var top = 0f;
        for (var i = FirstDisplayed; i < messageStorage.Count; i++)
        {
            // The height comes from the same method as in the measuring loop, so the drawn lines
            // fill exactly the content height given to the scroll view.
            var (line, place) = (messageStorage[i], new Rect(0, top, width, HeightOf(i, width)));
            // The search text may have been edited since the line was found; when the line no
            // longer contains it, the line is drawn in its normal style. Otherwise the first
            // occurrence is marked.
            if (line == lastFound && line.Text.IndexOf(findText, StringComparison.OrdinalIgnoreCase) is >= 0 and var at)
                Gui.Label(place, line.Text, look.Found, at..(at + findText.Length), Styles.Marker);
            else
                Gui.Label(place, line.Text, look.Of(line.Message.type));
            top += place.Height;
        }
        Gui.EndGroup();
    }

    /// <summary>A collapsed line has none.</summary>
    private float HeightOf(int index, float width)
    {
        var line = messageStorage[index];
        // Only neighbours are compared, so A, A, B, A shows as A, B, A. The first displayed line
        // has no visible predecessor, and the found line stays visible so that a search can lead
        // to it.
        var repeats = collapse && index > FirstDisplayed && line != lastFound && line.Message.message == messageStorage[index - 1].Message.message;
        // The measured height is stored with the line, gap included, because measuring text in
        // each drawing is costly. The zero of a repeat is not stored, so the line regains its
        // height when collapsing is turned off.
        return repeats ? 0 : line.Height ??= MathF.Ceiling(Gui.Skin.Label.HeightOf(line.Text, width)) + LineGap;
    }

    private void DrawFirstRow(Rect area)
    {
        // The row is shortened by the width of the scroll button, which is taken from it last.
        var row = new GuiRow(area with { Width = area.Width - ScrollButtonWidth });
        if (Gui.Button(row.Share(6), clearLabel))
            ClearConsole();
        if (Gui.Button(row.Share(5), "Find Prev"))
            FindPrevious(findText);
        findText = Gui.TextField(row.Share(4), findText);
        if (Gui.Button(row.Share(3), "Find Next"))
            FindNext(findText);
        if (Gui.Button(row.Share(2), $"Log {PMLogger.LogLevel}"))
            ToggleLogLevel(PMLogger.LogLevel);
        if (Gui.Button(row.Share(1), $"Log {messagesToDisplay}"))
            ChangeNumberOfLoggedMessages();
        // A repeat button acts for as long as it is held, moving by two button heights each time.
        if (Gui.RepeatButton(row.Take(ScrollButtonWidth), "Up"))
            ScrollUp(ScrollSpeed);
    }

    private void DrawSecondRow(Rect area)
    {
        var row = new GuiRow(area with { Width = area.Width - ScrollButtonWidth });
        if (Gui.Button(row.Share(6), "Hide"))
            HideConsole();
        collapse = Gui.Toggle(row.Share(5), collapse, collapseLabel);

        // In slow motion both buttons stand in the place of one.
        var (time, mayPause, mayUnpause) = (new GuiRow(row.Share(4)), Time.Scale > 0, Time.Scale < 1);
        // At scale 1 Pause has the whole place, at 0 Unpause has it, and at 0.5 each gets half.
        // Both conditions were read beforehand, so pressing Pause does not change the layout
        // halfway through.
        if (mayPause && Gui.Button(time.Share(mayUnpause ? 2 : 1), "Pause"))
            Time.Scale = 0;
        // Returns to normal speed, even from slow motion.
        if (mayUnpause && Gui.Button(time.Rest, "Unpause"))
            Time.Scale = 1;

        if (Gui.Button(row.Share(3), enableTouch ? "Disable Touch" : "Enable Touch"))
            (enableTouch ? (Action)DisableTouch : EnableTouch)();
        if (Gui.Button(row.Share(2), continueLogging ? "Stop Log" : "Start Log"))
            (continueLogging ? (Action)StopLog : StartLog)();
        if (Gui.Button(row.Share(1), "Send Log"))
            SendDebugToMail();
        if (Gui.RepeatButton(row.Take(ScrollButtonWidth), "Down"))
            ScrollDown(ScrollSpeed);
    }

    private sealed class Styles
    {
        private readonly GuiStyle warning;
        private readonly GuiStyle error;

        public Styles()
        {
            var skin = PanelLook.CreateSkin();
            Skin = skin with
            {
                Window = PMUtils.CreateStyle(skin.Window, Color.Hex(0x103236), 0.85f, Color.White, skin.Label.FontSize),
                Button = skin.Button with { Background = PanelLook.Teal },
                Scrollbar = skin.Scrollbar with { Background = PanelLook.Teal },
            };
            // Taken from the skin before its buttons turn teal, so the DEBUG button keeps the
            // plain look.
            DebugButton = skin.Button;
            warning = skin.Label with { TextColor = Palette.Gold };
            error = skin.Label with { TextColor = Color.Lerp(Palette.Red, Color.White, 0.3f) };
            Found = skin.Label with { TextColor = new Color(0, 1, 1) };
            Tooltip = skin.Label with { Background = Palette.Ink, TextColor = Color.White, WordWrap = true, Alignment = TextAnchor.MiddleCenter };
        }

        public static Color Marker => new(0.7f, 0, 0.7f);

        public GuiSkin Skin { get; }

        public GuiStyle DebugButton { get; }

        public GuiStyle Found { get; }

        public GuiStyle Tooltip { get; }

        /// <summary>
        /// Kinds other than Info and Warning are drawn as errors.
        /// </summary>
        public GuiStyle Of(LogKind kind) => kind == LogKind.Info ? Skin.Label : kind == LogKind.Warning ? warning : error;
    }
}
