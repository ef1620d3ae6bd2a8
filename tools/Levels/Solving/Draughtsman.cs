/*
 * Supplies the random moves of the annealing search. TryChange rolls for one kind of change and
 * applies it directly to the given design. Changes that shift joints go through Reshape, which
 * lifts the affected members out and adds them again in their new places; the others add and
 * remove members themselves. Design.TryAdd decides what may be drawn and takes care of mirror
 * images. Since a failed change is not rolled back, the caller has to work on a copy.
 */
using Keltrava.Game.Core.Bridge;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>Makes small random changes to designs. After a change that fails, the design is spoilt and must be thrown away.</summary>
internal sealed class Draughtsman(Random dice)
{
    /// <summary>
    /// Both lists are buffers that are cleared and filled again at each use, which spares the
    /// search an allocation for each change.
    /// </summary>
    private readonly List<Member> lifted = [];
    private readonly List<Cell> near = [];

    /// <summary>
    /// The limits are cumulative: 6 of 20 rolls move a joint, 2 move several, and 1 adds a joint. A
    /// design without joints fails before the roll, as AnyJoint would have nothing to pick; where
    /// there is a joint, there is also a member for AnyMember.
    /// </summary>
    public bool TryChange(Design design) => design.Joints.Length > 0 && dice.Next(20) switch
    {
        < 6 => MoveJoint(design),
        < 8 => MoveSeveralJoints(design),
        < 10 => MergeJoint(design),
        < 12 => RemoveMember(design),
        < 13 => AddMember(design, AnyJoint(design)),
        < 16 => ReplaceMember(design),
        < 17 => ChangeMaterial(design),
        < 19 => SplitMember(design),
        _ => AddJoint(design),
    };

    private Cell AnyJoint(Design design) => design.Joints[dice.Next(design.Joints.Length)];

    private Member AnyMember(Design design) => design.Members[dice.Next(design.Members.Length)];

    /// <summary>
    /// Mostly -1, 0 or 1; one roll in eight draws from -2 to 2 instead, so a step of two comes up
    /// once in 20.
    /// </summary>
    private int Step() => dice.Next(8) == 0 ? dice.Next(-2, 3) : dice.Next(-1, 2);

    private bool MoveJoint(Design design)
    {
        var joint = AnyJoint(design);
        // A joint in row 0 moves only sideways, so the road keeps its level.
        var target = joint.Moved(Step(), joint.Y == 0 ? 0 : Step());
        return target != joint && Reshape(design, cell => cell == joint ? target : cell);
    }

    /// <summary>Raises or lowers a chord, or slides a stretch of the bridge along.</summary>
    private bool MoveSeveralJoints(Design design)
    {
        // The step is -1 or 1, and the reach 1 to 11. With joint (5, 2) and reach 3, the first
        // branch shifts joints above row 0 in columns -1 to 11 up or down, and the second slides
        // columns 5 to 8 sideways.
        var (joint, step, reach) = (AnyJoint(design), dice.Next(2) * 2 - 1, dice.Next(1, 12));
        return joint.Y != 0 && dice.Next(2) == 0
            ? Reshape(design, cell => cell.Y * joint.Y > 0 && Math.Abs(cell.X - joint.X) <= 2 * reach ? cell.Moved(0, step) : cell)
            : Reshape(design, cell => cell.X >= joint.X && cell.X <= joint.X + reach ? cell.Moved(step, 0) : cell);
    }

    /// <summary>Shrinks a member to nothing, at one of its ends or between them.</summary>
    private bool MergeJoint(Design design)
    {
        var (a, b, _) = AnyMember(design);
        // An anchor wins because Reshape never moves one. Halves are rounded up or down at random:
        // columns 3 and 6 meet in 4 or 5. The shrunken member has no length, so TryAdd accepts it
        // without adding anything.
        var meeting = design.Site.IsAnchor(a) ? a : design.Site.IsAnchor(b) ? b
            : dice.Next(3) switch { 0 => a, 1 => b, _ => new Cell((a.X + b.X + dice.Next(2)) >> 1, (a.Y + b.Y + dice.Next(2)) >> 1) };
        return Reshape(design, cell => cell == a || cell == b ? meeting : cell, mayDropMembers: true);
    }

    private bool RemoveMember(Design design)
    {
        var member = AnyMember(design);
        design.Remove(member);
        // Taking out a piece of road counts as a failure, since the bridge would no longer span
        // the gap.
        return !member.IsRoad;
    }

    private bool ReplaceMember(Design design)
    {
        var member = AnyMember(design);
        design.Remove(member);
        var end = dice.Next(2) == 0 ? member.A : member.B;
        return !member.IsRoad && AddMember(design, dice.Next(2) == 0 ? end : PointNear(design, end));
    }

    private bool ChangeMaterial(Design design)
    {
        var (member, type) = (AnyMember(design), (ConstraintType)dice.Next(3));
        design.Remove(member);
        return type != member.Type && design.TryAdd(member.A, member.B, type);
    }

    private bool SplitMember(Design design)
    {
        var member = AnyMember(design);
        var middle = Cell.At((member.A.Place + member.B.Place) / 2).Moved(Step(), member.IsRoad ? 0 : Step());
        design.Remove(member);
        // The third member keeps the balance: a split adds one joint and one member, but
        // LoadModel.Judge rejects designs with fewer than two members for each joint.
        return design.TryAdd(member.A, middle) && design.TryAdd(middle, member.B) && AddMember(design, middle);
    }

    private bool AddJoint(Design design)
    {
        var member = AnyMember(design);
        // The apex lies -4 to 5 columns and -5 to 5 rows from end A. The old member stays and
        // becomes a side of the new triangle.
        var apex = member.A.Moved(dice.Next(-4, 6), dice.Next(-5, 6));
        return design.TryAdd(member.A, apex) && design.TryAdd(apex, member.B) && AddMember(design, apex);
    }

    private bool AddMember(Design design, Cell from)
    {
        const int Attempts = 6;
        var before = design.Members.Length;
        // The count is compared because TryAdd also returns true for a member that is already
        // there or has no length. On a symmetric site one success can add two.
        for (var i = 0; i < Attempts && design.Members.Length == before; i++)
            design.TryAdd(from, PointNear(design, from));
        return design.Members.Length > before;
    }

    /// <summary>A point within a beam's reach, or one that a cable could join to a high anchor.</summary>
    private Cell PointNear(Design design, Cell center)
    {
        // In squared grid steps: an offset of (4, 5) gives 41 and is within reach, (6, 3) gives 45
        // and is not.
        const int BeamReachSquared = 41;
        var isHighAnchor = design.Site.IsHighAnchor(center);
        near.Clear();
        foreach (var joint in design.Joints)
        {
            if (isHighAnchor || joint.SquaredDistanceTo(center) <= BeamReachSquared)
                near.Add(joint);
        }
        foreach (var anchor in design.Site.Anchors)
        {
            if (anchor.Y > 0 || anchor.SquaredDistanceTo(center) <= BeamReachSquared)
                near.Add(anchor);
        }
        return near.Count > 0 ? near[dice.Next(near.Count)] : center;
    }

    /// <summary>Moves joints and takes their members along. On a symmetric site the left half leads, and the right half follows.</summary>
    private bool Reshape(Design design, Func<Cell, Cell> move, bool mayDropMembers = false)
    {
        var site = design.Site;
        lifted.Clear();
        foreach (var member in design.Members)
        {
            if (Moved(member.A) != member.A || Moved(member.B) != member.B)
                lifted.Add(member);
        }
        // Everything is lifted before anything is put back, so that moved members are not tested
        // against the old places of others.
        foreach (var member in lifted)
            design.Remove(member);
        foreach (var member in lifted)
        {
            // A beam that has become short enough for wood is mostly better off in it.
            var type = member.Type == ConstraintType.Steel && dice.Next(3) > 0 ? ConstraintType.Wood : member.Type;
            if (!design.TryAdd(Moved(member.A), Moved(member.B), type) && !mayDropMembers)
                return false;
        }
        return lifted.Count > 0;

        // For a joint right of the middle, its left image is moved and the result mirrored back. A
        // move that matches only a cell in the right half therefore changes nothing, and Reshape
        // returns false.
        Cell Moved(Cell cell) => site.IsAnchor(cell) ? cell
            : site.IsSymmetric && site.Mirror(cell) is var image && image.X < cell.X ? site.Mirror(move(image)) : move(cell);
    }
}
