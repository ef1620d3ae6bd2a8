using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Terrain;

internal sealed partial class Landscape
{
    /// <summary>A steep, layered rock with a level top: a butte, a table land or an islet.</summary>
    /// <param name="top">The middle of its top.</param>
    /// <param name="radii">Half its top's extent along x and z.</param>
    /// <param name="bottom">The height of its foot.</param>
    /// <param name="scree">How far a slope of rubble spreads at its foot, as a share of its height.</param>
    public void Mesa(Vector3 top, Vector2 radii, float bottom, float scree = 0)
    {
        var shape = new Noise(Dice.Next());
        var distance = site.DistanceFromGap(top);
        var sides = Math.Clamp((int)(radii.Length() * 30 / (distance + 40)) + 7, 7, 20);
        var relief = MathF.Min(MathF.Min(radii.X, radii.Y) * 0.16f, 1 + distance / 130);
        var height = top.Y - bottom;

        // A distant cap is thicker, or it would not be seen.
        var lip = MathF.Min(Lip + distance / 160, height * 0.3f);
        float[] levels = [bottom, .. Strata(bottom, top.Y - lip + Lip, 1 + (int)(distance / 170)), top.Y - lip, top.Y];

        Vector3[][] rings = [.. levels.Select((y, level) => Shapes.Ring(sides, (side, heading) =>
        {
            var depth = (top.Y - y) / height;
            var squared = heading / MathF.Pow(MathF.Max(MathF.Abs(heading.X), MathF.Abs(heading.Z)), 0.45f);
            var rib = (side % 2 - 0.5f) * geology.Ribs;
            var ledge = (level >= levels.Length - 2 ? rib + 0.3f : rib + shape.At(side, level) * 0.5f + shape.At(-1, level) * 0.5f) * relief;
            var sag = level == levels.Length - 2 ? side % 2 * lip * 0.7f : level is 0 || level == levels.Length - 1
                ? 0 : shape.At(level, side) * 0.4f * geology.Ribs;
            var spread = height * (depth * 0.07f + scree * MathF.Max(0, depth - 0.55f) / 0.45f);
            return top with { Y = y - sag } + squared * new Vector3(radii.X, 0, radii.Y) * (1 + shape.At(side, -1) * 0.15f)
                + heading * (ledge + spread);
        }))];
        Solid.Facets(rings, (level, middle, normal) => level == levels.Length - 2 ? TurfAt(middle) : RockAt(levels[level] + 0.05f, normal));
        Cap(rings[^1], TurfAt(top));
        if (bottom <= site.WaterLevel)
            Waterline(rings[0]);
        Reserve(top, MathF.Max(radii.X, radii.Y) + height * scree * 0.6f);
    }

    /// <summary>Lower steps of rock against the cliffs, clear of the gap; gives the middles of their tops.</summary>
    public List<Vector3> Buttresses()
    {
        List<Vector3> tops = [];
        foreach (var bank in site.Banks)
        {
            foreach (var z in (float[])[-9.7f, -10.6f, -11.8f, -13.6f, -17, -24, 17, 30, 47])
            {
                var radius = Dice.Range(1.8f, 3) - site.WaterLevel * 0.05f;
                var top = river.Ashore(bank, z,
                    z < 0 ? Dice.Range(0, 2) : -1) with
                { Y = float.Lerp(site.WaterLevel + 1.2f, -1.8f, Dice.NextSingle()) };
                top.Z -= z < 0 ? radius * 0.4f + 1 - top.Y * 0.13f : 0;
                if (site.WaterLevel > -3.5f || Dice.Chance(0.2f))
                    continue;
                Mesa(top, new Vector2(radius, radius * 0.8f), site.WaterLevel, scree: 0.06f);
                tops.Add(top - Vector3.UnitZ * 0.5f);
            }
        }
        return tops;
    }

    /// <summary>Models a hill or a mountain, and gives the middles of its gentler facets, where trees can stand.</summary>
    /// <param name="peak">Its shape.</param>
    /// <param name="paint">A facet's colour from its share of the way up, which is the same all round one ring.</param>
    public List<Vector3> Mountain(Peak peak, Func<float, Color> paint)
    {
        List<Vector3> slopes = [];
        Solid.Facets(peak.Surface(), (ring, middle, normal) =>
        {
            if (normal.Y > 0.7f && middle.Y > river.Grounded(middle).Y)
                slopes.Add(middle);
            return Dice.Vary(paint((ring + 0.5f) / peak.Rings), 0.025f);
        });
        Reserve(peak.Foot, peak.Radius * 0.8f);
        return slopes;
    }

    /// <summary>A distant mountain, with a lower shoulder if it stands where the main camera looks.</summary>
    public void Massif(Vector3 foot, float radius, float height, Func<float, Color> paint)
    {
        Mountain(new Peak(foot, radius, height, Dice.Next()) { Rings = 6, Sharpness = 1.15f, Ruggedness = 1.2f }, paint);
        if (foot.Z > MathF.Abs(foot.X) / 2)
        {
            var shoulder = foot + new Vector3(Dice.Side() * Dice.Range(0.35f, 0.55f), 0, -0.2f) * radius;
            Mountain(new Peak(shoulder, radius * 0.75f, height * 0.72f, Dice.Next()), share => paint(share * 0.8f));
        }
    }

    /// <summary>Rounded hills of turf on the banks; gives places on them for trees.</summary>
    public List<Vector3> Hills(int count, (float Min, float Max) distance, float radius, float height) =>
    [
        .. Scatter(count, distance, radius).SelectMany(spot => Mountain(
            new Peak(spot - Vector3.UnitY * 2.5f, radius * Dice.Range(0.9f, 1.15f), height * Dice.Range(0.6f, 1.2f) + 2.5f, Dice.Next())
            {
                Sharpness = 0.62f, Ruggedness = 0.35f, Rings = 3, Sides = 10,
            },
            share => Color.Lerp(TurfAt(spot), geology.Turf[1], share))),
    ];

    public void Boulder(Vector3 at, float radius, Color? cap = null)
    {
        var stone = Dice.Pick(geology.Strata);
        Solid.Lathe(at, 5, [(radius, -radius * 0.3f, stone.Shaded(0.8f)), (radius * 0.85f, radius * 0.55f, stone),
            (0, radius * 0.9f, cap ?? stone)], Dice, 0.25f);
    }

    /// <summary>Stones in the water along both shores, clear of the gap.</summary>
    public void ShoreStones(int count, Color? cap = null)
    {
        for (var i = 0; i < count; i++)
        {
            var bank = site.Banks[i % 2];
            var z = i % 3 == 0 ? Dice.Range(-16, -9.5f) : Dice.Range(14, 90);
            var reach = (river.HeightAt(z) - site.WaterLevel) * 0.2f + Dice.Range(1, 4);
            var at = river.Ashore(bank, z, -reach) with { Y = site.WaterLevel } - Vector3.UnitZ * (z < 0 ? reach + 3 : 0);
            var radius = Dice.Range(0.7f, 2);
            Boulder(at, radius, cap);
            Waterline(Shapes.Ring(6, (_, heading) => at + heading * radius * 0.8f));
        }
    }

    /// <summary>Plates of ice adrift near the shores.</summary>
    public void Floes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var z = i % 3 == 0 ? Dice.Range(-22, -11) : Dice.Range(12, 120);
            var at = river.Ashore(site.Banks[i % 2], z, -Dice.Range(5, 13)) with { Y = site.WaterLevel };
            var plate = Shapes.Ring(6, (_, heading) => at + heading * Dice.Range(0.7f, 1.4f) * (1 + i % 4 * 0.4f));
            Vector3[] top = [.. plate.Select(point => point + Vector3.UnitY * 0.22f)];
            Solid.Facets([plate, top], (_, _, _) => Color.Hex(0xA9DCF2));
            Cap(top, geology.Turf[1]);
        }
    }

    /// <summary>A rock under or over the bridge, a little deeper than the deck, with the level's outline for its silhouette.</summary>
    private void Crag(Silhouette outline, float nearZ, float farZ)
    {
        const int Across = 4;
        var shape = new Noise(Dice.Next());
        var bottom = MathF.Max(outline.Bottom, site.WaterLevel);
        float[] levels = [.. Levels(outline, bottom, outline.Top), outline.Top];
        var along = Math.Clamp((int)(levels.Select(outline.SpanAt).Max(span => span.Right - span.Left) / 2.6f), 2, 8);
        Vector3[][] rings = [.. levels.Select((y, level) => Shapes.Ring(2 * (along + Across), (point, _) =>
        {
            // Along the near end and the right side, then the far end and the left side.
            var (left, right) = outline.SpanAt(y);
            var (isFarHalf, step) = (point >= along + Across, point % (along + Across));
            var relief = level >= levels.Length - 2 ? 0 : MathF.Abs(shape.At(point, level)) * geology.Roughness;
            var (u, v) = step < along ? ((step + 1f) / (along + 1), 0f) : (1f, (step - along) / (Across - 1f));
            var bulge = step < along
                ? MathF.Min(outline.Top - y, 4) * (0.1f + relief * 0.22f + step % 2 * 0.12f * geology.Ribs) * geology.Roughness : 0;
            var inset = step < along ? 0 : relief * MathF.Min(0.45f, (right - left) * 0.15f);
            return isFarHalf
                ? new Vector3(float.Lerp(right, left, u) + inset, y, float.Lerp(farZ, nearZ, v) + bulge)
                : new Vector3(float.Lerp(left, right, u) - inset, y, float.Lerp(nearZ, farZ, v) - bulge);
        }))];

        if (geology.Roughness > 0)
            Solid.Facets(rings, (level, _, normal) => level == levels.Length - 2 ? geology.Turf[0] : RockAt(levels[level] + 0.05f, normal));
        else
            Blockwork(rings);
        Cap(rings[^1], geology.Turf[0]);
        if (bottom > site.WaterLevel)
            Cap([.. rings[0].Reverse()], geology.Strata[0]);
        else
            Waterline(rings[0]);
    }

    private void Cap(Vector3[] ring, Color color)
    {
        var middle = ring.Skip(1).Aggregate(Vector3.Add) / (ring.Length - 1);
        Solid.Facets([ring, Array.ConvertAll(ring, _ => middle)], (_, _, _) => color);
    }
}
