/*
 * Checks the tester panel: the drag that opens and closes it, the touches it takes from the game,
 * its bar of buttons and its viewer of local parameters. The panel exists only if the
 * configuration switches it on, and the corners of the drag come from the settings. Touch blocking
 * is followed through the plugin manager's two events, the rest through drawn controls.
 */
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.DevTools.Tester;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.DevTools;

public sealed class TesterPanelTests
{
    /// <summary>
    /// Corners are separated by semicolons, in either spelling and any case. Other corners on the
    /// way are passed over. Staying in a corner counts as one visit, so "TL;TL" needs a point in
    /// between. A comma parts two drags, and progress does not carry over from one to the next. An
    /// unknown or empty sequence never opens the panel.
    /// </summary>
    [Theory]
    [InlineData("TL;TR;BL;BR;", "TL TR BL BR", true)]
    [InlineData("TL;TR;BL;BR;", "BR TL M TR BL BR", true)]
    [InlineData("ul;ur;dl;dr", "TL TR BL BR", true)]
    [InlineData("TL;TL", "TL M TL", true)]
    [InlineData("TL", "TL TL", true)]
    [InlineData("TL;TL", "TL TL TL", false)]
    [InlineData("TL;TR;BL;BR;", "TL TR,BL BR", false)]
    [InlineData("TL;XX;", "TL", false)]
    [InlineData("", "TL TR BR BL", false)]
    public void Only_one_drag_through_the_sequence_opens_the_panel(string sequence, string drags, bool opens)
    {
        using var run = new FrameworkDriver([TesterRun.On], $$$"""{"devTools":{"sequence":"{{{sequence}}}"}}""").UntilReady();

        foreach (var drag in drags.Split(','))
            run.DragThrough(drag);

        Assert.Equal(opens, PMTesterGUI.IsShown);
    }

    [Fact]
    public void By_default_no_tool_shows_or_answers_its_gesture()
    {
        using var run = FrameworkDriver.Ready();

        run.DragThrough();
        run.Run(1);

        Assert.False(PMTesterGUI.WasShown);
        // Not only is the panel hidden, the object that draws tools was not even created.
        Assert.Null(Scene.Find("/ImmediateGui"));
    }

    [Theory]
    [InlineData("gesture")]
    [InlineData("button")]
    [InlineData("gate")]
    public void The_game_has_no_touches_until_the_panel_is_closed(string by)
    {
        using var run = FrameworkDriver.Ready(TesterRun.On);
        var heard = "";
        PluginManager.DisableAllTouchesEvent += () => heard += "off ";
        PluginManager.EnableAllTouchesEvent += () => heard += "on";
        run.DragThrough();
        Assert.Equal("off ", heard);

        // The last branch closes the panel by a configuration that no longer contains the tester's
        // switch.
        if (by == "gesture")
            run.DragThrough();
        else if (by == "button")
            run.Click("HIDE Tester GUI 2.0.0");
        else
            PluginManager.RefreshConfig(new Dictionary<string, string>());
        run.Step();

        // Exactly one event each way: a repeated release would lengthen the text.
        Assert.Equal("off on", heard);
        Assert.Empty(run.GuiTexts);
        Assert.Empty(Sheet.Opened);
    }

    [Fact]
    public void The_bar_forces_the_log_names_the_last_ad_clears_the_preferences_and_quits()
    {
        using var run = TesterRun.Open();
        // Noted before the log is forced, to show later that the other buttons keep their place
        // when "FORCE DEBUG" disappears.
        var (quitPlace, returns) = (run.Control("Quit game").Area, 0);
        PluginManager.BackFromBackgroundEvent += () => returns++;
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_banner, "CB");
        run.Click("Last Ad: NONE");

        run.Click("FORCE DEBUG");
        run.Step();
        Assert.DoesNotContain("FORCE DEBUG", run.GuiTexts);
        Assert.Equal(quitPlace, run.Control("Quit game").Area);
        Assert.True(run.Control("DEBUG").Area.X > 1000);
        // The activity label ends at 1152 + 128 = 1280 and 690 + 30 = 720, the lower right corner
        // of the screen.
        Assert.Equal(new Rect(1152, 690, 128, 30), run.Control("show_banner CB").Area);
        Assert.Contains("Last Ad: show_banner CB", run.GuiTexts);

        run.Click("Back From Background Event");
        run.Click("Clear all Prefs");
        // Comes last because it ends the app, whose exit code is then read.
        run.Click("Quit game");
        Assert.Equal((1, false, 0), (returns, Preferences.HasKey("PM_NUMBER_OF_STARTS"), run.App.ExitCode));
    }

    [Fact]
    public void The_viewer_lists_the_local_parameters_in_order_and_masks_secrets()
    {
        using var run = TesterRun.Open(settings: """{"framework":{"localParameters":{"a_signature":"hush","a_key":"hush","a_id":"7"}}}""");

        run.Click("Show Plist");
        run.Retype(run.Control("7"), "8");

        // The parameters are given out of order and listed sorted. The 7 is still there after
        // typing 8, so the viewer cannot be edited, and names ending in _key or _signature hide
        // their value.
        Assert.Equal(["a_id", "7", "a_key", "********", "a_signature", "********"], run.GuiTexts.SkipWhile(text => text != "a_id").Take(6));
        Assert.Equal(2 * run.Control("a_id").Area.Height, run.Control("ftp_url").Area.Height);
    }
}
