/*
 * Plays one random game for each pair of seed and habitat, in parallel, and sums them up in the
 * end. Play runs a single monkey and tells whether it failed; Report waits for the whole list,
 * prints what was seen and logged, and gives the exit code, 1 if a game failed.
 */
using System.CommandLine;
using Keltrava.Driver.Monkeys;

namespace Keltrava.Tools.Levels;

/// <summary>The command "monkey", which plays the game at random, without a window, under each kind of settings.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "How long each monkey plays.", DefaultValueFactory = _ => 40_000 };
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play.", DefaultValueFactory = _ => 9 };
        var only = new Option<Habitat?>("--only") { Description = "Play under one kind of settings." };
        var command = new Command("monkey", "Play at random, and report exceptions and dead ends.") { frames, seed, seeds, only };
        command.SetAction(arguments =>
        {
            // Seed 5 with 2 seeds plays 5 and 6 in each habitat. A negative count would make Range
            // throw, so it becomes zero games. Without --only, a habitat is compared with itself
            // and so passes.
            var games =
                from number in Enumerable.Range(arguments.GetValue(seed), Math.Max(0, arguments.GetValue(seeds)))
                from habitat in Enum.GetValues<Habitat>()
                where habitat == (arguments.GetValue(only) ?? habitat)
                select (habitat, number);
            return Report([.. games.AsParallel().Select(game => Play(game.habitat, game.number, arguments.GetValue(frames)))]);
        });
        return command;
    }

    private static (Monkey Monkey, bool Failed) Play(Habitat habitat, int seed, int frames)
    {
        // Created outside the using, because the catch returns the monkey too: Report reads its
        // names, errors and frames after it has been disposed of.
        var monkey = new Monkey(habitat, seed);
        try
        {
            using (monkey)
                monkey.Play(frames);
            return (monkey, false);
        }
        catch (InvalidOperationException e)
        {
            // One call prints the whole text, so that games failing at the same time do not mix
            // their lines. The stack trace is the innermost exception's, where the trouble began.
            Console.WriteLine($"{e.Message}\n{e.GetBaseException().StackTrace}\n");
            return (monkey, true);
        }
    }

    private static int Report(List<(Monkey Monkey, bool Failed)> games)
    {
        var failed = games.Count(game => game.Failed);
        Console.WriteLine($"Seen: {string.Join(", ", games.SelectMany(game => game.Monkey.Seen).Where(name => name != "").Distinct().Order())}");
        foreach (var error in games.SelectMany(game => game.Monkey.Errors).Distinct().Order())
            Console.WriteLine($"Logged: {error}");
        Console.WriteLine($"{games.Count} monkeys played {games.Sum(game => game.Monkey.Game.Frames)} frames; {failed} found a fault.");
        return failed > 0 ? 1 : 0;
    }
}
