namespace Keltrava.Tools.Levels.Solving;

/// <summary>Puts a price on what a person would not draw, so that a search prefers few joints, in rows and in a repeating pattern.</summary>
internal static class Clutter
{
    private const int PerJoint = 16;
    private const int PerShape = 28;
    private const int PerRow = 20;
    private const int PerCrowdingMember = 25;

    /// <summary>A tree of planks under a high anchor can be a little cheaper than cables, and a cable in a truss is a little stiffer.</summary>
    private const int PerMisplacedMaterial = 170;

    /// <summary>A joint of a Warren or Pratt truss has no more members than this.</summary>
    private const int PlainJoint = 5;

    public static float Of(Design design)
    {
        var joints = design.Joints;
        Span<int> members = stackalloc int[joints.Length];
        Span<uint> heightsByWidth = stackalloc uint[32];
        var (rows, disorder, misplaced) = (0ul, joints.Length * PerJoint, 0);
        foreach (var joint in joints)
            rows |= 1ul << joint.Y + 32;
        foreach (var member in design.Members)
        {
            heightsByWidth[member.Width] |= 1u << member.Height;
            misplaced += member.IsCable != design.Site.HangsFromAnchor(member) ? PerMisplacedMaterial : 0;
            foreach (var end in (ReadOnlySpan<Cell>)[member.A, member.B])
                disorder += Cell.Search(joints, end) is >= 0 and var joint && ++members[joint] > PlainJoint ? PerCrowdingMember : 0;
        }

        disorder += BitOperations.PopCount(rows) * PerRow;
        foreach (var heights in heightsByWidth)
            disorder += BitOperations.PopCount(heights) * PerShape;
        return misplaced + disorder * design.Site.Scale;
    }
}
