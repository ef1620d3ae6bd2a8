using System.Text.RegularExpressions;
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

/// <summary>Where the shipped program reads and saves its progress when the data folder is named relative to the working folder.</summary>
public class SaveWayPlayTests
{
    private const string Starts = "PM_NUMBER_OF_STARTS";

    /// <summary>
    /// The data folder "W/data", named from the working folder, is a link to "a/b/real", and the progress in it is the player's relative
    /// link "../../../x/p.json", which the system follows from "real" to "W/x/p.json". A decoy lies at "x/p.json" beside the working
    /// folder, where the same words would lead from the name as written. The start reads the player's count of starts, saves it one
    /// higher through the link, and leaves the decoy, the link and the data folder's names as they were.
    /// </summary>
    [Fact]
    public void A_relative_link_in_a_data_folder_named_from_the_working_folder_is_read_and_saved_where_the_system_leads_it()
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-way-").FullName;
        try
        {
            var top = Directory.CreateDirectory(Path.Combine(outer, "top")).FullName;
            var real = Directory.CreateDirectory(Path.Combine(top, "W", "a", "b", "real")).FullName;
            File.CreateSymbolicLink(Path.Combine(top, "W", "data"), "a/b/real");
            var players = Path.Combine(Directory.CreateDirectory(Path.Combine(top, "W", "x")).FullName, "p.json");
            var decoy = Path.Combine(Directory.CreateDirectory(Path.Combine(outer, "x")).FullName, "p.json");
            File.WriteAllText(players, Counted(1));
            File.WriteAllText(decoy, Counted(900));
            File.CreateSymbolicLink(Path.Combine(real, "preferences.json"), "../../../x/p.json");

            using (var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)],
                ["bash", "-c", "cd \"$0\" && exec \"$@\" --data-dir W/data --size 640x360 --verbose", top, .. GameProcess.Command]))
            {
                if (!game.AwaitView("ModeView"))
                    Assert.Fail($"The game did not play: {game.AwaitExit().Errors}");
                game.Terminate();
                Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
            }

            Assert.Equal((2, Counted(900)), (StartsIn(players), File.ReadAllText(decoy)));
            Assert.Equal("../../../x/p.json", new FileInfo(Path.Combine(real, "preferences.json")).LinkTarget);
            Assert.DoesNotContain(Directory.GetFileSystemEntries(real), entry => entry.Contains(".damaged-", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
        }
    }

    /// <summary>
    /// A link on the way to the data folder that is neither the player's nor root's could be pointed anywhere at any time by its owner, so
    /// the start is refused in one line that names the link and whose it is, and nothing is made; one of root's, as a system may have
    /// among the folders of its homes, is followed as the player's own are, and the progress is kept where it leads.
    /// </summary>
    [Theory]
    [InlineData("root")]
    [InlineData("another user")]
    public void A_link_on_the_way_to_the_data_folder_is_followed_only_where_it_is_the_players_or_roots(string owner)
    {
        Assert.SkipUnless(OrdinaryUser.HasAnother, "Only root can leave a link of root's or of another user on the player's way.");
        using var player = new OrdinaryUser();
        var real = Directory.CreateDirectory(Path.Combine(player.Home, "real")).FullName;
        OrdinaryUser.Own(real);
        var via = Path.Combine(player.Home, "via");
        File.CreateSymbolicLink(via, real);
        if (owner == "another user")
            Shell.Require("chown", "-h", $"{OrdinaryUser.Another.Id}", via);
        var data = Path.Combine(via, "Keltrava");

        using var game = player.Start(VirtualDisplay.Name, "--data-dir", data, "--size", "640x360", "--verbose");
        if (owner == "root")
        {
            if (!game.AwaitView("ModeView"))
                Assert.Fail($"The game did not play: {game.AwaitExit().Errors}");
            game.Terminate();
            Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
            Assert.Equal(1, StartsIn(Path.Combine(real, "Keltrava", "preferences.json")));
            return;
        }
        var (exitCode, output, errors) = game.AwaitExit();
        var name = OrdinaryUser.Another.Name;
        Assert.Equal((2, "", $"Keltrava cannot keep its progress in {data}: its path leads through {via}, a link of {name}'s, which could lead a " +
            $"save to any file. Only {name} can take it away; or pass another folder with --data-dir to keep the progress there."),
            (exitCode, output, Assert.Single(errors.TrimEnd().Split('\n'))));
        Assert.Empty(Directory.GetFileSystemEntries(real));
    }

    /// <summary>
    /// A save keeps the permissions of the file that it replaces, whatever the mask that the program is started under takes from a new
    /// file: under 077 the count of starts is saved over a preferences.json of 644, which stays 644, while the last good copy, made anew,
    /// has the mask's 600.
    /// </summary>
    [Fact]
    public void A_save_keeps_the_permissions_of_the_file_that_it_replaces_under_any_mask()
    {
        var data = Directory.CreateTempSubdirectory("keltrava-mask-").FullName;
        Teardown.After(() =>
        {
            var (main, backup) = (Path.Combine(data, "preferences.json"), Path.Combine(data, "preferences.backup.json"));
            File.WriteAllText(main, Counted(1));
            Shell.Require("chmod", "644", main);

            using (var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)],
                ["sh", "-c", "umask 077 && exec \"$@\"", "sh", .. GameProcess.Command, "--data-dir", data, "--size", "640x360", "--verbose"]))
            {
                if (!game.AwaitView("ModeView"))
                    Assert.Fail($"The game did not play: {game.AwaitExit().Errors}");
                game.Terminate();
                Assert.Equal((0, ""), (game.AwaitExit().ExitCode, game.AwaitExit().Errors));
            }

            Assert.Equal((2, 2), (StartsIn(main), StartsIn(backup)));
            Assert.Equal(["644", "600"], new[] { main, backup }.Select(file => Shell.Output("stat", "-c", "%a", file)));
        },
        () => Directory.Delete(data, recursive: true));
    }

    private static string Counted(int starts) => $"{{\"ints\":{{\"{Starts}\":{starts}}},\"floats\":{{}},\"strings\":{{}}}}";

    private static int StartsIn(string file) => int.Parse(Regex.Match(File.ReadAllText(file), $"\"{Starts}\": ?(\\d+)").Groups[1].Value);
}
