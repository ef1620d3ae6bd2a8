using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

/// <summary>The data folder, its lock and its start-up record, as the shipped program finds them in a player's hands.</summary>
public class DataFolderPlayTests
{
    private const string Plays = "";

    /// <summary>
    /// Whatever lies at the lock and whoever made it, as a player without privileges finds it: a copy of the game plays only while it
    /// holds the lock, and the one line of a copy that may not play says why, truly, and nothing that is unsafe to do. The first copy
    /// runs as another user where the tests may start one (root's, in the player's folder), else as the player.
    /// </summary>
    [Theory]
    [InlineData("NOTHING", "player", Plays)]
    [InlineData("FILE", "player", Plays)]
    [InlineData("READ-ONLY", "player", Plays)]
    [InlineData("UNREADABLE", "player", "{lock} may not be read, so whether another copy uses the folder cannot be told. Let it be read, and start again.")]
    [InlineData("FILE", "other", Plays)]
    [InlineData("UNREADABLE", "other", "{lock} is root's and may not be read, so whether a copy of root's uses the folder cannot be told. Only root can let it be read; or pass --data-dir to keep the progress elsewhere.")]
    [InlineData("IMMUTABLE", "other", Plays)]
    [InlineData("PIPE", "player", Plays)]
    [InlineData("SOCKET", "player", "{lock} is a socket, not a lock file; remove it and start again.")]
    [InlineData("DEVICE", "other", "{lock} is a device, not a lock file; remove it and start again.")]
    [InlineData("FOLDER", "player", "{lock} is a folder, not a lock file; remove it and start again.")]
    [InlineData("LINK", "player", "{lock} is a link, not a lock file; remove it and start again.")]
    [InlineData("LINK-TO-FILE", "player", "{lock} is a link, not a lock file; remove it and start again.")]
    public void Whatever_lies_at_the_lock_two_copies_never_play_together_and_a_refusal_says_why_truly(string kind, string maker, string refusal)
    {
        Assert.SkipWhen(maker == "other" && !OrdinaryUser.HasAnother, "Only root can make what another user leaves in the player's folder.");
        using var player = new OrdinaryUser();
        var data = Path.Combine(player.Home, "Keltrava");
        var lockFile = Path.Combine(data, ".lock");
        OrdinaryUser.Own(Directory.CreateDirectory(data).FullName);
        MakeLock(lockFile, kind, maker);
        var expected = refusal == Plays ? Plays : $"Keltrava cannot lock its data folder: {refusal.Replace("{lock}", lockFile)}";
        try
        {
            using (var first = OrdinaryUser.HasAnother ? new GameProcess(VirtualDisplay.Name, Arguments(data)) : player.Start(VirtualDisplay.Name, Arguments(data)))
            {
                var firstPlays = first.AwaitView("ModeView");
                var (secondPlays, second) = Outcome(player.Start(VirtualDisplay.Name, Arguments(data)));
                Assert.False(firstPlays && secondPlays, "Two copies played in one data folder.");
                first.Terminate();
                first.AwaitExit();

                // Another copy that plays holds the lock, unless the player may not even look whether it does.
                var told = firstPlays && !expected.Contains("may not be read") ? $"Keltrava is already running with the data folder {data}." : expected;
                Assert.Equal(told, second);
            }

            var (plays, line) = Outcome(player.Start(VirtualDisplay.Name, Arguments(data)));
            Assert.Equal((expected == Plays, expected), (plays, line));
        }
        finally
        {
            Shell.Succeeds("chattr", "-i", lockFile);
        }
    }

    /// <summary>
    /// A data folder where nothing can be kept, as without a home or on a disk that is mounted read-only, is refused as one that is not
    /// there is, in one line that names the folder, why and what to do: a session that nothing keeps would be lost however it went.
    /// </summary>
    [Theory]
    [InlineData("NO-HOME", "/ is root's and may not be written, so the folder cannot be made there. Only root can let it be written;")]
    [InlineData("UNDER-READ-ONLY", "{above} may not be written, so the folder cannot be made there. Let it be written,")]
    [InlineData("ANOTHERS", "it is root's and may not be written. Only root can let it be written;")]
    [InlineData("READ-ONLY-MOUNT", "it is on a disk mounted read-only. Mount the disk for writing,")]
    public void A_data_folder_where_nothing_can_be_kept_is_refused_in_one_line(string kind, string words)
    {
        Assert.SkipWhen(kind is "ANOTHERS" or "READ-ONLY-MOUNT" && !OrdinaryUser.HasAnother, "Only root can make a folder of another user's, or mount one.");
        using var player = new OrdinaryUser();
        var above = Path.Combine(player.Home, "media");
        var data = kind == "NO-HOME" ? "/nonexistent/.local/share/Keltrava" : Path.Combine(above, "Keltrava");
        OrdinaryUser.Own(Directory.CreateDirectory(above).FullName);
        switch (kind)
        {
            case "UNDER-READ-ONLY":
                Shell.Require("chmod", "555", above);
                break;
            case "ANOTHERS":
                Directory.CreateDirectory(data);
                break;
            case "READ-ONLY-MOUNT":
                Shell.Require("mount", "-t", "tmpfs", "-o", "size=1m,mode=777", "tmpfs", above);
                OrdinaryUser.Own(Directory.CreateDirectory(data).FullName);
                Shell.Require("mount", "-o", "remount,ro", above);
                break;
        }

        try
        {
            using var game = kind == "NO-HOME"
                ? player.Start([("HOME", "/nonexistent"), ("XDG_DATA_HOME", null)], VirtualDisplay.Name, "--verbose")
                : player.Start(VirtualDisplay.Name, "--data-dir", data, "--verbose");
            var line = $"Keltrava cannot keep its progress in {data}: {words.Replace("{above}", above)} or pass --data-dir to keep the progress elsewhere.";
            Assert.Equal((2, line), Complaint(game));
        }
        finally
        {
            if (kind == "READ-ONLY-MOUNT")
                Shell.Succeeds("umount", above);
        }
    }

    /// <summary>
    /// A data folder on a disk that is not mounted, or one that was moved, may still hold the progress: the game does not start rather
    /// than play a session that nothing keeps, and makes nothing in its place.
    /// </summary>
    [Theory]
    [InlineData("LINK", "is a link to {nowhere}, where no folder is. Mount the disk that holds it")]
    [InlineData("FILE", "is a file, not a folder. Move it away")]
    [InlineData("PIPE", "is a pipe, not a folder. Move it away")]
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

            // A copy that the lock keeps out does not even make a draft of its own.
            using (var second = new GameProcess(display: null, "--data-dir", data.Folder))
                Assert.Contains("already running", second.AwaitExit().Errors);
            Assert.False(File.Exists(record + ".tmp"), "A copy that may not play left a draft of its start.");
            game.Terminate();
            Assert.Equal(0, game.AwaitExit().ExitCode);
            Assert.Equal(kept, File.ReadAllBytes(record));

            using (var alone = new GameProcess(display: null, "--data-dir", data.Folder))
                Assert.Contains("display", alone.AwaitExit().Errors);
            Assert.Equal(kept, File.ReadAllBytes(record));
        });
    }

    /// <summary>What a player, or root, may leave at the lock's name: made by the player, or by root in the player's folder.</summary>
    private static void MakeLock(string lockFile, string kind, string maker)
    {
        if (kind == "NOTHING")
            return;
        Obstacle.Make(lockFile, kind switch
        {
            "READ-ONLY" or "UNREADABLE" or "IMMUTABLE" => "FILE",
            "LINK-TO-FILE" => "LINK",
            _ => kind,
        }, kind == "LINK-TO-FILE" ? "/etc/hostname" : lockFile + "-nowhere");
        if (kind == "READ-ONLY")
            Shell.Require("chmod", "444", lockFile);
        if (kind == "UNREADABLE")
            Shell.Require("chmod", "000", lockFile);
        if (maker == "player")
            OrdinaryUser.Own(lockFile);
        if (kind == "IMMUTABLE")
            Assert.SkipUnless(Shell.Succeeds("chattr", "+i", lockFile), "This file system cannot make a file immutable.");
    }

    private static string[] Arguments(string data) => ["--data-dir", data, "--size", "640x360", "--verbose"];

    /// <summary>Whether a copy played, having brought its first view in, and else the one line that it said.</summary>
    private static (bool Plays, string Line) Outcome(GameProcess game)
    {
        using (game)
        {
            if (game.AwaitView("ModeView"))
            {
                game.Terminate();
                game.AwaitExit();
                return (true, Plays);
            }
            return (false, Complaint(game).Line);
        }
    }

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
