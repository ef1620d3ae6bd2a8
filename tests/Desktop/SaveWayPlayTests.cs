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

    private static string Counted(int starts) => $"{{\"ints\":{{\"{Starts}\":{starts}}},\"floats\":{{}},\"strings\":{{}}}}";

    private static int StartsIn(string file) => int.Parse(Regex.Match(File.ReadAllText(file), $"\"{Starts}\": ?(\\d+)").Groups[1].Value);
}
