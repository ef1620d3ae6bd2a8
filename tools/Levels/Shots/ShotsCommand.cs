/*
 * Builds the command that writes the game's pictures into a folder. Its action opens one Studio,
 * shared by the sets that run, and hands it to them one after another. A new set needs only an
 * entry in the table, since --only takes its allowed names from the same keys.
 */
using System.CommandLine;
using Keltrava.Desktop;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>The command "shots", which plays the game in a real window and takes pictures of it.</summary>
internal static class ShotsCommand
{
    private static readonly Dictionary<string, Action<Studio>> Sets = new()
    {
        ["menu"] = MenuShots.Take,
        ["promotion"] = PromotionShots.Take,
        ["interface"] = InterfaceShots.Take,
        ["levels"] = LevelShots.Take,
        ["worlds"] = WorldShots.Take,
        ["ghosts"] = WorldShots.Ghosts,
        ["toolkit"] = ToolkitShots.Take,
    };

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var size = new Option<string>("--size") { Description = "The size of the pictures.", DefaultValueFactory = _ => "1280x720" };
        var only = new Option<string>("--only") { Description = "Take one set of pictures." }.AcceptOnlyFromAmong([.. Sets.Keys]);
        var command = new Command("shots", "Write a picture of every view and level, named after it.") { folder, size, only };
        command.SetAction(arguments =>
        {
            // The studio opens inside the try, so a StartupException from its constructor also
            // ends as a message and exit code 1.
            try
            {
                using var studio = new Studio(arguments.GetRequiredValue(folder), WindowOptions.OfSize(arguments.GetRequiredValue(size)));
                // Without --only the value is null, so the pattern fails to match and each set
                // passes.
                foreach (var set in Sets.Where(set => arguments.GetValue(only) is not { } wanted || wanted == set.Key))
                    set.Value(studio);
                return 0;
            }
            catch (StartupException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }
}
