using System.CommandLine;
using Keltrava.Desktop;

var dataFolder = new Option<string?>(LaunchOptions.DataFolderOption) { HelpName = "DIR", Description = "Keep progress in this folder" };
var settings = new Option<string?>(LaunchOptions.SettingsOption) { HelpName = "FILE", Description = "Override parameters and stand-ins from this JSON file" };
var size = new Option<string>("--size") { HelpName = "WxH", Description = "The window's size", DefaultValueFactory = _ => "1280x720" };
var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 switches)" };
var verbose = new Option<bool>("--verbose") { Description = "Print the whole log, not only errors" };

var command = new RootCommand("Keltrava, a bridge-building physics puzzle.") { dataFolder, settings, size, fullscreen, verbose };
command.SetAction(given => Launcher.Play(new LaunchOptions(
    given.GetValue(dataFolder),
    given.GetValue(settings),
    WindowOptions.OfSize(given.GetRequiredValue(size)) with { Fullscreen = given.GetValue(fullscreen) },
    given.GetValue(verbose))));

try
{
    LaunchOptions.RequireEachValueGiven(args, command, [(dataFolder, "folder"), (settings, "file"), (size, "size")]);

    // The game has no use for a file of arguments: each one, "@NAME" too, is taken as it was given.
    var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
    if (parsed.Errors is [var first, ..])
        throw new StartupException($"{first.Message.TrimEnd('.')}; --help lists the options.");
    return parsed.Invoke(new InvocationConfiguration
    {
        EnableDefaultExceptionHandler = false,
        ProcessTerminationTimeout = null,
        Output = Terminal.Out,
        Error = Terminal.Errors,
    });
}
catch (StartupException e)
{
    Terminal.Error(Terminal.Printable(e.Message));
    return 2;
}
