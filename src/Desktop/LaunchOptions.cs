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

    /// <summary>
    /// An option that takes no value is given none written on to it, as "--option=VALUE" or "--option:VALUE", which the command-line
    /// library would take for an argument that nothing takes: a switch takes only true or false there, and the version nothing. A value
    /// after an option that takes one, and whatever follows "--", is no option.
    /// </summary>
    /// <param name="arguments">The command line, as the runtime read it.</param>
    /// <param name="valued">The options that take a value.</param>
    /// <param name="bare">The options that take none: switches, which may be given true or false, and others, which may be given nothing.</param>
    /// <exception cref="StartupException">An option that takes no value is given one.</exception>
    public static void RequireNoValueGiven(IReadOnlyList<string> arguments, IReadOnlyList<Option> valued, IReadOnlyList<Option> bare)
    {
        for (var at = 0; at < arguments.Count && arguments[at] != "--"; at++)
        {
            var argument = arguments[at];
            if (valued.Any(option => option.Name == argument))
                at++;
            foreach (var option in bare)
            {
                var name = option.Name;
                if (argument.Length <= name.Length || !argument.StartsWith(name, StringComparison.Ordinal) || argument[name.Length] is not ('=' or ':'))
                    continue;
                var value = argument[(name.Length + 1)..];
                var isSwitch = option is Option<bool>;

                // A switch with nothing after its '=' is the switch, as the library reads it.
                if (!isSwitch || value != "" && !bool.TryParse(value, out _))
                {
                    throw new StartupException($"{name} takes no value{(isSwitch ? " but true or false" : "")}, and was given '{value}'. " +
                        $"Give it alone, as in {name}.");
                }
            }
        }
    }
}
