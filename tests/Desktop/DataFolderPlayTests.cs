using System.Globalization;
using System.Text.RegularExpressions;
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
    [InlineData("UNREADABLE", "player", "{lock} may not be read, so whether another copy uses the folder cannot be told. Let it be read and start again, or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("FILE", "other", Plays)]
    [InlineData("UNREADABLE", "other", "{lock} is root's and may not be read, so whether a copy of root's uses the folder cannot be told. Only root can let it be read; or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("IMMUTABLE", "other", Plays)]
    [InlineData("PIPE", "player", Plays)]
    [InlineData("SOCKET", "player", "{lock} is a socket, not a lock file; remove it and start again, or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("DEVICE", "other", "{lock} is a device, not a lock file; remove it and start again, or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("FOLDER", "player", "{lock} is a folder, not a lock file; remove it and start again, or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("LINK", "player", "{lock} is a link, not a lock file; remove it and start again, or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("LINK-TO-FILE", "player", "{lock} is a link, not a lock file; remove it and start again, or pass another folder with --data-dir to keep the progress there.")]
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
    /// A copy that has opened .lock when a new file is moved over it, and then takes the lock of the file that it opened, holds what no
    /// other copy looks at: it must take the lock again on the file that .lock names, so that two copies never both play. A tracer holds
    /// the copy back as it enters its first lock call; the file is replaced, and only once the trace shows that call still unanswered
    /// does the test end the tracer, which lets the copy go on untraced.
    /// </summary>
    [Fact]
    public void A_lock_file_replaced_while_a_copy_takes_its_lock_lets_no_second_copy_play()
    {
        Assert.SkipUnless(Shell.Succeeds("strace", "-V"), "strace is needed to hold a copy back between the opening and the lock of its file.");
        var data = Directory.CreateTempSubdirectory("keltrava-lock-").FullName;
        var lockFile = Path.Combine(data, ".lock");
        var trace = data + ".trace";
        File.WriteAllText(lockFile, "");
        try
        {
            // With -D the program is this process's own child, and the tracer ends with it; with -I1 the tracer may be ended first, and
            // then lets the held call go on. The hold, in microseconds, is the tests' patience, so that only the test lets the copy go
            // on time. The runtime's own locks of the files that it opens are left out, so that the first lock call is the game's.
            var hold = (long)RunDriver.RealPatience.TotalMicroseconds;
            using var first = GameProcess.Run(
                [("DISPLAY", VirtualDisplay.Name), ("DOTNET_SYSTEM_IO_DISABLEFILELOCKING", "1")],
                ["strace", "-D", "-f", "-I1", "-qq", "-o", trace, "-e", "trace=flock", "-e", "signal=none",
                    "-e", $"inject=flock:delay_enter={hold}:when=1", "--", .. GameProcess.Command, .. Arguments(data)]);
            try
            {
                Assert.True(SpinWait.SpinUntil(() => HeldAtLock(trace) is not null, RunDriver.RealPatience),
                    $"The first copy never came to its lock: {Traced(trace)}");
                File.WriteAllText(lockFile + ".new", "");
                File.Move(lockFile + ".new", lockFile, overwrite: true);

                var (thread, descriptor) = HeldAtLock(trace)
                    ?? throw new InvalidOperationException($"The first copy's lock call returned before the file was replaced: {Traced(trace)}");
                Assert.Equal(lockFile + " (deleted)", new FileInfo($"/proc/{thread}/fd/{descriptor}").LinkTarget);
            }
            finally
            {
                // Even a kill does not end a copy while its tracer holds it back.
                EndTracers();
            }

            Assert.True(first.AwaitView("ModeView"), "The first copy did not play.");
            Assert.Equal((false, $"Keltrava is already running with the data folder {data}."), Outcome(new GameProcess(VirtualDisplay.Name, Arguments(data))));
            first.Terminate();
            first.AwaitExit();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            File.Delete(trace);
        }
    }

    /// <summary>
    /// Over the path from the data folder up, each thing that may stop a run, at the data folder itself and at the folder above it: a
    /// run that cannot keep its progress is refused in one line that names the true cause where the system gave it, says "cannot be
    /// made" only of a folder that is not there, and asks to change no folder but the data folder or one of the player's own: of another's,
    /// it names the owner and offers another folder. The player is an ordinary user; the owner named, root or a user whose group is not
    /// its own number, is the system's answer.
    /// </summary>
    [Theory]
    [InlineData("MISSING", "itself", Plays)]
    [InlineData("MISSING", "above", Plays)]
    [InlineData("MISSING-IN-UNWRITABLE", "above", "{above} is not there, and cannot be made in {place} (Permission denied). Pass another folder with --data-dir")]
    [InlineData("NO-HOME", "above", "/nonexistent is not there, and cannot be made in / (Permission denied). Pass another folder with --data-dir")]
    [InlineData("UNENTERABLE", "itself", "it may not be entered. Let it be entered, or pass another folder with --data-dir")]
    [InlineData("UNENTERABLE", "above", "{above} may not be entered. Let it be entered, or pass another folder with --data-dir")]
    [InlineData("UNWRITABLE", "itself", "it may not be written. Let it be written, or pass another folder with --data-dir")]
    [InlineData("UNWRITABLE", "above", "{above} may not be written, so the folder cannot be made there. Let it be written, or pass another folder with --data-dir")]
    [InlineData("UNWRITABLE-HOLDING-IT", "above", Plays)]
    [InlineData("RUNNING-IN-UNWRITABLE", "itself", "it may not be written. Let it be written, or pass another folder with --data-dir")]
    [InlineData("IMMUTABLE", "itself", "it is immutable. Only root can make it mutable; or pass another folder with --data-dir")]
    [InlineData("IMMUTABLE", "above", "{above} is immutable, so the folder cannot be made there. Only root can make it mutable; or pass another folder with --data-dir")]
    [InlineData("APPEND-ONLY", "itself", "it is append-only, so no file in it can be replaced. Only root can take that flag away; or pass another folder with --data-dir")]
    [InlineData("APPEND-ONLY", "above", Plays)]
    [InlineData("MODE-000", "itself", "it may not be entered. Let it be entered, or pass another folder with --data-dir")]
    [InlineData("MODE-000", "above", "{above} may not be entered. Let it be entered, or pass another folder with --data-dir")]
    [InlineData("READ-ONLY-MOUNT", "itself", "it is on a disk mounted read-only. Mount the disk for writing, or pass another folder with --data-dir")]
    [InlineData("READ-ONLY-MOUNT", "above", "{above} is root's and is on a disk mounted read-only, so the folder cannot be made there. Pass another folder with --data-dir")]
    [InlineData("ROOTS", "itself", "it is root's and may not be written. Only root can let it be written; or pass another folder with --data-dir")]
    [InlineData("ROOTS", "above", "{above} is root's and may not be written, so the folder cannot be made there. Pass another folder with --data-dir")]
    [InlineData("ROOTS-PRIVATE", "above", "{above} is root's and may not be entered. Pass another folder with --data-dir")]
    [InlineData("ANOTHERS", "itself", "it is {other}'s and may not be written. Only {other} can let it be written; or pass another folder with --data-dir")]
    [InlineData("ANOTHERS", "above", "{above} is {other}'s and may not be written, so the folder cannot be made there. Pass another folder with --data-dir")]
    [InlineData("ANOTHERS-PRIVATE", "above", "{above} is {other}'s and may not be entered. Pass another folder with --data-dir")]
    [InlineData("PLAYERS", "itself", Plays)]
    [InlineData("PLAYERS", "above", Plays)]
    [InlineData("LOOP", "itself", "{data} is a link to {data}-loop, which cannot be followed (Too many levels of symbolic links). Move it away, or pass another folder with --data-dir")]
    [InlineData("LOOP", "above", "{above} is a link to {above}-loop, which cannot be followed (Too many levels of symbolic links). Move it away, or pass another folder with --data-dir")]
    public void Along_the_path_up_from_the_data_folder_a_refusal_names_its_true_cause_and_only_safe_advice(string cause, string at, string words)
    {
        var needsRoot = cause is "IMMUTABLE" or "APPEND-ONLY" or "READ-ONLY-MOUNT" or "ROOTS" or "ROOTS-PRIVATE" or "ANOTHERS" or "ANOTHERS-PRIVATE";
        Assert.SkipWhen(needsRoot && !OrdinaryUser.HasAnother, "Only root can make a folder of another user's, an immutable one, or a mount.");
        var other = cause.StartsWith("ANOTHERS", StringComparison.Ordinal) ? OrdinaryUser.Another.Name : "";
        using var player = new OrdinaryUser();
        var place = Path.Combine(player.Home, "place");
        var above = Path.Combine(place, "media");
        var data = cause == "NO-HOME" ? "/nonexistent/.local/share/Keltrava" : Path.Combine(above, "Keltrava");
        var folder = at == "itself" ? data : above;
        OrdinaryUser.Own(Directory.CreateDirectory(place).FullName);
        if (cause is not ("MISSING" or "NO-HOME" or "MISSING-IN-UNWRITABLE"))
        {
            OrdinaryUser.Own(Directory.CreateDirectory(above).FullName);
            if (at == "itself" || cause is "UNENTERABLE" or "MODE-000" or "ROOTS-PRIVATE" or "ANOTHERS-PRIVATE" or "UNWRITABLE-HOLDING-IT")
                KeepProgressIn(data);
        }
        else if (cause == "MISSING" && at == "itself")
            OrdinaryUser.Own(Directory.CreateDirectory(above).FullName);

        GameProcess? running = null;
        var mounted = false;
        Teardown.After(() =>
        {
            switch (cause)
            {
                case "MISSING-IN-UNWRITABLE":
                    Shell.Require("chmod", "555", place);
                    break;
                case "UNENTERABLE":
                    Shell.Require("chmod", "600", folder);
                    break;
                case "UNWRITABLE" or "UNWRITABLE-HOLDING-IT":
                    Shell.Require("chmod", "555", folder);
                    break;
                case "RUNNING-IN-UNWRITABLE":
                    // The copy that runs holds the lock; the second is told so, not that the folder may not be written.
                    running = player.Start(VirtualDisplay.Name, Arguments(data));
                    Assert.True(running.AwaitView("ModeView"));
                    Shell.Require("chmod", "555", folder);
                    var (secondPlays, second) = Outcome(player.Start(VirtualDisplay.Name, Arguments(data)));
                    Assert.Equal((false, $"Keltrava is already running with the data folder {data}."), (secondPlays, second));
                    running.Terminate();
                    running.AwaitExit();
                    break;
                case "IMMUTABLE":
                    Assert.SkipUnless(Shell.Succeeds("chattr", "+i", folder), "This file system cannot make a folder immutable.");
                    break;
                case "APPEND-ONLY":
                    Assert.SkipUnless(Shell.Succeeds("chattr", "+a", folder), "This file system cannot make a folder append-only.");
                    break;
                case "MODE-000":
                    Shell.Require("chmod", "000", folder);
                    break;
                case "READ-ONLY-MOUNT":
                    Mounts.InMemory(folder, "size=1m,mode=777");
                    mounted = true;
                    if (at == "itself")
                        KeepProgressIn(data);
                    Shell.Require("mount", "-o", "remount,ro", folder);
                    break;
                case "ROOTS" or "ANOTHERS":
                    Shell.Require("chown", cause == "ROOTS" ? "root" : $"{OrdinaryUser.Another.Id}", folder);
                    break;
                case "ROOTS-PRIVATE" or "ANOTHERS-PRIVATE":
                    Shell.Require("chown", cause == "ROOTS-PRIVATE" ? "root" : $"{OrdinaryUser.Another.Id}", folder);
                    Shell.Require("chmod", "700", folder);
                    break;
                case "LOOP":
                    Directory.Delete(folder, recursive: true);
                    Obstacle.Make(folder, "LOOP", folder + "-loop");
                    break;
            }

            var (plays, line) = Outcome(cause == "NO-HOME"
                ? player.Start([("HOME", "/nonexistent"), ("XDG_DATA_HOME", null)], VirtualDisplay.Name, "--size", "640x360", "--verbose")
                : player.Start(VirtualDisplay.Name, Arguments(data)));

            var expected = words == Plays ? Plays
                : $"Keltrava cannot keep its progress in {data}: " +
                    words.Replace("{data}", data).Replace("{above}", above).Replace("{place}", place).Replace("{other}", other) +
                    " to keep the progress there.";
            Assert.Equal((words == Plays, expected), (plays, line));
            // What is named before each fault is the folder itself or the one above it, whatever spaces their names hold.
            foreach (Match named in Regex.Matches(line, @" (?:is \S+'s and )?(?:may not be written|is immutable|is on a disk mounted read-only|is append-only)"))
            {
                var before = line[..named.Index];
                Assert.True(before.EndsWith(" it", StringComparison.Ordinal) || before.EndsWith(Path.GetDirectoryName(data)!, StringComparison.Ordinal),
                    $"The fault is told of another folder than the data folder or the one above it: {line}");
            }
            if (line.Contains("cannot be made there", StringComparison.Ordinal))
                Assert.False(Path.Exists(data), $"{data} is there, yet said to be one that cannot be made.");
        },
        () => running?.Dispose(),
        () =>
        {
            if (mounted)
                Mounts.Unmount(folder);
        },
        () =>
        {
            if (cause is "IMMUTABLE" or "APPEND-ONLY")
                Shell.Succeeds("chattr", "-i", "-a", folder);
            foreach (var made in new[] { place, above, data }.Where(Directory.Exists))
                Shell.Succeeds("chmod", "u+rwx", made);
        });
    }

    /// <summary>A folder of the system's, which no game should ask to be made writable, is named with its owner; only another is offered.</summary>
    [Theory]
    [InlineData("/")]
    [InlineData("/usr/share")]
    [InlineData("/var/lib")]
    [InlineData("/sys")]
    [InlineData("/dev")]
    public void A_data_folder_asked_for_in_a_folder_of_the_systems_is_refused_without_advice_to_change_it(string system)
    {
        using var player = new OrdinaryUser();
        var data = Path.Combine(system, "Keltrava");

        var (plays, line) = Outcome(player.Start(VirtualDisplay.Name, Arguments(data)));

        Assert.Equal((false, $"Keltrava cannot keep its progress in {data}: {system} is root's and may not be written, so the folder cannot be " +
            "made there. Pass another folder with --data-dir to keep the progress there."), (plays, line));
    }

    /// <summary>
    /// A folder of the system's in which nobody makes a file, root neither, is told with the system's own reason, and no advice to let
    /// it be written: /proc as the data folder, for the player and for root.
    /// </summary>
    [Theory]
    [InlineData("the player")]
    [InlineData("root")]
    public void A_data_folder_in_which_nobody_makes_a_file_is_refused_with_the_systems_reason(string who)
    {
        Assert.SkipWhen(who == "the player" && !OrdinaryUser.HasAnother, "Only root can start the game as another user.");
        using var player = who == "the player" ? new OrdinaryUser() : null;
        var game = player?.Start(VirtualDisplay.Name, Arguments("/proc")) ?? GameProcess.Run([("DISPLAY", VirtualDisplay.Name)], [.. GameProcess.Command, .. Arguments("/proc")]);

        Assert.Equal((false, "Keltrava cannot lock its data folder: /proc/.lock cannot be made (No such file or directory). Pass another folder with " +
            "--data-dir to keep the progress there."), Outcome(game));
    }

    /// <summary>
    /// A file of the progress or of the device id that the game cannot reach, read or replace is no damage, and its progress is not lost:
    /// a file of root's with a private mask, or one that the disk fails to read; a link to a file in a folder that the player may not enter,
    /// to a disk that is not mounted, or round in a loop; a file that is immutable, append-only, or root's in a sticky folder, there or where a link leads. The game does
    /// not start, says why in one line and who can mend it, and changes nothing, so the progress is there once it can be reached. Each
    /// copy is looked at, the backup beside a damaged main copy too, and a link to a name where no file is, in a folder that is there. A link of the player's is kept, and each save replaces the file where
    /// it leads, which is held to the same: immutable, in a folder of root's or an append-only one, it is refused. A link to a readable
    /// file, and a data folder that is a link to one of the player's, play on with the progress read, and the link stays. Each name of the
    /// table is given a state: PLAIN holds 27 coins, DAMAGED holds none.
    /// </summary>
    [Theory]
    [InlineData("preferences.json:ROOTS-600 preferences.backup.json:ROOTS-600", "read", "{file} is root's and may not be read. Only root can let it be read; or")]
    [InlineData("device-id:PLAYERS-000", "read", "{file} may not be read. Let it be read, or")]
    [InlineData("preferences.json:DAMAGED preferences.backup.json:ROOTS-600", "read", "{file} is root's and may not be read. Only root can let it be read; or")]
    [InlineData("device-id:DAMAGED device-id.backup:ROOTS-600", "read", "{file} is root's and may not be read. Only root can let it be read; or")]
    [InlineData("preferences.json:EIO preferences.backup.json:PLAIN", "read", "{file} cannot be read (Input/output error).")]
    [InlineData("preferences.json:LINK-INTO-PRIVATE preferences.backup.json:PLAIN", "read", "{file} is a link to {target}, which may not be reached: {private} is root's and may not be entered. Only root can let it be entered; or")]
    [InlineData("device-id:LINK-INTO-PRIVATE device-id.backup:LINK-INTO-PRIVATE", "read", "{file} is a link to {target}, which may not be reached: {private} is root's and may not be entered. Only root can let it be entered; or")]
    [InlineData("preferences.json:LINK-TO-NOTHING preferences.backup.json:LINK-TO-NOTHING", "read", "{file} is a link to {target}, where no file is. Mount the disk that holds it, or")]
    [InlineData("device-id:LINK-TO-NOTHING device-id.backup:LINK-TO-NOTHING", "read", "{file} is a link to {target}, where no file is. Mount the disk that holds it, or")]
    [InlineData("preferences.json:LINK-TO-MISSING preferences.backup.json:PLAIN", "read", "{file} is a link to {target}, where no file is. Mount the disk that holds it, or")]
    [InlineData("preferences.json:LOOP", "read", "{file} is a link to {target}, which cannot be followed (Too many levels of symbolic links). Move it away, or")]
    [InlineData("preferences.json:IMMUTABLE preferences.backup.json:PLAIN", "keep", "{file} is immutable, so it cannot be replaced. Only root can make it mutable; or")]
    [InlineData("preferences.json:APPEND-ONLY", "keep", "{file} is append-only, so it cannot be replaced. Only root can take that flag away; or")]
    [InlineData("preferences.json:PLAIN preferences.backup.json:IMMUTABLE", "keep", "{file} is immutable, so it cannot be replaced. Only root can make it mutable; or")]
    [InlineData("device-id:PLAIN device-id.backup:APPEND-ONLY", "keep", "{file} is append-only, so it cannot be replaced. Only root can take that flag away; or")]
    [InlineData("preferences.json:ROOTS-IN-STICKY", "keep", "{file} is root's, and its folder lets only a file's owner replace it. Only root can let it be replaced; or")]
    [InlineData("preferences.json:LINK-TO-IMMUTABLE preferences.backup.json:PLAIN", "keep", "{file} is a link to {target}, which is immutable, so it cannot be replaced. Only root can make it mutable; or")]
    [InlineData("preferences.json:PLAIN preferences.backup.json:LINK-INTO-ROOTS", "keep", "{file} is a link to {target}, whose folder {folder} is root's and may not be written, so it cannot be replaced. Only root can let it be written; or")]
    [InlineData("preferences.json:LINK-INTO-STICKY preferences.backup.json:PLAIN", "keep", "{file} is a link to {target}, which is root's, and its folder lets only a file's owner replace it. Only root can let it be replaced; or")]
    [InlineData("device-id:LINK-INTO-APPEND-ONLY", "keep", "{file} is a link to {target}, whose folder {folder} is append-only, so it cannot be replaced. Only root can take that flag away; or")]
    [InlineData("preferences.json:LINK-TO-READABLE preferences.backup.json:DAMAGED", "", Plays)]
    [InlineData(".:LINK-TO-FOLDER preferences.json:PLAIN", "", Plays)]
    public void A_stored_file_that_cannot_be_reached_read_or_replaced_is_refused_in_one_line_and_nothing_is_changed(string files, string verb, string words)
    {
        var states = files.Split(' ').Select(named => named.Split(':')).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.SkipWhen(!OrdinaryUser.HasAnother && states.Values.Any(state => state is not ("PLAIN" or "DAMAGED" or "PLAYERS-000" or "LINK-TO-NOTHING" or "LINK-TO-MISSING" or "LOOP" or "LINK-TO-READABLE" or "LINK-TO-FOLDER")),
            "Only root can leave a file of root's, or an immutable one, in the player's folder.");
        Assert.SkipWhen(states.ContainsValue("EIO") && !Shell.Succeeds("strace", "-V"), "strace is needed to make the disk fail a read.");
        using var player = new OrdinaryUser();
        var data = Path.Combine(player.Home, "Keltrava");
        var elsewhere = Path.Combine(player.Home, "elsewhere");
        var hidden = Path.Combine(player.Home, "private");
        var (roots, appending, sticky) = (Path.Combine(player.Home, "roots"), Path.Combine(player.Home, "appending"), Path.Combine(player.Home, "sticky"));
        KeepProgressIn(elsewhere);
        if (states.Remove(".", out var linked))
            OrdinaryUser.Own(Directory.CreateSymbolicLink(data, elsewhere).FullName);
        else
            KeepProgressIn(data);
        Directory.CreateDirectory(hidden);
        Directory.CreateDirectory(roots);
        Directory.CreateDirectory(sticky);
        Shell.Require("chmod", "1777", sticky);
        KeepProgressIn(appending);
        const string Coins = "{\"ints\":{\"COINS_PP\":27},\"floats\":{},\"strings\":{}}";
        foreach (var (name, state) in states)
        {
            var away = state switch
            {
                "LINK-INTO-PRIVATE" => hidden,
                "LINK-INTO-ROOTS" => roots,
                "LINK-INTO-APPEND-ONLY" => appending,
                "LINK-INTO-STICKY" => sticky,
                _ => elsewhere,
            };
            var (file, target) = (Path.Combine(data, name), Path.Combine(away, name));
            if (state is not ("LINK-TO-NOTHING" or "LINK-TO-MISSING" or "LOOP"))
                File.WriteAllText(state.StartsWith("LINK", StringComparison.Ordinal) ? target : file, state == "DAMAGED" ? "{\"ints\":" : Coins);
            switch (state)
            {
                case "LINK-INTO-PRIVATE" or "LINK-TO-READABLE" or "LINK-TO-IMMUTABLE" or "LINK-INTO-ROOTS" or "LINK-INTO-APPEND-ONLY" or "LINK-INTO-STICKY"
                    or "LINK-TO-MISSING":
                    File.CreateSymbolicLink(file, target);
                    break;
                case "LINK-TO-NOTHING":
                    File.CreateSymbolicLink(file, Path.Combine(player.Home, "not-mounted", name));
                    break;
                case "LOOP":
                    Obstacle.Make(file, "LOOP", file + "-loop");
                    break;
                case "ROOTS-600":
                    Shell.Require("chmod", "600", file);
                    break;
                case "PLAYERS-000":
                    Shell.Require("chmod", "000", file);
                    break;
                case "ROOTS-IN-STICKY":
                    Shell.Require("chown", "root", data);
                    Shell.Require("chmod", "1777", data);
                    break;
            }
            if (state is not ("ROOTS-600" or "ROOTS-IN-STICKY"))
                OrdinaryUser.Own(file);
        }
        Shell.Require("chmod", "700", hidden);
        var refused = Path.Combine(data, states.FirstOrDefault(pair => pair.Value is not ("PLAIN" or "DAMAGED")).Key ?? "");

        try
        {
            // Last, for nothing may then be done to the file; and undone however the test ends.
            var flag = states.GetValueOrDefault(Path.GetFileName(refused));
            if (flag is "IMMUTABLE" or "APPEND-ONLY" or "LINK-TO-IMMUTABLE" or "LINK-INTO-APPEND-ONLY")
            {
                var flagged = flag switch
                {
                    "LINK-TO-IMMUTABLE" => Path.Combine(elsewhere, Path.GetFileName(refused)),
                    "LINK-INTO-APPEND-ONLY" => appending,
                    _ => refused,
                };
                Assert.SkipUnless(Shell.Succeeds("chattr", flag.EndsWith("IMMUTABLE", StringComparison.Ordinal) ? "+i" : "+a", flagged),
                    "This file system cannot make a file immutable.");
            }
            var before = Listing(data);

            // A disk that fails a read is made by a tracer, which runs the program as the tests' own user.
            var (plays, line) = Outcome(states.ContainsValue("EIO")
                ? StartFailing(refused, "read,pread64:error=EIO", data)
                : player.Start(VirtualDisplay.Name, Arguments(data)));

            if (words == Plays)
            {
                Assert.True(plays, line);
                Assert.False(Path.Exists(Path.Combine(data, "preferences.json.damaged-1")), "A readable copy was taken for damage.");
                // The daily bonus may add to them.
                var coins = Regex.Match(File.ReadAllText(Path.Combine(data, "preferences.json")), "\"COINS_PP\": ?(\\d+)").Groups[1].Value;
                Assert.True(int.Parse(coins, CultureInfo.InvariantCulture) >= 27, $"The progress read holds {coins} coins, not the 27 kept.");
                Assert.Equal(linked is null ? null : elsewhere, new DirectoryInfo(data).LinkTarget);
                foreach (var name in states.Where(pair => pair.Value == "LINK-TO-READABLE").Select(pair => pair.Key))
                    Assert.Equal(Path.Combine(elsewhere, name), new FileInfo(Path.Combine(data, name)).LinkTarget);
                return;
            }
            var ending = words.EndsWith('.') ? " Pass" : " pass";
            var target = new FileInfo(refused).LinkTarget;
            Assert.Equal((false, $"Keltrava cannot {verb} its progress in {data}: " +
                words.Replace("{file}", refused).Replace("{target}", target).Replace("{private}", hidden).Replace("{folder}", Path.GetDirectoryName(target)) +
                $"{ending} another folder with --data-dir to keep the progress there."), (plays, line));
            Assert.Equal(before, Listing(data));
        }
        finally
        {
            foreach (var name in states.Keys)
            {
                Shell.Succeeds("chattr", "-i", "-a", Path.Combine(data, name));
                Shell.Succeeds("chattr", "-i", Path.Combine(elsewhere, name));
            }
            Shell.Succeeds("chattr", "-a", appending);
        }
    }

    /// <summary>
    /// The runtime reads a name whose bytes are not UTF-8 with U+FFFD in their place, which names another folder: such a name is refused in
    /// one line, and nothing is made, while a name with a true U+FFFD in it plays. Wherever the name comes from: the command line, the
    /// working folder of a relative one, or the variable that the default folder is made from; and only those bytes count, not the
    /// program's own name nor a variable that is not used. The helper folder "bin" takes the bytes where the name is not made from it.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "\\xff", "/a\uFFFD", false)]
    [InlineData("XDG_DATA_HOME", "\\xfe", "/a\uFFFD/Keltrava", false)]
    [InlineData("HOME", "\\xc3", "/a\uFFFD/.local/share/Keltrava", false)]
    [InlineData("RELATIVE", "\\xe9", "/bin\uFFFD/a", false)]
    [InlineData("--data-dir", "\\xef\\xbf\\xbd", "/a\uFFFD", true)]
    [InlineData("RELATIVE", "\\xef\\xbf\\xbd", "/bin\uFFFD/a", true)]
    [InlineData("LINKED", "\\xef\\xbf\\xbd", "/a\uFFFD", true)]
    [InlineData("UNUSED-HOME", "\\xef\\xbf\\xbd", "/a\uFFFD/Keltrava", true)]
    public void A_name_of_the_data_folder_that_is_not_text_is_refused_and_nothing_is_made(string given, string bytes, string data, bool plays)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-names-").FullName;
        try
        {
            var name = $"\"$0\"/a$'{bytes}'";
            var bin = "\"$0\"/bin$'\\xe9'";
            var start = given switch
            {
                "--data-dir" => $"exec \"$@\" --data-dir {name}",
                "XDG_DATA_HOME" => $"XDG_DATA_HOME={name} exec \"$@\"",
                "HOME" => $"unset XDG_DATA_HOME; HOME={name} exec \"$@\"",
                "RELATIVE" => $"mkdir \"$0\"/bin$'{bytes}' && cd \"$0\"/bin$'{bytes}' && exec \"$@\" --data-dir a",
                // The program's folder by a link, whether the program is started by itself or by dotnet.
                "LINKED" => $"mkdir {bin} && ln -s \"$(dirname \"${{@: -1}}\")\" {bin}/program && " +
                    $"exec \"${{@:1:$#-1}}\" {bin}/program/\"$(basename \"${{@: -1}}\")\" --data-dir {name}",
                _ => $"mkdir {bin} && XDG_DATA_HOME={name} HOME={bin} exec \"$@\"",
            };
            var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)],
                ["bash", "-c", start + " --size 640x360 --verbose", outer, .. GameProcess.Command]);
            var (played, line) = Outcome(game);

            if (plays)
            {
                Assert.True(played, line);
                Assert.True(Directory.Exists(outer + data));
                return;
            }
            Assert.Equal((false, $"Keltrava cannot keep its progress in {outer}{data}: its name is not UTF-8 text, so it cannot be read " +
                "as it was given (each \uFFFD stands for bytes that are not). Pass another folder with --data-dir to keep the progress there."), (played, line));
            Assert.DoesNotContain(Directory.GetFileSystemEntries(outer, "*", SearchOption.AllDirectories), entry => !Path.GetFileName(entry).StartsWith("bin", StringComparison.Ordinal));
        }
        finally
        {
            // The runtime cannot name what holds bytes that are not UTF-8.
            Shell.Require("rm", "-rf", outer);
        }
    }

    /// <summary>
    /// Damaged progress is told of on the error stream as it is mended; with that stream on a full disk or closed, and with both streams
    /// closed, the line is dropped, and the game plays on, keeps the mend and leaves no draft of its start. A stream closed at the start
    /// leaves its number to a pipe of the runtime's own, which no line may reach: where a tracer is to be had, it shows that the line was
    /// written nowhere. With its output closed the game is seen to play by the record of its start.
    /// </summary>
    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    [InlineData(">&- 2>&-")]
    public void A_line_that_cannot_be_written_is_dropped_and_the_game_plays_on(string streams)
    {
        using var data = new RunDriver();
        Preferences.SetInt("stars", 3);
        var trace = data.Folder + ".trace";
        var closed = streams.Contains("&-", StringComparison.Ordinal);
        var record = Path.Combine(data.Folder, "start.jitprofile");
        string[] tracer = closed && Shell.Succeeds("strace", "-V") ? ["strace", "-D", "-f", "-qq", "-o", trace, "-e", "trace=write", "-e", "signal=none", "--"] : [];
        data.Restart(whileClosed: () =>
        {
            File.WriteAllText(Path.Combine(data.Folder, "preferences.json"), "{\"ints\":");
            var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)],
                ["bash", "-c", $"exec \"$@\" {streams}", "bash", .. tracer, .. GameProcess.Command, .. Arguments(data.Folder)]);
            using (game)
            {
                Assert.True(streams.StartsWith('>') ? SpinWait.SpinUntil(KeptItsStart, RunDriver.RealPatience) : game.AwaitView("ModeView"),
                    $"The game did not play with {streams}.");
                game.Terminate();
                Assert.Equal(0, game.AwaitExit().ExitCode);
            }
            Assert.True(File.Exists(Path.Combine(data.Folder, "preferences.json.damaged-1")));
            Assert.False(File.Exists(Path.Combine(data.Folder, "start.jitprofile.tmp")), "The draft of the start was left behind.");
        });
        Assert.Equal(3, Preferences.GetInt("stars"));
        Assert.Equal([StorageTrouble.Recovered], Preferences.DueNotices);
        if (tracer.Length > 0)
        {
            Assert.DoesNotMatch(@"write\(\d+, ""preferences\.json is damaged", File.ReadAllText(trace));
            File.Delete(trace);
        }

        // The record of the start replaces its draft once the first frames have run, and the game answers a signal.
        bool KeptItsStart() => File.Exists(record);
    }

    /// <summary>
    /// A newline, an escape sequence, a character that turns the text around or one that shows as nothing, in a name, is shown escaped:
    /// the line stays one line, reads as it is, and nothing reaches the terminal. So "rlo", U+202E, "gpj.exe" is not read as "rloexe.jpg".
    /// </summary>
    [Theory]
    [InlineData("x\ny\u001b[31m", @"x\ny\x1b[31m")]
    [InlineData("c1\u009b31m\u0085del\u007f", @"c1\x9b31m\x85del\x7f")]
    [InlineData("rlo\u202egpj.exe", @"rlo\u202egpj.exe")]
    [InlineData("\u2066iso\u2069zero\u200bwidth\ufeffbom\u2028line\u2029paragraph", @"\u2066iso\u2069zero\u200bwidth\ufeffbom\u2028line\u2029paragraph")]
    public void A_name_with_control_characters_is_printed_escaped_in_its_one_line(string name, string escaped)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-names-").FullName;
        var odd = Path.Combine(outer, name);
        File.WriteAllText(odd, "");
        try
        {
            using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", Path.Combine(odd, "Keltrava"));
            var shown = Path.Combine(outer, escaped);
            Assert.Equal((2, $"Keltrava cannot keep its progress in {shown}/Keltrava: {shown} is a file, not a folder. Move it away, or pass another " +
                "folder with --data-dir to keep the progress there."), Complaint(game));
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
        }
    }

    /// <summary>
    /// The log's lines are escaped as the refusals are: a folder of root's inside the player's data folder is told of as the game plays,
    /// in a line that quotes the path, and a data folder named with a newline, an escape sequence and a turn of direction keeps it one
    /// line that reads as it is.
    /// </summary>
    [Fact]
    public void A_line_of_the_log_that_quotes_a_name_shows_its_control_characters_escaped()
    {
        Assert.SkipUnless(OrdinaryUser.HasAnother, "Only root can leave a folder of root's in the player's data folder.");
        using var player = new OrdinaryUser();
        var data = Path.Combine(player.Home, "x\ny\u001b[31m\u202egpj.exe");
        KeepProgressIn(data);
        Directory.CreateDirectory(Path.Combine(data, "PMResources"));

        using var game = player.Start(VirtualDisplay.Name, Arguments(data));
        Assert.True(game.AwaitView("ModeView"));
        game.Terminate();
        var (exitCode, _, errors) = game.AwaitExit();

        var shown = Path.Combine(player.Home, @"x\ny\x1b[31m\u202egpj.exe");
        Assert.Equal(0, exitCode);
        Assert.Contains("The folder PMResources in the data folder cannot be written, so what it holds may not be kept: " +
            $"{shown}/PMResources/resourcesInfo.tmp cannot be made (Permission denied).", errors.Split('\n'));
        Assert.DoesNotContain(errors, character => character is '\u001b' or '\u202e');
    }

    /// <summary>
    /// The refusals of a lock that the system will not give, each made to happen by a tracer that fails the game's own calls on the lock's
    /// file as a disk would: a lock that the disk does not keep, a file that cannot be looked at, and one that seems to change between
    /// its opening and its lock on every try (the second look of each try, at the opened file, fails). Each is one whole line.
    /// </summary>
    [Theory]
    [InlineData("flock:error=ENOLCK", "its disk does not lock files (No locks available). Pass another folder on another disk with --data-dir to keep the progress there.")]
    [InlineData("flock:error=EOPNOTSUPP", "its disk does not lock files (Operation not supported). Pass another folder on another disk with --data-dir to keep the progress there.")]
    [InlineData("flock:error=EIO", "{lock} cannot be locked (Input/output error). Pass another folder with --data-dir to keep the progress there.")]
    [InlineData("statx:error=EIO", "{lock} cannot be looked at (Input/output error). Pass another folder with --data-dir to keep the progress there.")]
    [InlineData("statx:error=EIO:when=2+2", "{lock} cannot be opened (it keeps changing). Pass another folder with --data-dir to keep the progress there.")]
    public void A_lock_that_the_system_refuses_is_told_of_in_one_whole_line(string failure, string refusal)
    {
        Assert.SkipUnless(Shell.Succeeds("strace", "-V"), "strace is needed to fail the calls on the lock's file.");
        var data = Directory.CreateTempSubdirectory("keltrava-lock-").FullName;
        var lockFile = Path.Combine(data, ".lock");
        File.WriteAllText(lockFile, "");
        try
        {
            Assert.Equal((false, $"Keltrava cannot lock its data folder: {refusal.Replace("{lock}", lockFile)}"),
                Outcome(StartFailing(lockFile, failure, data)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A first start whose lock the disk does not keep, made to happen by the tracer as above, is refused in its one line, and takes
    /// away what it made: the lock's file, which no copy can hold there, then the data folder and the folder above it that it made for
    /// it. Where the lock fails for another reason, another copy may hold the file that it made, and the file stays, with its folders.
    /// </summary>
    [Theory]
    [InlineData("flock:error=ENOLCK", "its disk does not lock files (No locks available). Pass another folder on another disk with --data-dir to keep the progress there.", "")]
    [InlineData("flock:error=EIO", "{lock} cannot be locked (Input/output error). Pass another folder with --data-dir to keep the progress there.", "above above/Keltrava above/Keltrava/.lock")]
    public void A_first_start_refused_by_its_lock_leaves_nothing_that_no_copy_may_hold(string failure, string refusal, string left)
    {
        Assert.SkipUnless(Shell.Succeeds("strace", "-V"), "strace is needed to fail the calls on the lock's file.");
        var outer = Directory.CreateTempSubdirectory("keltrava-lock-").FullName;
        var data = Path.Combine(outer, "above", "Keltrava");
        var lockFile = Path.Combine(data, ".lock");
        try
        {
            Assert.Equal((false, $"Keltrava cannot lock its data folder: {refusal.Replace("{lock}", lockFile)}"), Outcome(StartFailing(lockFile, failure, data)));
            Assert.Equal(left, string.Join(' ', Directory.EnumerateFileSystemEntries(outer, "*", SearchOption.AllDirectories)
                .Select(entry => Path.GetRelativePath(outer, entry)).Order(StringComparer.Ordinal)));
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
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

        var line = $"Keltrava cannot keep its progress in {data}: {data} {words.Replace("{nowhere}", nowhere)}, or pass another folder with --data-dir to keep the progress there.";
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
    /// Only a copy that plays on keeps the record of its start, once its first scene is in: one that the lock keeps out, or that finds no
    /// display, leaves the running copy's record as it is.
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
            Assert.True(SpinWait.SpinUntil(() => File.Exists(record), RunDriver.RealPatience), "No record of the start was kept.");
            var kept = File.ReadAllBytes(record);

            using (var second = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder))
                Assert.Contains("already running", second.AwaitExit().Errors);
            game.Terminate();
            Assert.Equal(0, game.AwaitExit().ExitCode);
            Assert.Equal(kept, File.ReadAllBytes(record));

            using (var alone = new GameProcess(display: null, "--data-dir", data.Folder))
                Assert.Contains("display", alone.AwaitExit().Errors);
            Assert.Equal(kept, File.ReadAllBytes(record));
            Assert.DoesNotContain(Path.Combine(data.Folder, "start.jitprofile.tmp"), Directory.GetFileSystemEntries(data.Folder));
        });
    }

    /// <summary>
    /// A folder in the place of the record of a start keeps the record from being kept: the game plays on, and once the start has given
    /// up its record in memory, having tried to keep it, no draft of the record is left, and the folder stays with what it holds.
    /// </summary>
    [Fact]
    public void A_folder_in_the_place_of_the_record_of_a_start_stays_and_no_draft_of_the_record_is_left()
    {
        using var data = new RunDriver();
        var record = Path.Combine(data.Folder, "start.jitprofile");

        data.Restart(whileClosed: () =>
        {
            Directory.CreateDirectory(record);
            File.WriteAllText(Path.Combine(record, "kept"), "kept");
            using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder, "--size", "640x360", "--verbose");
            Assert.NotNull(game.AwaitStartRecord());
            Assert.True(game.AwaitView("ModeView"));
            Assert.True(SpinWait.SpinUntil(() => game.StartRecord is null, RunDriver.RealPatience), "The start never let go of its record.");
            game.Terminate();
            Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
        });

        Assert.Equal("kept", File.ReadAllText(Path.Combine(record, "kept")));
        Assert.Equal(Occupant.Nothing, PlainFile.WhatIsAt(record + ".tmp"));
    }

    /// <summary>
    /// The runtime reads the record of a start from a name that it is given and writes the new one to it, over whatever that name leads
    /// to; the name that it is given leads to a file in memory, which the game reads back and keeps as the record itself, as any file is
    /// saved. So a link at the record's name or at its draft's, the player's or another user's, is never written through: the record takes
    /// its place. The next start is given that record, and the record grows to what a start compiles, tens of kilobytes.
    /// </summary>
    [Theory]
    [InlineData("start.jitprofile", "the player")]
    [InlineData("start.jitprofile", "another user")]
    [InlineData("start.jitprofile.tmp", "the player")]
    [InlineData("start.jitprofile.tmp", "another user")]
    public void The_record_of_a_start_is_written_through_no_link_and_the_next_start_is_given_it(string name, string owner)
    {
        Assert.SkipWhen(owner == "another user" && !OrdinaryUser.HasAnother, "Only root can leave a link of another user's.");
        using var data = new RunDriver();
        var outside = Path.Combine(Directory.CreateTempSubdirectory("keltrava-outside-").FullName, "file");
        File.WriteAllText(outside, "none of the game's");
        var record = Path.Combine(data.Folder, "start.jitprofile");

        data.Restart(whileClosed: () =>
        {
            var link = Path.Combine(data.Folder, name);
            File.CreateSymbolicLink(link, outside);
            if (owner == "another user")
                Shell.Require("chown", "-h", $"{OrdinaryUser.Another.Id}", link);

            // The player's link at the record is read, as the data folder reads any file; another user's reads as nothing.
            var first = name == "start.jitprofile" && owner == "the player" ? File.ReadAllBytes(outside) : [];
            Play(given: first, untilKept: true);
            var kept = File.ReadAllBytes(record);
            Assert.True(kept.Length > 10_000, $"The record holds {kept.Length} bytes.");
            Play(given: kept, untilKept: false);
        });

        Assert.Equal("none of the game's", File.ReadAllText(outside));
        Assert.Null(new FileInfo(record).LinkTarget);
        Assert.DoesNotContain(Path.Combine(data.Folder, "start.jitprofile.tmp"), Directory.GetFileSystemEntries(data.Folder));
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);

        // Plays until the start is given what it is to be given, and on until its record is kept in the place of what lay there.
        void Play(byte[] given, bool untilKept)
        {
            using var game = new GameProcess(VirtualDisplay.Name, "--data-dir", data.Folder, "--size", "640x360", "--verbose");
            var memory = game.AwaitStartRecord() ?? throw new InvalidOperationException($"The start recorded nothing: {game.AwaitExit().Errors}");
            Assert.True(SpinWait.SpinUntil(() => Holds(memory, given), RunDriver.RealPatience), "The start was not given the last record.");
            if (untilKept)
            {
                Assert.True(game.AwaitView("ModeView"));
                Assert.True(SpinWait.SpinUntil(() => new FileInfo(record) is { Exists: true, LinkTarget: null }, RunDriver.RealPatience),
                    "No record of the start was kept.");
            }
            game.Terminate();
            Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
        }

        static bool Holds(string memory, byte[] bytes)
        {
            try
            {
                return File.ReadAllBytes(memory).AsSpan().SequenceEqual(bytes);
            }
            catch (IOException)
            {
                return false;
            }
        }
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

    /// <summary>
    /// The thread and the descriptor of a lock call that the trace shows entered and not yet answered: the tracer writes a call's
    /// entry as it comes, and its result only once the call returns. It pads a thread's number to five places.
    /// </summary>
    private static (string Thread, string Descriptor)? HeldAtLock(string trace)
    {
        var entered = Regex.Match(Traced(trace), @"\A(\d+) +flock\((\d+), LOCK_EX\|LOCK_NB\z");
        return entered.Success ? (entered.Groups[1].Value, entered.Groups[2].Value) : null;
    }

    /// <summary>What the tracer has written so far, while it writes on.</summary>
    private static string Traced(string trace)
    {
        if (!File.Exists(trace))
            return "";
        using var reader = new StreamReader(new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>Ends the tracer of each process that this one started and that is traced: a tracer that ends lets its process go on.</summary>
    private static void EndTracers()
    {
        var children = Directory.GetDirectories("/proc/self/task").SelectMany(task => File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        foreach (var child in children)
        {
            try
            {
                const string Field = "TracerPid:";
                var tracer = File.ReadLines($"/proc/{child}/status").Single(line => line.StartsWith(Field, StringComparison.Ordinal))[Field.Length..].Trim();

                // 0 is no tracer, and to kill it would end this process's whole group.
                if (tracer != "0")
                    Shell.Succeeds("kill", tracer);
            }
            catch (IOException)
            {
                // Ended meanwhile.
            }
        }
    }

    /// <summary>A data folder of the player's with progress in it.</summary>
    private static void KeepProgressIn(string data)
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "kept.txt"), "the player's");
        OrdinaryUser.Own(data);
        OrdinaryUser.Own(Path.Combine(data, "kept.txt"));
    }

    /// <summary>Each name in a folder with its size and mode, to tell that nothing in it was changed.</summary>
    private static string[] Listing(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFileSystemInfos().Select(entry => $"{entry.Name} {(entry as FileInfo)?.Length} {entry.UnixFileMode} {entry.LinkTarget}").Order()];

    /// <summary>
    /// Starts the game, as the tests' own user, under a tracer that fails the calls named by <paramref name="failure"/> as a disk would.
    /// Only those that name the file, or a descriptor of it, are traced, and so failed.
    /// </summary>
    /// <param name="failure">What the tracer injects: the calls, and how they fail, such as "read,pread64:error=EIO".</param>
    private static GameProcess StartFailing(string file, string failure, string data) =>
        GameProcess.Run([("DISPLAY", VirtualDisplay.Name)],
            ["strace", "-D", "-f", "-qq", "-o", "/dev/null", "-P", file, "-e", $"trace={failure[..failure.IndexOf(':', StringComparison.Ordinal)]}",
                "-e", "signal=none", "-e", $"inject={failure}", "--", .. GameProcess.Command, .. Arguments(data)]);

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
            var (exitCode, line) = Complaint(game);
            Assert.True(exitCode == 2, $"A refusal ended with {exitCode}, not 2: {line}");
            return (false, line);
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
