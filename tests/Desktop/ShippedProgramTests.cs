using System.Globalization;
using Keltrava.Desktop.Tests.Support;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Tutorials;

namespace Keltrava.Desktop.Tests;

/// <summary>The program as it is shipped, in its own process and on the real clock.</summary>
public class ShippedProgramTests
{
    private const float WindowScale = 0.5f;

    [Fact]
    public void The_first_level_is_won_with_the_mouse_and_its_stars_outlive_the_process()
    {
        // A run without a window tells where things are on the screen.
        Vector2 play, start;
        List<(Vector2 From, Vector2 To)> drags;
        using (var rehearsal = GameDriver.InMenu(prepare: PassTutorials))
        {
            play = rehearsal.PlaceToPress(Scene.Find("GameModes/NormalMode")!);
            rehearsal.Tap("GameModes/NormalMode", leadsTo: GameDriver.Gameplay);
            rehearsal.Run(3);
            start = rehearsal.PlaceToPress(Scene.Find("LeftPanel/Start")!);
            drags = [.. GameDriver.TutorialTruss.Select(element => (rehearsal.OnScreen(element.From), rehearsal.OnScreen(element.To)))];
        }

        // A hand that is faster than the frames draws wrongly, so a starved machine gets a second, slower game.
        Assert.True(StarsWon(pause: 0.2) == 3 || StarsWon(pause: 1) == 3);

        int StarsWon(double pause)
        {
            using var data = new RunDriver();
            PassTutorials();
            data.Restart(whileClosed: () =>
            {
                using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder, "--size", "640x360", "--verbose");
                Assert.True(game.AwaitView("ModeView"));
                Perform(pause, "search --name ^Keltrava$ windowmove 0 0", MoveTo(play), "click 1");
                Assert.True(game.AwaitView(GameDriver.Gameplay));
                foreach (var (from, to) in drags)
                    Perform(pause, MoveTo(from), "mousedown 1", MoveTo(to), "mouseup 1");
                Perform(pause, MoveTo(start), "click 1");
                game.AwaitView("EndScreenView");
                game.Terminate();
                Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
            });
            return ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(1, GameMode.NormalMode);
        }
    }

    /// <summary>
    /// A stored file that is a pipe, a device or a folder, or the player's link to one, is never waited on: it is kept aside as damage and
    /// mended, the game plays on with its other copy, and a pipe where the link led stays a pipe. A start that waited on a pipe would fail
    /// the test within the patience of the wait for the menu, and be killed.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", "PIPE")]
    [InlineData("preferences.json", "ZERO")]
    [InlineData("preferences.json", "FOLDER")]
    [InlineData("preferences.json", "LINK to a PIPE")]
    [InlineData("preferences.backup.json", "FOLDER")]
    [InlineData("device-id", "PIPE")]
    [InlineData("device-id", "FOLDER")]
    public void A_stored_file_that_is_a_pipe_a_device_or_a_folder_is_set_aside_and_the_game_plays_on_with_its_other_copy(string file, string kind)
    {
        using var data = new RunDriver();
        ProgressController.MarkLevelAsAvailable(5, GameMode.NormalMode);
        var pipe = Path.Combine(Directory.CreateTempSubdirectory("keltrava-outside-").FullName, "pipe");

        Teardown.After(() => data.Restart(whileClosed: () =>
        {
            var path = Path.Combine(data.Folder, file);
            if (kind == "LINK to a PIPE")
                Assert.True(OddFile.TryMake(pipe, "PIPE"));
            Obstacle.Make(path, kind == "LINK to a PIPE" ? "LINK" : kind, pipe);
            using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder, "--size", "640x360", "--verbose");
            Assert.True(game.AwaitView("ModeView"));
            game.Terminate();
            var (exitCode, _, errors) = game.AwaitExit();
            Assert.Equal(0, exitCode);
            // A folder, which nothing can be renamed over, leaves its name; anything else stays there too until the new file replaces it.
            Assert.Contains(kind == "FOLDER" ? $"{file} is damaged and was set aside as {file}.damaged-1."
                : $"{file} is damaged and was kept as {file}.damaged-1, to be replaced.", errors.Split('\n'));
            Assert.DoesNotContain("cannot be written", errors);
            Assert.True(File.Exists(path) && new FileInfo(path) is { Length: > 0, LinkTarget: null }, $"{file} is not written anew");
            if (kind == "LINK to a PIPE")
                Assert.Equal(Occupant.Pipe, PlainFile.WhatIsAt(pipe));
        }),
        () => Directory.Delete(Path.GetDirectoryName(pipe)!, recursive: true));

        Assert.True(ProgressController.IsLevelAvailable(5, GameMode.NormalMode));
    }

    /// <summary>The game's own names: the draft of a file, the record of the start and its draft, and the lock.</summary>
    [Theory]
    [InlineData("preferences.json.tmp", "LINK")]
    [InlineData("preferences.json.tmp", "PIPE")]
    [InlineData("preferences.json.tmp", "FOLDER")]
    [InlineData("start.jitprofile", "LINK")]
    [InlineData("start.jitprofile", "PIPE")]
    [InlineData("start.jitprofile", "HARDLINK")]
    [InlineData("start.jitprofile.tmp", "LINK")]
    [InlineData(".lock", "PIPE")]
    public void Whatever_lies_at_a_name_of_the_game_it_neither_waits_on_nor_writes_through_and_the_lock_holds(string name, string kind)
    {
        using var data = new RunDriver();
        var outside = Path.Combine(Directory.CreateTempSubdirectory("keltrava-outside-").FullName, "file");
        File.WriteAllText(outside, "none of the game's");

        data.Restart(whileClosed: () =>
        {
            Obstacle.Make(Path.Combine(data.Folder, name), kind, outside);
            using (var noDisplay = new GameProcess(display: null, "--data-dir", data.Folder))
                Assert.Contains("display", noDisplay.AwaitExit().Errors);

            using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder, "--size", "640x360", "--verbose");
            Assert.True(game.AwaitView("ModeView"));
            using (var second = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder))
                Assert.Contains("already running", second.AwaitExit().Errors);
            game.Terminate();
            Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
        });

        Assert.Equal(1, Preferences.GetInt("PM_NUMBER_OF_STARTS"));
        Assert.Equal("none of the game's", File.ReadAllText(outside));
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    /// <summary>A player who knows the game but has not yet chosen a world, so that the play button opens the first level.</summary>
    private static void PassTutorials()
    {
        TutorialProgress.TutorialPassedOrSkipped = true;
        Preferences.DeleteKey("ChooseWorldSkipped");
        Preferences.SetString("is_first_run", "FALSE");
        Preferences.SetInt("ShouldShowTips", 0);
        Preferences.SetInt(QualityController.QualityPrefsName, (int)Quality.Low);
    }

    private static string MoveTo(Vector2 position) =>
        $"mousemove {(int)(position.X * WindowScale)} {(int)((Screen.Height - position.Y) * WindowScale)}";

    private static void Perform(double pause, params string[] commands)
    {
        foreach (var command in commands)
            VirtualDisplay.XdotoolToItsEnd(string.Create(CultureInfo.InvariantCulture, $"{command} sleep {pause}"));
    }
}
