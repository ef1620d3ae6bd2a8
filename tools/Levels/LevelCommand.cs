/*
 * Runs one piece of work over the chosen levels in parallel and turns its verdicts into printed
 * lines and an exit code. The constructor declares the arguments and hands Run the work, bound to
 * the content folder; Run gives each level to WorkOn and counts the verdicts as they arrive. The
 * exit code is 1 as soon as one verdict holds a fault, otherwise 0.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Tools.Levels;

/// <summary>A command that works on several levels at once, and prints a line for each level and mode.</summary>
internal sealed class LevelCommand : Command
{
    private readonly Argument<int[]> levels = new("LEVELS") { Description = "The numbers of the levels; by default all." };

    private readonly Option<DirectoryInfo> content = new Option<DirectoryInfo>("--content")
    {
        Description = "The folder that holds Levels and Hints.",
        DefaultValueFactory = _ => new DirectoryInfo("content"),
    }.AcceptExistingOnly();

    public LevelCommand(string name, string description, Func<ParseResult, ContentFolder, int, IEnumerable<Verdict>> work)
        : base(name, description)
    {
        var all = Enumerable.Range(1, LevelsConfiguration.NumberOfLevels()).ToArray();
        levels.AcceptOnlyFromAmong([.. all.Select(level => $"{level}")]);
        levels.HelpName = $"1-{all.Length}";
        Add(levels);
        Add(content);
        SetAction(arguments =>
        {
            var folder = new ContentFolder(arguments.GetRequiredValue(content).FullName);
            // No numbers on the command line means all levels.
            return Run(arguments.GetValue(levels) is { Length: > 0 } chosen ? chosen : all, level => work(arguments, folder, level));
        });
    }

    private static int Run(int[] levels, Func<int, IEnumerable<Verdict>> work)
    {
        // Levels are handed out one at a time, so a slow one does not hold others back in its
        // chunk; the lines still come in the order of the levels.
        var verdicts = Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .SelectMany(level => WorkOn(level, work));

        var (count, faulty) = (0, 0);
        foreach (var verdict in verdicts)
        {
            Console.WriteLine(verdict);
            count++;
            faulty += verdict.Faults.Count > 0 ? 1 : 0;
        }
        Console.WriteLine($"{count - faulty} of {count} are sound.");
        return faulty > 0 ? 1 : 0;
    }

    private static Verdict[] WorkOn(int level, Func<int, IEnumerable<Verdict>> work)
    {
        try
        {
            // The work may be lazy, so it is enumerated here, inside the try; returned as it is,
            // it would throw later, past the catch.
            return [.. work(level)];
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return [.. Puzzle.Of(level).Select(puzzle => new Verdict(puzzle, "", [e.Message]))];
        }
    }
}
