using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Keltrava.Desktop;

var dataFolder = new Option<string?>(LaunchOptions.DataFolderOption) { HelpName = "DIR", Description = "Keep progress in this folder" };
var settings = new Option<string?>(LaunchOptions.SettingsOption) { HelpName = "FILE", Description = "Override parameters and stand-ins from this JSON file" };
var size = new Option<string>("--size") { HelpName = "WxH", Description = "The window's size", DefaultValueFactory = _ => "1280x720" };
var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 switches)" };
var verbose = new Option<bool>("--verbose") { Description = "Print the whole log, not only errors" };

var command = new RootCommand("Keltrava, a bridge-building physics puzzle.") { dataFolder, settings, size, fullscreen, verbose };

// The game takes no directive. With none known, the library still reads an argument in brackets at the start, such as "[suggest]", as
// one, and drops it unread: each is refused below as any argument that nothing takes is, unless help answers, as it does beside anything.
command.Directives.Clear();

// The version answers alone. The library's own answer clears the faults of the line, which would answer "--version extra" where "extra"
// alone is refused.
var version = command.Options.OfType<VersionOption>().Single();
version.Action = new KeepingFaults((SynchronousCommandLineAction)version.Action!);

command.SetAction(given => Launcher.Play(new LaunchOptions(
    given.GetValue(dataFolder),
    given.GetValue(settings),
    WindowOptions.OfSize(given.GetRequiredValue(size)) with { Fullscreen = given.GetValue(fullscreen) },
    given.GetValue(verbose))));

try
{
    LaunchOptions.RequireEachValueGiven(args, command, [(dataFolder, "folder"), (settings, "file"), (size, "size")]);
    LaunchOptions.RequireNoValueGiven(args, [dataFolder, settings, size], [fullscreen, verbose, version]);

    // The game has no use for a file of arguments: each one, "@NAME" too, is taken as it was given.
    var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
    if (parsed.Action is not { ClearsParseErrors: true } && parsed.Tokens.FirstOrDefault(token => token.Type == TokenType.Directive) is { } directive)
        throw new StartupException($"Unrecognized command or argument '{directive.Value}'; --help lists the options.");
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
