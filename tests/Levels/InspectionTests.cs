/*
 * Runs Inspection on a temporary copy of the first level's files and compares the faults it finds
 * with those that each spoiling must cause. xUnit makes a new instance for each case, so the
 * constructor gives each its own fresh copy and Dispose deletes it. A test can therefore overwrite
 * or delete hints, as long as it does so before it runs the inspection.
 */
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Tools.Levels.Checking;

namespace Keltrava.Tools.Levels.Tests;

/// <summary>The check must catch every way in which a hint can be wrong. The first level's own hints are spoilt one way at a time.</summary>
public sealed class InspectionTests : IDisposable
{
    private const ConstraintType Wood = ConstraintType.Wood;

    private static readonly Puzzle FirstLevel = new(1, GameMode.NormalMode);
    private static readonly Vector2[] Banks = [new(-6, 0), new(6, 0)];

    /// <summary>The shipped three-star solution: two planks and a king post under them.</summary>
    private static readonly (Vector2 From, Vector2 To, ConstraintType Type)[] KingPost =
    [
        (new(-6, 0), new(0, 0), Wood), (new(0, 0), new(6, 0), Wood),
        (new(-6, 0), new(0, -3), Wood), (new(0, -3), new(0, 0), Wood), (new(0, -3), new(6, 0), Wood),
    ];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("keltrava-");
    private readonly ContentFolder content;

    public InspectionTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        // The search finds names that begin with the scene's, its dots turned into underscores.
        // The level's JSON keeps the dots, so it is added by its path.
        foreach (var file in Directory.GetFiles(shipped, $"{FirstLevel.Scene.Replace('.', '_')}_*", SearchOption.AllDirectories)
            .Append(Path.Combine(shipped, "Levels", FirstLevel.Scene + ".json")))
        {
            // Keeps the subfolder of each file, since hints are looked for under Hints.
            var copy = Path.Combine(folder.FullName, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        content = new ContentFolder(folder.FullName);
    }

    [Fact]
    public void The_shipped_hints_win_and_an_empty_gap_and_a_bare_road_lose()
    {
        // The baseline for the other tests: an untouched copy has no faults, so those found there
        // come from the spoiling.
        var verdict = new Inspection(content, FirstLevel).Run();

        Assert.Empty(verdict.Faults);
        Assert.Contains("472/670", verdict.Figures);
        Assert.Contains("no bridge Failed  bare road Failed", verdict.Figures);
    }

    /// <summary>
    /// The first text only selects a case in the switch. "other anchors" has none and takes the
    /// default, as a mistyped name would.
    /// </summary>
    [Theory]
    [InlineData("a material that the level does not offer", "the three-star solution cannot be drawn")]
    [InlineData("a joint off the grid", "the three-star solution cannot be drawn")]
    [InlineData("a plank longer than wood reaches", "the three-star solution cannot be drawn")]
    [InlineData("a joint in the bank", "the three-star solution cannot be drawn")]
    [InlineData("no more than a road", "the three-star solution does not reach the finish")]
    [InlineData("more than gold", "the three-star solution must cost from 469 to 670")]
    [InlineData("other anchors", "has other anchors than the level")]
    public void A_three_star_hint_that_breaks_a_rule_is_a_fault(string spoilt, string fault)
    {
        // A new list, because the cases share the static KingPost.
        List<(Vector2 From, Vector2 To, ConstraintType Type)> elements = [.. KingPost];
        var anchors = Banks;
        switch (spoilt)
        {
            case "a material that the level does not offer":
                elements[0] = elements[0] with { Type = ConstraintType.Steel };
                break;
            case "a joint off the grid":
                // Three elements meet at (0, -3). Moving that end in each of them to -3.25 keeps
                // them joined, so only the grid is broken.
                elements = [.. elements.Select(e => (Off(e.From), Off(e.To), e.Type))];
                break;
            case "a plank longer than wood reaches":
                // One plank of 12 replaces the two of 6, so the second has to go.
                elements[0] = (new(-6, 0), new(6, 0), Wood);
                elements.RemoveAt(1);
                break;
            case "a joint in the bank":
                // The new joint lies left of the bank's edge at -6 and below its top at 0. Both
                // elements still start at their left end, as StoredBridges.Of requires.
                elements.AddRange([(new(-7.5f, -3), new(-6, 0), Wood), (new(-7.5f, -3), new(0, -3), Wood)]);
                break;
            case "no more than a road":
                // Takes away the three elements under the road and leaves the two planks.
                elements.RemoveRange(2, 3);
                break;
            case "more than gold":
                // These add about 17.5 units of wood to the king post's 28.4, which lifts the cost
                // over 670.
                elements.AddRange(
                [
                    (new(-6, 0), new(-3, -4.5f), Wood), (new(-3, -4.5f), new(0, -3), Wood),
                    (new(0, -3), new(3, -4.5f), Wood), (new(3, -4.5f), new(6, 0), Wood),
                ]);
                break;
            default:
                // With one anchor left, StoredBridges.Of stores (6, 0) as an ordinary point.
                anchors = [Banks[0]];
                break;
        }
        content.WriteHint(FirstLevel.ThreeStarHint, StoredBridges.Of(anchors, elements));

        Assert.Contains(new Inspection(content, FirstLevel).Run().Faults, found => found.Contains(fault));

        static Vector2 Off(Vector2 place) => place == new Vector2(0, -3) ? new(0, -3.25f) : place;
    }

    [Fact]
    public void Parts_that_do_not_grow_and_a_missing_hint_are_faults()
    {
        var (first, second) = (FirstLevel.BestHints[0], FirstLevel.BestHints[1]);
        // Part 1 becomes equal to part 2, which then adds nothing to it.
        content.WriteHint(first, content.Hint(second)!);
        File.Delete(Path.Combine(folder.FullName, "Hints", FirstLevel.ThreeStarHint + ".txt"));

        var faults = new Inspection(content, FirstLevel).Run().Faults;

        Assert.Contains("part 2 does not add to part 1", faults);
        Assert.Contains($"{FirstLevel.ThreeStarHint} is missing or unreadable", faults);
    }

    [Fact]
    public void A_part_that_reaches_no_anchor_is_a_fault()
    {
        // The ends at x -3 and 3, 4.5 below the banks, touch neither anchor.
        content.WriteHint(FirstLevel.BestHints[0], StoredBridges.Of(Banks, [(new(-3, -4.5f), new(3, -4.5f), Wood)]));

        var faults = new Inspection(content, FirstLevel).Run().Faults;

        // Compares the whole list, so the bad part must not cause a second fault about the part
        // after it.
        Assert.Equal(["part 1 cannot be drawn"], faults);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
