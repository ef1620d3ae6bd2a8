using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>Where on a level a member may stand, and of what. It is the same in every mode, and belongs to one thread.</summary>
internal sealed class Site
{
    /// <summary>A joint that sags into the ground breaks off, so it keeps this far away.</summary>
    private const float GroundClearance = 0.9f;

    private const float PillarHalfWidth = 2;
    private const float ShortestMember = 2.9f;
    private const float GoldOfASmallLevel = 2400;

    private readonly Dictionary<(Cell, Cell), bool> clearWays = [];
    private readonly MaterialConfiguration[] materials;
    private readonly Vector2[][] outlines;
    private readonly float ceiling;

    public Site(LevelLayout layout, Puzzle puzzle)
    {
        Layout = layout;
        outlines = [.. layout.Outlines];
        Anchors = [.. layout.Anchors.Select(anchor => Cell.At(anchor.At))];
        (Left, Right) = (Cell.At(new(layout.GapLeft, 0)), Cell.At(new(layout.GapRight, 0)));
        IsSymmetric = Anchors.All(anchor => IsAnchor(Mirror(anchor)));
        Scale = MathF.Max(1, puzzle.Info.gold / GoldOfASmallLevel);
        ceiling = MathF.Max(12, layout.Anchors.Max(anchor => anchor.At.Y));
        materials = [.. Enum.GetValues<ConstraintType>().Where(puzzle.Offers).Select(puzzle.Materials.Config)];
    }

    public LevelLayout Layout { get; }

    public Cell[] Anchors { get; }

    /// <summary>Where the road over the gap begins.</summary>
    public Cell Left { get; }

    public Cell Right { get; }

    /// <summary>A symmetric level gets a symmetric bridge.</summary>
    public bool IsSymmetric { get; }

    /// <summary>How much more money it takes to matter here than on a small level.</summary>
    public float Scale { get; }

    public Cell Mirror(Cell cell) => cell with { X = Left.X + Right.X - cell.X };

    public Member Mirror(Member member) => Member.Between(Mirror(member.A), Mirror(member.B), member.Type);

    public bool IsAnchor(Cell cell)
    {
        foreach (var anchor in Anchors)
        {
            if (anchor == cell)
                return true;
        }
        return false;
    }

    public bool IsHighAnchor(Cell cell) => cell.Y > 0 && IsAnchor(cell);

    public bool HangsFromAnchor(Member member) => IsHighAnchor(member.A) || IsHighAnchor(member.B);

    /// <summary>The member in its own material or else the next one that reaches; null when it cannot stand there.</summary>
    public Member? Fit(Member member)
    {
        foreach (var material in materials)
        {
            if (material.type >= member.Type && !(material.isCable && member.IsRoad) && Reaches(material, member))
                return IsClear(member) ? member with { Type = material.type } : null;
        }
        return null;
    }

    private static bool Reaches(MaterialConfiguration material, Member member) =>
        TouchesInput.getNormalizedOnGridLocation(member.A.Place, member.B.Place, material.maxLength) == member.B.Place;

    private bool IsClear(Member member)
    {
        if (!clearWays.TryGetValue((member.A, member.B), out var isClear))
            clearWays[(member.A, member.B)] = isClear = Survey(member);
        return isClear;
    }

    private bool Survey(Member member)
    {
        if (member.Length < ShortestMember || Anchors.Any(member.Grazes))
            return false;
        if (member.IsRoad)
            return member.A.X >= Left.X && member.B.X <= Right.X;

        var samples = (int)member.Length;
        return HasRoomForJoint(member.A) && HasRoomForJoint(member.B) && !Enumerable.Range(1, samples - 1)
            .Select(i => Vector2.Lerp(member.A.Place, member.B.Place, (float)i / samples))
            .Any(place => IsInGround(place) || IsInPillar(place + Vector2.UnitY));
    }

    private bool HasRoomForJoint(Cell cell)
    {
        Vector2[] around = [Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, -Vector2.UnitY];
        var place = cell.Place;
        return IsAnchor(cell) || place.Y > Layout.Water + GroundClearance && place.Y <= ceiling && !IsInPillar(place)
            && !around.Any(way => IsInGround(place + way * GroundClearance));
    }

    private bool IsInGround(Vector2 place) => outlines.Any(outline => Polygon.Contains(outline, place));

    /// <summary>Piers and rocks stop nothing, but a beam through one looks wrong.</summary>
    private bool IsInPillar(Vector2 place) => Layout.Anchors.Any(anchor =>
        anchor.On is AnchorSupport.Pier or AnchorSupport.Rock && place.Y <= anchor.At.Y && MathF.Abs(place.X - anchor.At.X) < PillarHalfWidth);
}
