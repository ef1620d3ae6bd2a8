/*
 * Has one puzzle's stored hints and two hopeless bridges played out, and gathers what goes against
 * the rules as lines of text. Run reads the hints, compares the parts of the best solution, then
 * lets Trial play two bridges that must win and two that must fail. Read, Win and Lose report
 * through Expect into one shared list, so a fault does not stop the checks after it.
 */
using Keltrava.Driver;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Tools.Levels.Checking;

/// <summary>Checks one puzzle and its hints.</summary>
internal sealed class Inspection(ContentFolder content, Puzzle puzzle)
{
    private readonly LevelLayout layout = content.Layout(puzzle.Scene);
    private readonly List<string> faults = [];

    private Vector2[] Anchors => [.. layout.Anchors.Select(anchor => anchor.At)];

    public Verdict Run()
    {
        var parts = puzzle.BestHints.Select(Read).ToArray();
        // Each part is paired with the one after it, so the last part is never "part" here; Win
        // finds out whether that one can be drawn.
        foreach (var (i, (part, next)) in parts.Zip(parts.Skip(1)).Index())
        {
            // An empty set is a proper subset of any other, so a part without elements has to be
            // ruled out separately.
            var grows = part.Elements().Any() && part.Elements().ToHashSet().IsProperSubsetOf(next.Elements());
            Expect(grows, $"part {i + 2} does not add to part {i + 1}");
            Expect(Trial.CanDraw(puzzle, layout, part), $"part {i + 1} cannot be drawn");
        }

        var best = Win("the best solution", parts[^1], 0, puzzle.Info.bronze);
        var threeStar = Win("the three-star solution", Read(puzzle.ThreeStarHint), puzzle.LeastThreeStarCost, puzzle.Info.gold);
        var empty = Lose("no bridge", new MapObjectData());
        var road = Lose("a bare road", BareRoad());
        return new Verdict(puzzle, $"best {best}  three stars {threeStar}  no bridge {empty}  bare road {road}", faults);
    }

    private MapObjectData Read(string name)
    {
        if (content.Hint(name) is not { } hint)
        {
            // An empty bridge stands in for the hint so that Run can go on, and may bring further
            // faults after this one.
            faults.Add($"{name} is missing or unreadable");
            return new MapObjectData();
        }

        // The drags of a trial decide these for themselves, but a played hint takes them from the file.
        var expected = StoredBridges.Of(Anchors, [.. hint.Elements()]);
        Expect(hint.basePoints.ToHashSet().SetEquals(Anchors), $"{name} has other anchors than the level");
        // Joints may come in any order, but roads are compared by position, one flag after
        // another.
        Expect(hint.pointsData.Count == expected.pointsData.Count && !expected.pointsData.Except(hint.pointsData).Any(), $"{name} has wrong joints");
        Expect(hint.constraintIsRoadData.SequenceEqual(expected.constraintIsRoadData), $"{name} has wrong roads");
        return hint;
    }

    private string Win(string what, MapObjectData bridge, int leastCost, int mostCost)
    {
        var trial = Trial.Of(puzzle, layout, bridge);
        Expect(trial.IsDrawn, $"{what} cannot be drawn");
        Expect(trial.Outcome == RunOutcome.Finished, $"{what} does not reach the finish");
        Expect(trial.Broken == 0, $"{what} loses {trial.Broken} elements");
        Expect(trial.Cost >= leastCost && trial.Cost <= mostCost, $"{what} must cost from {leastCost} to {mostCost}");
        return $"{trial.Cost,5}/{mostCost,-5} {trial.PeakStress,4:P0} {trial.Outcome}";
    }

    private RunOutcome Lose(string what, MapObjectData bridge)
    {
        var trial = Trial.Of(puzzle, layout, bridge);
        Expect(trial is { IsDrawn: true, Outcome: RunOutcome.Failed }, $"a run with {what} does not fail");
        return trial.Outcome;
    }

    /// <summary>The longest planks, from anchor to anchor at the road's height.</summary>
    private MapObjectData BareRoad()
    {
        var plank = puzzle.Materials.Config(ConstraintType.Wood).maxLength;
        List<(Vector2, Vector2, ConstraintType)> road = [];
        for (var from = layout.GapLeft; from < layout.GapRight;)
        {
            // A plank ends at the next anchor at height 0, or at its full length if that comes
            // first. With planks of 4 and a gap from -6 to 6 without anchors between, the joints
            // fall at -2, 2 and 6.
            var to = Anchors.Where(anchor => anchor.Y == 0 && anchor.X > from).Select(anchor => anchor.X).Append(from + plank).Min();
            road.Add((new(from, 0), new(to, 0), ConstraintType.Wood));
            from = to;
        }
        return StoredBridges.Of(Anchors, road);
    }

    private void Expect(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }
}
