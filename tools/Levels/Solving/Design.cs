using System.Runtime.InteropServices;
using Keltrava.Driver;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>A bridge on the drawing board. It takes only members that can be drawn and that keep it tidy and, if its site is, symmetric.</summary>
internal sealed class Design(Site site)
{
    private static readonly MaterialsConfiguration Prices = new(GameMode.NormalMode);

    private readonly List<Member> members = [];
    private readonly List<Cell> joints = [];
    private bool areJointsKnown;

    public Site Site => site;

    public ReadOnlySpan<Member> Members => CollectionsMarshal.AsSpan(members);

    /// <summary>The ends that are not anchors, sorted.</summary>
    public ReadOnlySpan<Cell> Joints => CollectionsMarshal.AsSpan(areJointsKnown ? joints : FindJoints());

    public int Cost
    {
        get
        {
            var cost = 0;
            foreach (var member in Members)
                cost += Prices.Config(member.Type).CostOf(member.Length);
            return cost;
        }
    }

    public bool SpansTheGap
    {
        get
        {
            var road = 0;
            foreach (var member in Members)
                road += member.IsRoad ? member.Width : 0;
            return road == site.Right.X - site.Left.X;
        }
    }

    /// <summary>As much of a stored bridge as still fits the site.</summary>
    public static Design Of(Site site, MapObjectData bridge)
    {
        var design = new Design(site);
        foreach (var (from, to, type) in bridge.Elements())
            design.TryAdd(Cell.At(from), Cell.At(to), type);
        return design;
    }

    public MapObjectData ToData() => ToData(members.OrderBy(member => (!member.IsRoad, member.Type, member.A.Rank, member.B.Rank)));

    public MapObjectData ToData(IEnumerable<Member> part) =>
        StoredBridges.Of([.. site.Anchors.Select(anchor => anchor.Place)], [.. part.Select(member => (member.A.Place, member.B.Place, member.Type))]);

    public bool IsSameAs(Design other) => members.Count == other.members.Count && members.TrueForAll(other.members.Contains);

    public Design Copy() => new Design(site).Become(this);

    public Design Become(Design other)
    {
        members.Clear();
        members.AddRange(other.members);
        areJointsKnown = false;
        return this;
    }

    /// <summary>Adds a member and its mirror image, or neither. One that is there already, or has no length, counts as added.</summary>
    public bool TryAdd(Cell a, Cell b, ConstraintType type = ConstraintType.Wood)
    {
        var wanted = Member.Between(a, b, type);
        if (a == b || IndexOf(wanted) >= 0)
            return true;
        if (site.Fit(wanted) is not { } member)
            return false;
        foreach (var other in Members)
        {
            if (member.Clashes(other))
                return false;
        }

        // A member may cross its own image: that is the cross brace of a middle panel.
        if (site.IsSymmetric && site.Mirror(member) is var image && image != member)
        {
            if (site.Fit(image) != image || member.Grazes(image))
                return false;
            members.Add(image);
        }
        members.Add(member);
        areJointsKnown = false;
        return true;
    }

    /// <summary>Removes a member and its mirror image.</summary>
    public void Remove(Member member)
    {
        members.Remove(member);
        if (site.IsSymmetric)
            members.Remove(site.Mirror(member));
        areJointsKnown = false;
    }

    private int IndexOf(Member member)
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].Joins(member))
                return i;
        }
        return -1;
    }

    private List<Cell> FindJoints()
    {
        joints.Clear();
        foreach (var member in Members)
        {
            Insert(member.A);
            Insert(member.B);
        }
        areJointsKnown = true;
        return joints;

        void Insert(Cell end)
        {
            var place = Cell.Search(CollectionsMarshal.AsSpan(joints), end);
            if (place < 0 && !site.IsAnchor(end))
                joints.Insert(~place, end);
        }
    }
}
