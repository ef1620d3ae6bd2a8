namespace Keltrava.Tools.Levels.Solving;

/// <summary>Chooses a puzzle's two solutions among designs: by rehearsal first, and then in the real scene.</summary>
internal sealed class Jury(Puzzle puzzle, IEnumerable<Design> designs)
{
    /// <summary>The margin below breaking covers another processor's rounding.</summary>
    public const float StressLimit = 0.95f;

    /// <summary>The clutter that is as bad as one more percent of stress, as a share of gold.</summary>
    private const float ClutterPerPercent = 0.007f;

    private readonly Candidate[] sound =
    [
        .. designs.Select(design => new Candidate(design, Rehearsal.PeakStress(puzzle, design))).Where(candidate => candidate.Stress <= StressLimit),
    ];

    public Candidate? Cheapest => sound.MinBy(candidate => candidate.Cost);

    public Candidate? PickThreeStar() => FirstToWin(
        from candidate in sound
        where candidate.Cost >= puzzle.LeastThreeStarCost && candidate.Cost <= puzzle.Info.gold
        orderby candidate.Cost + 1.5f * Clutter.Of(candidate.Design)
        select candidate);

    /// <summary>A plain bridge that is sturdier than the three-star one, and if possible earns two stars; null when there is none.</summary>
    public Candidate? PickBest(Candidate threeStar) => FirstToWin(
        from candidate in sound
        where candidate.Cost > threeStar.Cost && candidate.Cost <= puzzle.Info.bronze && candidate.Stress < threeStar.Stress
        let starPenalty = puzzle.Info.StarsFor(candidate.Cost) switch { 3 => 6, 2 => 0, _ => 20 }
        orderby 100 * candidate.Stress + Clutter.Of(candidate.Design) / (ClutterPerPercent * puzzle.Info.gold) + starPenalty
        select candidate);

    private Candidate? FirstToWin(IEnumerable<Candidate> candidates) => candidates.FirstOrDefault(candidate =>
        Trial.Of(puzzle, candidate.Design.Site.Layout, candidate.Design.ToData()) is { IsWon: true, PeakStress: <= StressLimit });
}
