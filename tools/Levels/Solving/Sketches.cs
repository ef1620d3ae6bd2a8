namespace Keltrava.Tools.Levels.Solving;

/// <summary>First drafts to search from: through and deck trusses, arches, trestles and stays, all with too many members.</summary>
internal static class Sketches
{
    /// <summary>In grid steps, the length of a beam of steel.</summary>
    private const int LongestPanel = 6;

    public static Design Draw(Site site, Random dice)
    {
        var design = new Design(site);
        var deck = Deck(site, panel: dice.Next(3, LongestPanel + 1));
        foreach (var (from, to) in deck.Zip(deck.Skip(1)))
            design.TryAdd(from, to);

        List<Cell> points = [.. site.Anchors, .. deck];
        var style = dice.Next(5);
        if (style is 0 or 1 or 4)
            points.AddRange(Chord(site, deck, dice, side: 1));
        if (style is 0 or 2)
            points.AddRange(Chord(site, deck, dice, side: -1));
        foreach (var anchor in site.Anchors.Where(anchor => anchor.Y < -4))
            points.AddRange(Trestle(site, anchor, dice));
        if (site.IsSymmetric)
            points = [.. points.Where(point => point.X <= site.Mirror(point).X).SelectMany(point => new[] { point, site.Mirror(point) })];

        Triangulate(design, [.. points.Distinct()]);
        return design;
    }

    /// <summary>Evenly spaced joints from bank to bank, which meet any anchor at the road's height.</summary>
    private static Cell[] Deck(Site site, int panel)
    {
        var stops = site.Anchors.Where(anchor => anchor.Y == 0).Select(anchor => anchor.X).Order().ToArray();
        var joints =
            from span in stops.Zip(stops.Skip(1))
            let panels = (span.Second - span.First + panel - 1) / panel
            from i in Enumerable.Range(0, panels + 1)
            let fromMiddle = (span.Second - span.First) * ((float)i / panels - 0.5f)
            select new Cell((int)MathF.Round((span.First + span.Second) / 2f + fromMiddle * 0.999f), 0);
        return [.. joints.Distinct()];
    }

    /// <summary>A level, arched or hollow row of joints, over the deck's joints (Pratt) or between them (Warren).</summary>
    private static IEnumerable<Cell> Chord(Site site, Cell[] deck, Random dice, int side)
    {
        var (atEnds, inMiddle) = (dice.Next(2, 6), dice.Next(2, 6));
        var places = dice.Next(3) == 0 ? deck[1..^1].Select(joint => joint.X) : deck.Zip(deck.Skip(1), (a, b) => (a.X + b.X) >> 1);
        return
            from x in places
            let along = (float)(x - site.Left.X) / (site.Right.X - site.Left.X)
            select new Cell(x, side * (int)MathF.Round(float.Lerp(atEnds, inMiddle, 4 * along * (1 - along))));
    }

    /// <summary>Storeys of one or two joints that climb from a deep anchor to the deck, leaning towards the middle of the gap.</summary>
    private static IEnumerable<Cell> Trestle(Site site, Cell foot, Random dice)
    {
        var (storey, halfWidth) = (dice.Next(3, LongestPanel), dice.Next(0, 4));
        var lean = dice.Next(0, 4) * Math.Sign(site.Mirror(foot).X - foot.X);
        for (var at = foot.Moved(lean, storey); at.Y < -1; at = at.Moved(lean, storey))
        {
            yield return at.Moved(-halfWidth, 0);
            yield return at.Moved(halfWidth, 0);
        }
    }

    /// <summary>Joins every pair that can be joined, the shortest first; only a high anchor gets cables.</summary>
    private static void Triangulate(Design design, Cell[] points)
    {
        var pairs = from a in points from b in points where a.Rank < b.Rank orderby a.SquaredDistanceTo(b) select Member.Between(a, b, default);
        foreach (var pair in pairs)
        {
            if (design.Site.Fit(pair) is { } member && (!member.IsCable || design.Site.HangsFromAnchor(member)))
                design.TryAdd(member.A, member.B);
        }
    }
}
