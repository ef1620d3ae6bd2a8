namespace Keltrava.Tools.Levels.Solving;

/// <summary>Simulated annealing towards the cheapest tidy design whose estimated stress keeps within a limit.</summary>
internal sealed class Annealer(Puzzle puzzle, Site site, float limit, Random dice)
{
    /// <summary>Temperatures are in money, on a small level; a plank of wood costs up to 100.</summary>
    public const float Hot = 110;
    public const float Warm = 55;
    private const float Cold = 12;

    private readonly LoadModel model = new(puzzle, site);
    private readonly Draughtsman draughtsman = new(dice);
    private readonly float excessPrice = 1200 + 0.6f * puzzle.Info.gold;

    /// <summary>What the search minimises; infinite for a design that would fold up.</summary>
    public float Score(Design design) => Score(design, float.PositiveInfinity);

    public Design Improve(Design start, int steps, float heat)
    {
        var (current, next, best) = (start.Copy(), new Design(site), start.Copy());
        var bestScore = Score(start);
        var score = bestScore;
        for (var step = 0; step < steps; step++)
        {
            next.Become(current);
            if (!draughtsman.TryChange(next) || dice.Next(4) == 0 && !draughtsman.TryChange(next))
                continue;

            var temperature = site.Scale * heat * MathF.Pow(Cold / heat, (float)step / steps);
            var acceptable = score - temperature * MathF.Log(1 - dice.NextSingle());
            var nextScore = Score(next, acceptable);
            if (nextScore >= acceptable)
                continue;
            (current, next, score) = (next, current, nextScore);
            if (score < bestScore)
                (best, bestScore) = (best.Become(current), score);
        }
        return best;
    }

    private float Score(Design design, float acceptable)
    {
        var price = design.Cost + Clutter.Of(design);
        return price < acceptable && model.Judge(design, limit) is { } load ? price + load.Excess * excessPrice : float.PositiveInfinity;
    }
}
