/*
 * Checks the log console from both sides: what it stores, read through its instance, and what it
 * displays, read from the texts drawn on screen. Open starts a run with debugging on, opens the
 * window and clears it, so each test counts from an empty log. The tests then write lines, click
 * the window's buttons and read the visible rows back through Lines. Touch blocking, mailing and
 * the export to rich text are covered as well.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.DevTools.Logging;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.DevTools;

public sealed class ConsoleTests
{
    private static PMConsole LogWindow => PMConsole.Instance!;

    [Fact]
    public void Long_messages_are_split_and_the_oldest_dropped()
    {
        using var run = Open();

        // 20,000 characters make two full pieces of 8192 and a rest of 3616.
        Log.Warning(new string('x', 20_000));
        Assert.Equal([8192, 8192, 3616], LogWindow.Messages.Select(entry => entry.message.Length));

        // Three pieces and 799 lines make 802 entries. The limit of 800 drops the two oldest, so
        // the piece of 3616 characters is now the first.
        LogLines(799);
        run.Step();
        Assert.Equal((800, 3616), (LogWindow.Messages.Count(), LogWindow.Messages.First().message.Length));
        Assert.Equal("line 798", Lines(run).Last());
    }

    [Theory]
    [InlineData("3", 3, "Log 103")]
    [InlineData("300", 300, "Log 400")]
    [InlineData("0", 200, "Log 300")]
    [InlineData("2147483647", int.MaxValue, "Log 100")]
    public void The_local_limit_decides_how_many_lines_are_displayed(string limit, int count, string afterButton)
    {
        using var run = Open($$"""{"framework": {"localParameters": {"DEBUG_LIMIT":"{{limit}}"} } }""");
        LogLines(500);

        // The search returns an index into the displayed lines, so a hit on the newest gives the
        // count less one: 2 for a limit of 3, and 499 when all 500 lines fit. A limit of 0 falls
        // back to 200.
        Assert.Equal(Math.Min(count, 500) - 1, LogWindow.FindPrevious("line"));
        run.Click($"Log {count}");
        // A click raises the limit by 100. From the largest integer, where adding would overflow,
        // it starts again at 100.
        Assert.Contains(afterButton, run.GuiTexts);
    }

    [Fact]
    public void A_search_scrolls_to_its_line_and_goes_round()
    {
        using var run = Open();
        Log.Info("a PLUGIN here");
        LogLines(100);
        Log.Info("plugin again");
        LogLines(50);

        (string, string)[] steps =
            [("Find Next", "a PLUGIN here"), ("Find Next", "plugin again"), ("Find Next", "a PLUGIN here"), ("Find Prev", "plugin again")];
        // The search ignores case. The third step wraps from the last hit to the first, and the
        // fourth wraps backwards from the first to the last.
        foreach (var (button, top) in steps)
        {
            run.Click(button);
            // Logged after each hit because a new line must not scroll the window to its end while
            // a hit is in view.
            Log.Info("a new line does not pull the view away");
            run.Step();
            Assert.Equal(top, Lines(run).First());
        }
        Assert.Equal(-1, LogWindow.FindNext("nothing"));
    }

    [Fact]
    public void The_buttons_collapse_stop_and_pause()
    {
        using var run = Open();
        Log.Info("same");
        Log.Info("same");
        run.Click("Collapse");
        run.Click("Stop Log");
        Log.Info("unheard");
        run.Click("Pause");

        // The two equal lines share one row, and the line logged after "Stop Log" is missing.
        Assert.Equal(["same"], Lines(run));
        Assert.Equal(0, Time.Scale);
        run.Click("Unpause");
        run.Click("Log NORMAL");
        Assert.Equal((1, PMLogLevel.HIGH), (Time.Scale, PMLogger.LogLevel));
    }

    [Theory]
    [InlineData("Clear", "Clear the contents of the console.")]
    [InlineData("Collapse", "Hide repeated messages.")]
    [InlineData("Stop Log", null)]
    public void Resting_the_pointer_on_a_button_shows_what_it_does(string button, string? tooltip)
    {
        using var run = Open();

        run.MoveTo(Gui.FromScreen(run.Control(button).Area.Center));
        run.Step();

        // A null tooltip in the data stands for a button without one, for which the GUI reports an
        // empty string.
        Assert.Equal(tooltip ?? "", Gui.Tooltip);
        if (tooltip is not null)
            Assert.Contains(tooltip, run.GuiTexts);
    }

    [Fact]
    public void The_game_gets_its_touches_back_when_the_log_is_switched_off_under_the_window()
    {
        using var run = Open();
        var enabled = false;
        PluginManager.EnableAllTouchesEvent += () => enabled = true;

        // The log is switched off from outside and not by a button of the window, so the window
        // has to notice it in the next frame and release the touches.
        PMLogger.DEBUG = false;
        run.Step();

        Assert.True(enabled);
        Assert.Empty(run.GuiTexts);
    }

    [Theory]
    [InlineData(0, "[0] see htpt://x")]
    [InlineData(1, ".rtf' - is in attachment.")]
    public void The_log_is_mailed_and_the_window_opens_again(int method, string expected)
    {
        using var run = Open();
        Log.Info("see http://x");

        run.Click("Send Log");
        // Answer 0 puts the log into the text of the mail, where "http" is written "htpt"; answer
        // 1 attaches it as a file.
        run.Answer(method);
        Assert.Contains(expected, Assert.Single(Sheet.Opened).ToString());

        run.PressBack();
        run.Step(2);
        Assert.Contains("Send Log", run.GuiTexts);
    }

    [Fact]
    public void Nothing_that_is_logged_becomes_markup_in_the_rich_text()
    {
        using var run = new FrameworkDriver();
        PMConsole.ConsoleMessage[] entries =
            [new(@"{\object} http", "", LogKind.Info), new("w", "", LogKind.Warning), new("e", @"C:\a{", LogKind.Error)];

        var path = PMRTFTool.SaveLogToRTF(PMUtils.TemporaryCachePath, "a/b.rtf", entries, "s}", "first");

        Assert.EndsWith("a-b.rtf", path);
        // Braces and backslashes are escaped, since RTF would read them as groups and commands.
        // The numbers after \cf point into the colour table: 2 is the orange of warnings, 3 the
        // red of errors, 0 the default. The error's second text follows on a line of its own.
        Assert.Equal("""
            {
            {\colortbl;\red255\green255\blue255;\red255\green140\blue0;\red255\green0\blue0;}

            \b s\}\b0 \
            \b first\b0 \
            \cf0 [0] \{\\object\} htpt\
            \b \cf2 [1] w\b0 \
            \b \cf3 [2] e\b0 \
            C:\\a\{\
            }
            """, DataFolder.ReadText(path!));
    }

    private static FrameworkDriver Open(string settings = "{}")
    {
        var run = new FrameworkDriver(["PM_DEBUG_ON=TRUE"], settings).UntilReady();
        run.Step(10);
        run.Click("DEBUG");
        // Drops what the launch logged, so that counts and indexes start at zero.
        run.Click("Clear");
        return run;
    }

    private static void LogLines(int count)
    {
        for (var i = 0; i < count; i++)
            Log.Info($"line {i}");
    }

    /// <summary>
    /// A row of the log is recognised by a colon as its fourth character, and the five characters
    /// up to the message are cut off. A label such as "Log 300" does not match.
    /// </summary>
    private static IEnumerable<string> Lines(RunDriver run) => run.GuiTexts.Where(text => text is [_, _, _, ':', ..]).Select(text => text[5..]);
}
