using System.CommandLine;

namespace Keltrava.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string? DataFolder, string? SettingsFile, WindowOptions Window, bool Verbose)
{
    public const string DataFolderOption = "--data-dir";

    public const string SettingsOption = "--settings";

    /// <summary>
    /// Each option that takes a value is given one, and the one that the player wrote: the command-line library reads "--option=" as
    /// "--option", which takes the next argument for its value, and takes for a value the next argument even where it is an option.
    /// An empty value, which names nothing, and a value that is itself an option or the "--" that ends them, which the player gave where
    /// one was left out, are each refused. A value written on to its option, as "--option=--name", is the player's word for a name that
    /// starts so. What follows "--" is no option, and is left to the command-line library, which takes none of it.
    /// </summary>
    /// <param name="arguments">The command line, as the runtime read it.</param>
    /// <param name="command">The command whose options they are.</param>
    /// <param name="valued">The options that take a value, each with what its value is.</param>
    /// <exception cref="StartupException">An option is given no value.</exception>
    public static void RequireEachValueGiven(IReadOnlyList<string> arguments, Command command, IReadOnlyList<(Option Option, string Noun)> valued)
    {
        var options = command.Options.SelectMany(option => option.Aliases.Prepend(option.Name)).Where(name => name.StartsWith('-')).ToList();
        for (var at = 0; at < arguments.Count && arguments[at] != "--"; at++)
        {
            var argument = arguments[at];

            // Null where nothing follows, or where "--" does, which is never a value.
            var next = at + 1 < arguments.Count && arguments[at + 1] != "--" ? arguments[at + 1] : null;
            foreach (var (option, noun) in valued)
            {
                var name = option.Name;
                var why = argument == name
                    ? next switch
                    {
                        null when at + 1 < arguments.Count => "--, which follows it, ends the options",
                        null => "nothing follows it",
                        "" => "the argument that follows it is empty",
                        _ when IsOption(next) => $"{next}, which follows it, is one of the options",
                        _ => null,
                    }
                    : argument.Length == name.Length + 1 && argument.StartsWith(name, StringComparison.Ordinal) && argument[^1] is '=' or ':'
                        ? $"nothing follows its '{argument[^1]}'"
                        : null;
                if (why is not null)
                    throw new StartupException($"{name} was given no {noun}: {why}. Give the {noun} after it, as in {name} {option.HelpName}.");
                if (argument == name)
                    at++;
            }
        }

        bool IsOption(string argument) => options.Any(name => argument.StartsWith(name, StringComparison.Ordinal)
            && (argument.Length == name.Length || argument[name.Length] is '=' or ':'));
    }
}
