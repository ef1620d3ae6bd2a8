using Keltrava.Game.Core.Bridge;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>Cuts a design into growing parts. They grow outwards from the anchors, so each can be drawn and gives away a little more.</summary>
internal static class HintParts
{
    public static IEnumerable<MapObjectData> Of(Design design, int count)
    {
        var order = InBuildingOrder(design);
        return
            from part in Enumerable.Range(1, count)
            let steps = (order.Count * part + count - 1) / count
            select design.ToData(order.Take(steps).SelectMany(step => step));
    }

    /// <summary>Each step is a member that starts at a standing point, with its mirror image if the site is symmetric.</summary>
    private static List<Member[]> InBuildingOrder(Design design)
    {
        var site = design.Site;
        var waiting = design.Members.ToArray().ToList();
        var reached = site.Anchors.ToHashSet();
        List<Member[]> order = [];
        while (waiting.Count > 0)
        {
            // A member that closes a triangle comes first, so that a part ends in whole panels.
            var next = waiting.Where(member => reached.Contains(member.A) || reached.Contains(member.B))
                .MinBy(member => (!Closes(member), DistanceFromBanks(member), member.A.Rank, member.B.Rank));
            Member[] step = site.IsSymmetric && site.Mirror(next) != next ? [next, site.Mirror(next)] : [next];
            order.Add(step);
            waiting.RemoveAll(step.Contains);
            reached.UnionWith(step.SelectMany(member => new[] { member.A, member.B }));
        }
        return order;

        bool Closes(Member member) => reached.Contains(member.A) && reached.Contains(member.B);

        int DistanceFromBanks(Member member) => Math.Min(member.B.X - site.Left.X, site.IsSymmetric ? site.Right.X - member.A.X : int.MaxValue);
    }
}
