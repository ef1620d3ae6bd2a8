/*
 * Checks the hidden developer panel: which taps open it, how it reports a refresh and what its
 * "Clear" button deletes. Start sets the configuration gate, starts the debug helper and taps the
 * corners; with its defaults the panel is open when it returns.
 */
using Keltrava.Framework.DevTools;

namespace Keltrava.Framework.Tests.DevTools;

public sealed class DeveloperGestureTests
{
    private const string Gesture = "BL TR TL BR BL";

    /// <summary>
    /// The gate accepts "true" in any case but no other word. A corner tapped twice breaks the
    /// sequence, and so does an extra BL in front, although the last five taps would then be right.
    /// </summary>
    [Theory]
    [InlineData("True", Gesture, true)]
    [InlineData("yes", Gesture, false)]
    [InlineData("true", "BL TR TR TL BR BL", false)]
    [InlineData("true", "BL " + Gesture, false)]
    public void Only_the_unbroken_sequence_opens_the_panel(string gate, string taps, bool opens)
    {
        using var run = Start(gate, taps);

        Assert.Equal(opens, run.GuiTexts.Contains("Config Appendix"));
    }

    [Fact]
    public void An_open_panel_announces_how_its_refresh_went()
    {
        using var run = Start();
        // Only the "_Beta" document exists, so the first try with the preset "_Test" has to fail.
        TesterRun.Publish("main.xml_Beta", "<A>beta</A>");

        run.Click("Load Test Config");
        run.RunUntil(() => TesterRun.DialogTitle == "REFRESH FAIL", timeout: 1);
        run.Answer();
        run.Retype(run.Control("_Test"), "_Beta");
        run.Click("Load Test Config");
        run.RunUntil(() => TesterRun.DialogTitle == "REFRESH SUCCESS", timeout: 1);
        run.Answer();
        Assert.Equal("beta", PluginManager.GetRemoteParameter("A"));

        run.Click("Exit");
        // With the panel closed a refresh still happens, but no dialog may report it.
        PluginManager.RefreshConfig();
        run.Run(1);
        Assert.Null(TesterRun.DialogTitle);
    }

    [Fact]
    public void Clearing_takes_the_preferences_and_folders_and_follows_no_link()
    {
        // Opened before the run under test, so that "precious" is written to this folder; Start
        // then makes its own folder the current one.
        using var elsewhere = new RunDriver();
        DataFolder.WriteText("precious", "kept");
        using var run = Start();
        DataFolder.WriteText("loose", "kept");
        Directory.CreateSymbolicLink(Path.Combine(run.Folder, "link"), elsewhere.Folder);
        // One link lies at the top level and one inside a folder that is deleted with its content.
        // Deletion has to remove both links without entering what they lead to.
        Directory.CreateSymbolicLink(Path.Combine(run.Folder, "PMXmls", "link"), elsewhere.Folder);

        run.Click("Clear");

        Assert.Empty(Directory.GetDirectories(run.Folder));
        Assert.Empty(Preferences.Keys);
        Assert.True(DataFolder.Exists("loose"));
        Assert.True(File.Exists(Path.Combine(elsewhere.Folder, "precious")));
    }

    private static FrameworkDriver Start(string gate = "true", string taps = Gesture)
    {
        var run = FrameworkDriver.Ready("ENABLE_TEST_GESTURE=" + gate);
        PMHelper.StartDebug();
        run.TapAround(taps);
        return run;
    }
}
