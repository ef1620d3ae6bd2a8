using System.Globalization;
using System.Text.RegularExpressions;
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

/// <summary>The stored files that the shipped program checks as it starts, and how it replaces them, as a player finds them.</summary>
public class StartCheckPlayTests
{
    private const string Coins = "{\"ints\":{\"COINS_PP\":27},\"floats\":{},\"strings\":{}}";

    /// <summary>
    /// A stored file of another user's that the player may still replace is no reason to refuse a run: one in a shared folder without the
    /// sticky bit, where whoever may write the folder may replace any file in it; or a link of another user's, which a save replaces and
    /// does not follow, to a readable file that is immutable. The player, an ordinary user, plays, and its save puts a plain file of its
    /// own at the name. The file in the shared folder is read as the progress; what the link leads to is not, since nothing is read
    /// through a link that no save writes through: it is left as it was, and the link is told of as damage in the progress's place,
    /// and kept beside it before it is replaced.
    /// </summary>
    [Theory]
    [InlineData("ROOTS-IN-SHARED")]
    [InlineData("ROOTS-LINK-TO-IMMUTABLE")]
    public void A_stored_file_of_another_users_that_the_player_may_replace_is_played_on_and_replaced(string state)
    {
        Assert.SkipUnless(OrdinaryUser.HasAnother, "Only root can leave a file of root's, or an immutable one, in the player's folder.");
        using var player = new OrdinaryUser();
        var data = Directory.CreateDirectory(Path.Combine(player.Home, "Keltrava")).FullName;
        var stored = Path.Combine(data, "preferences.json");
        var target = Path.Combine(Directory.CreateDirectory(Path.Combine(player.Home, "elsewhere")).FullName, "preferences.json");
        try
        {
            if (state == "ROOTS-IN-SHARED")
            {
                File.WriteAllText(stored, Coins);
                Shell.Require("chmod", "777", data);
            }
            else
            {
                OrdinaryUser.Own(data);
                File.WriteAllText(target, Coins);
                File.CreateSymbolicLink(stored, target);
                Assert.SkipUnless(Shell.Succeeds("chattr", "+i", target), "This file system cannot make a file immutable.");
            }

            var errors = PlayBriefly(player.Start(VirtualDisplay.Name, Arguments(data)));

            Assert.Null(new FileInfo(stored).LinkTarget);
            Assert.Equal("65534", Shell.Output("stat", "-c", "%u", stored));
            if (state == "ROOTS-IN-SHARED")
            {
                Assert.Equal("", errors);

                // The daily bonus may add to them.
                var coins = Regex.Match(File.ReadAllText(stored), "\"COINS_PP\": ?(\\d+)").Groups[1].Value;
                Assert.True(int.Parse(coins, CultureInfo.InvariantCulture) >= 27, $"The progress read holds {coins} coins, not the 27 kept.");
            }
            else
            {
                Assert.StartsWith("The preferences have no good copy; 0 values could still be read.", errors, StringComparison.Ordinal);
                Assert.Contains("Lost", File.ReadAllText(stored), StringComparison.Ordinal);
                Assert.Equal(Coins, File.ReadAllText(target));

                // The system gives the player no second name of root's link: it is kept as a link of the player's with its words.
                Assert.Equal(target, new FileInfo(stored + ".damaged-1").LinkTarget);
            }
        }
        finally
        {
            Shell.Succeeds("chattr", "-i", target);
        }
    }

    /// <summary>
    /// A draft is flushed to the disk before it is renamed to its name, so that a sudden end of the system leaves the name with the old
    /// bytes or the new, never with a file that the disk had not yet written: the save of the preferences over the copy that was read,
    /// and, on a disk that gives a file no second name, the copy of a damaged file that is kept. A tracer shows the game's calls in order:
    /// before each rename of the draft, since the one before it, a flush of the draft.
    /// </summary>
    [Theory]
    [InlineData("plain", "preferences.json")]
    [InlineData("no links", "preferences.json.damaged-1")]
    public void A_draft_is_flushed_to_the_disk_before_it_is_renamed_to_its_name(string disk, string file)
    {
        Assert.SkipUnless(Shell.Succeeds("strace", "-V"), "strace is needed to see the order of the game's calls.");
        Assert.SkipWhen(disk == "no links" && !FatDisk.CanMount, FatDisk.WhyNot);
        using var fat = disk == "no links" ? new FatDisk() : null;
        var data = fat is null ? Directory.CreateTempSubdirectory("keltrava-flush-").FullName : Directory.CreateDirectory(Path.Combine(fat.Folder, "Keltrava")).FullName;
        var traced = Directory.CreateTempSubdirectory("keltrava-trace-").FullName;
        var trace = Path.Combine(traced, "trace");
        var (name, draft) = (Path.Combine(data, file), Path.Combine(data, file + ".tmp"));
        try
        {
            File.WriteAllText(Path.Combine(data, "preferences.json"), disk == "no links" ? "{\"ints\":" : Coins);

            // With -D the program is this process's own child, which a signal ends; with -y each descriptor is shown with its file.
            var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)],
                ["strace", "-D", "-f", "-qq", "-y", "-o", trace, "-e", "trace=fsync,fdatasync,rename,renameat,renameat2", "-e", "signal=none",
                    "--", .. GameProcess.Command, .. Arguments(data)]);
            PlayBriefly(game);

            var flush = new Regex($@"\b(?:fsync|fdatasync)\(\d+<{Regex.Escape(draft)}>");
            // A rename by path, or in the folder held, that succeeded: one that the disk refuses, as some refuse a rename that must not
            // replace, is tried again.
            var (folder, draftName, fileName) = (Regex.Escape(data), Regex.Escape(file + ".tmp"), Regex.Escape(file));
            var rename = new Regex($@"\brename(?:at2?)?\((?:(?:AT_FDCWD(?:<[^>]*>)?, )?""{Regex.Escape(draft)}"", (?:AT_FDCWD(?:<[^>]*>)?, )?""{Regex.Escape(name)}""" +
                $@"|\d+<{folder}>, ""{draftName}"", \d+<{folder}>, ""{fileName}"")(?:, [A-Z_|]+)?\) = 0");

            // The tracer writes on a little after the program has ended.
            string[] lines = [];
            Assert.True(SpinWait.SpinUntil(() => (lines = Traced(trace)).Any(rename.IsMatch), RunDriver.RealPatience),
                $"No rename of {draft} to {name} was traced: {string.Join('\n', lines)}");
            var seen = lines.Where(line => flush.IsMatch(line) || rename.IsMatch(line)).ToList();
            var order = string.Concat(seen.Select(line => flush.IsMatch(line) ? "F" : "R"));
            Assert.True(Regex.IsMatch(order, "^(F+R)+F*$"), $"A draft was renamed without a flush since the last rename:\n{string.Join('\n', seen)}");
        }
        finally
        {
            Directory.Delete(traced, recursive: true);
            if (fat is null)
                Directory.Delete(data, recursive: true);
        }
    }

    private static string[] Arguments(string data) => ["--data-dir", data, "--size", "640x360", "--verbose"];

    /// <summary>
    /// Plays until the menu is in and ends the game as a system that shuts down does: what it said on its error stream, once it has
    /// played and ended well, and else the test fails with what it said.
    /// </summary>
    private static string PlayBriefly(GameProcess game)
    {
        using (game)
        {
            var played = game.AwaitView("ModeView");
            game.Terminate();
            var (exitCode, _, errors) = game.AwaitExit();
            Assert.True(played && exitCode == 0, $"The game did not play, and ended with {exitCode}: {errors}");
            return errors.TrimEnd();
        }
    }

    /// <summary>What the tracer has written so far, while it may write on.</summary>
    private static string[] Traced(string trace)
    {
        if (!File.Exists(trace))
            return [];
        using var reader = new StreamReader(new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split('\n');
    }
}
