namespace Keltrava.Tools.Levels.Solving;

/// <summary>Collects designs for a level, from daring to sturdy. What is found for one mode is a candidate for the others too.</summary>
internal sealed class Search(Site site, Random dice)
{
    private const int SketchesPerStart = 8;
    private const int StepsPerCellOfGap = 1500;
    private const float Daring = Jury.StressLimit - 0.02f;

    private static readonly float[] Sturdy = [0.8f, 0.68f];

    private readonly List<Design> found = [];
    private readonly int steps = (int)(StepsPerCellOfGap * (site.Right.X - site.Left.X) * MathF.Sqrt(site.Scale));

    public IReadOnlyList<Design> Found => found;

    public void Offer(Design design)
    {
        if (design.SpansTheGap && !found.Exists(design.IsSameAs))
            found.Add(design);
    }

    /// <summary>The hardest mode decides whether a level can be won, so it gets the fresh starts; the others refine what it finds.</summary>
    public void Run(Puzzle[] puzzles, int effort)
    {
        if (effort == 0)
            return;
        var hardest = puzzles[^1];
        for (var start = 0; start < effort; start++)
            StartAfresh(hardest, start % 4 == 3 ? Sturdy[0] : Daring);
        foreach (var puzzle in puzzles.Reverse())
            Refine(puzzle, Daring, rounds: puzzle == hardest ? 2 + effort / 2 : 1 + effort / 4);
        foreach (var stress in Sturdy)
            Refine(hardest, stress, rounds: 1 + effort / 4);
    }

    private void StartAfresh(Puzzle puzzle, float stress)
    {
        var annealer = new Annealer(puzzle, site, stress, dice);
        var sketch = Enumerable.Range(0, 50 * SketchesPerStart).Select(_ => Sketches.Draw(site, dice))
            .Where(design => float.IsFinite(annealer.Score(design)))
            .Take(SketchesPerStart).MinBy(annealer.Score);
        if (sketch is not null)
            Offer(annealer.Improve(sketch, steps, Annealer.Hot));
    }

    /// <summary>Anneals the best design again, and corrects the model's limit by how far off it was in a rehearsal.</summary>
    private void Refine(Puzzle puzzle, float stress, int rounds)
    {
        var limit = stress;
        for (var round = 0; round < rounds && found.Count > 0; round++)
        {
            var annealer = new Annealer(puzzle, site, limit, dice);
            var design = annealer.Improve(found.MinBy(annealer.Score)!, steps, round % 2 == 0 ? Annealer.Warm : Annealer.Hot);
            Offer(design);
            var error = stress / Rehearsal.PeakStress(puzzle, design);
            limit = Math.Clamp(limit * Math.Clamp(error, 0.93f, 1.04f), 0.75f * stress, 1.15f * stress);
        }
    }
}
