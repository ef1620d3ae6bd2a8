/*
 * Parses the content folder from the command line, opens a window, and writes six PNG files for
 * each invented game below that folder. The exit code is 0 on success and 1 when startup fails.
 */
using System.CommandLine;
using Keltrava.Desktop;
using Keltrava.Driver;
using Keltrava.Tools.Pictures;

// A folder that doesn't exist is rejected while parsing, so PaintAll doesn't run.
var content = new Argument<DirectoryInfo>("CONTENT") { Description = "The repository's content folder." }.AcceptExistingOnly();
var command = new RootCommand("Paints the pictures of the publisher's invented games. It needs a display, for their titles.") { content };
command.SetAction(arguments =>
{
    try
    {
        PaintAll(arguments.GetRequiredValue(content).FullName);
        return 0;
    }
    catch (StartupException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();

static void PaintAll(string content)
{
    // The driver needs the open window as its host; disposal runs in reverse order, after the last
    // picture.
    using var window = new GameWindow(new WindowOptions(Screen.Width, Screen.Height)).Open();
    using var run = new RunDriver(new DriverOptions { Host = window });
    foreach (var game in InventedGames.All)
    {
        var published = $"publisher/showcase/games/{game.Name}";
        Write($"InteractiveIcons/{game.Name}.png", Formats.Icon(game));
        Write($"{published}/icon.png", Formats.Icon(game));
        Write($"{published}/icon-alternative.png", Formats.AlternativeIcon(game));
        Write($"{published}/banner.png", Formats.Banner(game));
        Write($"{published}/strip.png", Formats.Strip(game));
        Write($"{published}/poster.png", Formats.Poster(game));
    }

    // Takes a path relative to content, creates missing folders and replaces an existing file, so
    // the tool can be run again.
    void Write(string path, Texture picture)
    {
        var file = new FileInfo(Path.Combine(content, path));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, picture.EncodePng());
        Console.WriteLine(file);
    }
}
