/*
 * Searches for bridge designs for a level and writes the chosen ones as hints. Create only
 * declares the options and hands Solve to the level command as a callback. Solve pools designs for
 * all of the level's puzzles, and WriteHints then judges that shared pool anew for each puzzle.
 */
using System.CommandLine;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>The command "solve", which searches for bridges and writes the hints. The present hints compete with what it finds.</summary>
internal static class SolveCommand
{
    public static Command Create()
    {
        var effort = new Option<int>("--effort")
        {
            Description = "How many fresh starts each search makes; with 0, the present hints are only chosen and cut again.",
            DefaultValueFactory = _ => 8,
        };
        var seed = new Option<int>("--seed") { Description = "Another seed finds other bridges." };
        // The same seed and level repeat the same dice, while neighbouring levels differ: seed 1
        // on level 7 gives 107.
        var command = new LevelCommand("solve", "Search for solutions and write them as hints.", (arguments, content, level) =>
            Solve(content, level, arguments.GetValue(effort), new Random(arguments.GetValue(seed) * 100 + level)));
        command.Add(effort);
        command.Add(seed);
        return command;
    }

    private static IEnumerable<Verdict> Solve(ContentFolder content, int level, int effort, Random dice)
    {
        var puzzles = Puzzle.Of(level);
        var site = new Site(content.Layout(puzzles[0].Scene), puzzles[0]);
        var search = new Search(site, dice);
        foreach (var hint in puzzles.SelectMany(puzzle => new[] { puzzle.BestHints[^1], puzzle.ThreeStarHint }))
        {
            if (content.Hint(hint) is { } bridge)
                search.Offer(Design.Of(site, bridge));
        }
        // The present hints must be offered before this, since refining starts from the best
        // design found so far; effort 0 returns at once and leaves just those.
        search.Run(puzzles, effort);
        // Lazy: a puzzle is judged and its hints written when the caller reaches its verdict, so
        // enumerating twice would write twice.
        return puzzles.Select(puzzle => WriteHints(content, puzzle, new Jury(puzzle, search.Found)));
    }

    private static Verdict WriteHints(ContentFolder content, Puzzle puzzle, Jury jury)
    {
        if (jury.Cheapest is not { } cheapest)
            return new Verdict(puzzle, "", ["no bridge was found that holds"]);

        var figures = $"gold {puzzle.Info.gold,5}  cheapest {cheapest.Cost,5} ({(float)cheapest.Cost / puzzle.Info.gold,5:P0})";
        // Both failures return before the first write, so the puzzle's hints stay as they are.
        if (jury.PickThreeStar() is not { } threeStar)
            return new Verdict(puzzle, figures, [$"no bridge costs from {puzzle.LeastThreeStarCost} to {puzzle.Info.gold}"]);

        var best = jury.PickBest(threeStar) ?? threeStar;
        content.WriteHint(puzzle.ThreeStarHint, threeStar.Design.ToData());
        foreach (var (hint, part) in puzzle.BestHints.Zip(HintParts.Of(best.Design, puzzle.BestHints.Length)))
            content.WriteHint(hint, part);
        return new Verdict(puzzle, $"{figures}  three stars {threeStar}  best {best}", []);
    }
}
