using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

/// <summary>The data folder, its lock and its start-up record, as the shipped program finds them in a player's hands.</summary>
public class DataFolderPlayTests
{
    /// <summary>As a player who may not write what another user made, as after a run by root in the player's folder.</summary>
    [Fact]
    public void A_lock_that_the_player_may_write_keeps_a_second_copy_out_and_one_that_is_another_users_is_refused_in_one_line()
    {
        using var player = new OrdinaryUser();
        var data = Path.Combine(player.Home, "Keltrava");
        var lockFile = Path.Combine(data, ".lock");

        using (var game = player.Start(VirtualDisplay.Name, "--data-dir", data, "--size", "640x360", "--verbose"))
        {
            Assert.True(game.AwaitView("ModeView"));
            using (var second = player.Start(display: null, "--data-dir", data))
                Assert.Equal((2, $"Keltrava is already running with the data folder {data}."), Complaint(second));
            game.Terminate();
            Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
        }

        OrdinaryUser.GiveAway(lockFile);
        using (var refused = player.Start(VirtualDisplay.Name, "--data-dir", data, "--verbose"))
            Assert.Equal((2, Refusal(lockFile)), Complaint(refused));

        // What the line says to do is enough.
        File.Delete(lockFile);
        using (var after = player.Start(display: null, "--data-dir", data))
            Assert.Contains("display", after.AwaitExit().Errors);
    }

    /// <summary>An immutable file may not be written even by root, who may write any other.</summary>
    [Fact]
    public void An_immutable_lock_is_refused_in_one_line()
    {
        var data = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var lockFile = Path.Combine(data, ".lock");
        File.WriteAllText(lockFile, "");
        Assert.SkipUnless(Shell.Succeeds("chattr", "+i", lockFile), "This file system, or this user, cannot make a file immutable.");

        using (var refused = new GameProcess(VirtualDisplay.Name, "--data-dir", data, "--verbose"))
        {
            var complaint = Complaint(refused);
            Shell.Succeeds("chattr", "-i", lockFile);
            Assert.Equal((2, Refusal(lockFile)), complaint);
        }
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// A data folder on a disk that is not mounted, or one that was moved, may still hold the progress: the game does not start rather
    /// than play a session that nothing keeps, and makes nothing in its place.
    /// </summary>
    [Theory]
    [InlineData("LINK", "is a link to {nowhere}, where no folder is. Mount the disk that holds it")]
    [InlineData("FILE", "is not a folder. Move it away")]
    [InlineData("PIPE", "is not a folder. Move it away")]
    public void A_data_folder_that_is_not_there_is_named_in_one_line_and_no_window_opens(string kind, string words)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var (data, nowhere) = (Path.Combine(outer, "Keltrava"), Path.Combine(outer, "not-mounted"));
        Obstacle.Make(data, kind, nowhere);

        using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data, "--verbose");
        var (exitCode, output, errors) = game.AwaitExit();
        var madeInItsPlace = Path.Exists(nowhere) || Directory.Exists(data);
        Directory.Delete(outer, recursive: true);

        var line = $"Keltrava cannot keep its progress in {data}: {data} {words.Replace("{nowhere}", nowhere)}, or pass --data-dir to keep the progress elsewhere.";
        Assert.Equal((2, line, ""), (exitCode, errors.TrimEnd(), output));
        Assert.False(madeInItsPlace);
    }

    /// <summary>The game keeps downloads in folders of its own; a link to a real folder there would be the player's, and is used.</summary>
    [Theory]
    [InlineData("PMResources", "FILE")]
    [InlineData("PMXmls", "LINK")]
    public void What_lies_in_the_place_of_a_folder_of_the_game_is_set_aside_once_and_later_starts_are_quiet(string folder, string kind)
    {
        using var data = new RunDriver();
        data.Restart(whileClosed: () =>
        {
            Obstacle.Make(Path.Combine(data.Folder, folder), kind, data.Folder + "-not-mounted");
            Assert.Equal($"{folder} is not a folder and was set aside as {folder}.damaged-1.", PlayBriefly(data.Folder));
            Assert.True(Directory.Exists(Path.Combine(data.Folder, folder)));
            Assert.Equal("", PlayBriefly(data.Folder));
        });
    }

    /// <summary>
    /// The runtime writes the record of a start when the process ends, over whatever file is at its name. Only a copy that plays on
    /// keeps its record: one that finds no display, or that the lock keeps out, leaves the running copy's record as it is.
    /// </summary>
    [Fact]
    public void Only_a_copy_that_plays_on_records_its_start()
    {
        using var data = new RunDriver();
        var record = Path.Combine(data.Folder, "start.jitprofile");

        data.Restart(whileClosed: () =>
        {
            using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder, "--size", "640x360", "--verbose");
            Assert.True(game.AwaitView("ModeView"));
            Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(20)), "No record of the start was kept.");
            var kept = File.ReadAllBytes(record);

            using (var second = new GameProcess(display: null, "--data-dir", data.Folder))
                Assert.Contains("already running", second.AwaitExit().Errors);
            game.Terminate();
            Assert.Equal(0, game.AwaitExit().ExitCode);
            Assert.Equal(kept, File.ReadAllBytes(record));

            using (var alone = new GameProcess(display: null, "--data-dir", data.Folder))
                Assert.Contains("display", alone.AwaitExit().Errors);
            Assert.Equal(kept, File.ReadAllBytes(record));
        });
    }

    private static string Refusal(string lockFile) =>
        $"Keltrava cannot lock its data folder: {lockFile} may not be written; remove it, or pass --data-dir, and start again.";

    /// <summary>The exit code and the one line on the error stream, of a program that has printed nothing else.</summary>
    private static (int ExitCode, string Line) Complaint(GameProcess game)
    {
        var (exitCode, output, errors) = game.AwaitExit();
        Assert.Equal("", output);
        return (exitCode, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    /// <summary>Plays until the menu is in, and gives what the program said on its error stream.</summary>
    private static string PlayBriefly(string dataFolder)
    {
        using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", dataFolder, "--size", "640x360", "--verbose");
        Assert.True(game.AwaitView("ModeView"));
        game.Terminate();
        var (exitCode, _, errors) = game.AwaitExit();
        Assert.Equal(0, exitCode);
        return errors.TrimEnd();
    }
}
