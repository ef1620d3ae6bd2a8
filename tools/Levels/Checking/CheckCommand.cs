using System.CommandLine;

namespace Keltrava.Tools.Levels.Checking;

/// <summary>The command "check", which proves in the real scene that every level needs a bridge and that its hints win it.</summary>
internal static class CheckCommand
{
    public static Command Create() => new LevelCommand(
        "check",
        "Draw and drive every hint, and fail on any fault.",
        (_, content, level) => Puzzle.Of(level).Select(puzzle => new Inspection(content, puzzle).Run()));
}
