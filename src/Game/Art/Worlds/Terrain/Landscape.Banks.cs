/*
 * Models one side of the gap: the cliff from the water up to the rim, the ground behind it and the
 * foam at its foot. ModelBank stacks rings from CliffPoint at the heights that Levels gives,
 * closes them with the rim, and hands them to Facets as natural rock or to Blockwork as a dressed
 * wall. Levels, Strata, RockAt and Waterline also serve the class's free-standing rocks. Colours
 * and icicles draw on the shared, seeded Dice, so one draw more or less changes everything
 * modelled later with it.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Terrain;

internal sealed partial class Landscape
{
    /// <summary>The thickness of the turf, snow or coping that caps a cliff.</summary>
    private const float Lip = 0.55f;

    /// <summary>
    /// The first step must stay 0: it lays the ground's first row on the rim, so no crack opens at
    /// the cliff top.
    /// </summary>
    private static readonly float[] InlandSteps = [0, 4, 12, 24, 42, 70, 110, 170, 260, 400, River.WorldRadius];

    /// <summary>
    /// The blend depends on x and z alone, so turf on separate meshes matches where they meet.
    /// </summary>
    private Color TurfAt(Vector3 point) =>
        Color.Lerp(geology.Turf[0], geology.Turf[1], 0.5f + noise.Smooth(point.X / 26 + 9, point.Z / 26) * 0.6f);

    private void ModelBank(Bank bank)
    {
        // Seen from the water, points must run to the right.
        var rim = river.Rim(bank);
        // Outward makes a quarter turn from the running direction, so this order decides whether
        // bulges and foam go towards the water or into the bank.
        if (bank.Side > 0)
            Array.Reverse(rim);

        var levels = Levels(bank.Outline, site.WaterLevel, 0);
        // The rim itself is the last ring, so cliff[0] is the waterline and cliff[^2] the
        // underside of the cap.
        Vector3[][] cliff = [.. levels.Select((y, level) => rim.Select((_, i) => CliffPoint(bank, rim, i, y, level)).ToArray()), rim];
        // With no roughness, CliffPoint's relief and sag come to zero, which leaves the even
        // courses that Blockwork needs.
        if (geology.Roughness > 0)
            Solid.Facets(cliff, (level, _, normal) => level == levels.Length - 1 ? geology.Turf[0] : RockAt(levels[level] + 0.05f, normal));
        else
            Blockwork(cliff);
        if (geology.Icicles)
            Icicles(cliff[^2]);
        Waterline(cliff[0]);

        Solid.Sheet(InlandSteps.Length, rim.Length, (step, i) =>
        {
            var point = rim[i] + Vector3.UnitX * bank.Side * InlandSteps[step];
            var isHinterland = InlandSteps[step] > 30 && MathF.Abs(point.Z) > 28;
            return Shapes.Corner(point, isHinterland && geology.Hinterland is { } hinterland ? hinterland : TurfAt(point));
        });
    }

    /// <summary>The heights at which a rock's rings lie: its strata, the corners of its outline and the underside of its cap.</summary>
    private float[] Levels(Silhouette outline, float bottom, float top)
    {
        var corners = outline.Corners.Where(y => y > bottom + 0.1f && y < top - Lip).ToArray();
        // Corners of the outline win: a stratum within 0.7 of one is dropped, or the two rings
        // would enclose a sliver. The top itself is left for the caller to add.
        var strata = Strata(bottom, top).Where(y => corners.All(corner => MathF.Abs(corner - y) > 0.7f));
        return [.. corners.Concat(strata).Append(bottom).Append(top - Lip).Distinct().Order()];
    }

    private IEnumerable<float> Strata(float bottom, float top, int thinning = 1)
    {
        var step = geology.StratumHeight * thinning;
        // Heights are whole multiples of the step, so layers line up between rocks whatever their
        // foot. With a step of 2, a bottom of -10 and a top of 0, this yields -8, -6, -4 and -2.
        for (var y = MathF.Ceiling((bottom + 0.8f) / step) * step; y < top - Lip - 0.8f; y += step)
            yield return y;
    }

    private Vector3 CliffPoint(Bank bank, Vector3[] rim, int i, float y, int level)
    {
        // Distant banks are lower and their facets coarser; close to the road nothing is left to chance.
        var depth = -y;
        // Squeezes the cliff between a lowered rim and the water, so each column still ends at the
        // water's level. With water at -10 and a rim at -4 the factor is 0.6: depth 5 lands at -7
        // and depth 10 at -10.
        var squeeze = 1 - rim[i].Y / site.WaterLevel;
        var wild = Noise.Step(River.Chamfer, 10, MathF.Abs(rim[i].Z));
        var outward = Outward(rim, i);
        var coarseness = 1 + MathF.Abs(rim[i].Z) / 70;
        var rib = (i % 2 - 0.5f + noise.At(i, -9) * 0.6f) * geology.Ribs * Noise.Step(-1, 4, depth);
        var relief = (noise.At(i, (int)(y * 2) * 2 + bank.Side) * 0.45f + noise.At((int)(y * 2), -5) * 0.4f + rib) * coarseness;
        var isLip = depth <= Lip + 0.01f;
        var bulge = isLip ? 0.1f + (0.1f + 0.2f * geology.Roughness) * wild : (relief + depth * 0.13f * squeeze) * geology.Roughness * wild;

        var point = rim[i] + outward * bulge;
        var sag = level == 0 ? 0 : isLip ? i % 2 * 0.5f : noise.At(i, (int)y + 30) * 0.4f * geology.Ribs;
        point.Y -= depth * squeeze + sag * wild * MathF.Min(1, geology.Roughness);

        // Beside the road the cliff is the level's own ground, and in front of it nothing may hide the gap.
        var edge = bank.EdgeAt(y);
        var isLedgeInFront = rim[i].Z < -River.Chamfer && (edge - bank.Edge) * bank.Side < 0;
        point.X += isLedgeInFront ? 0 : (edge - bank.Edge) * Noise.Step(30, 9, MathF.Abs(rim[i].Z));
        // Taking the absolute relief means that roughness beside the road only cuts inland, never
        // out into the gap.
        if (!isLip)
            point.X += bank.Side * MathF.Abs(relief) * 0.5f * geology.Roughness * (1 - wild);
        // In the front half, a point more than 0.25 past the face towards the water is pulled back
        // to it. On a right bank with its face at 20, 19.5 becomes 20.
        if (point.Z < 0 && (point.X - edge) * bank.Side < -0.25f)
            point.X = edge;
        return point;
    }

    private static Vector3 Outward(Vector3[] line, int i)
    {
        // A closed line repeats its first point at the end, so the neighbour across the seam is
        // one further in. An open line uses its end point twice, and the one real segment sets the
        // direction.
        var isClosed = line[0] == line[^1];
        var (before, after) = (i > 0 ? line[i - 1] : line[isClosed ? ^2 : 0], i < line.Length - 1 ? line[i + 1] : line[isClosed ? 1 : ^1]);
        var along = (after - line[i]).Normalized() + (line[i] - before).Normalized();
        // A line running along +z gives +x.
        return new Vector3(along.Z, 0, -along.X).Normalized();
    }

    /// <summary>
    /// Facets within about 30 degrees of level count as ledges and get turf.
    /// </summary>
    private Color RockAt(float y, Vector3 normal) => normal.Y > 0.86f
        ? Dice.Vary(geology.Turf[0], 0.03f)
        : Dice.Vary(geology.StratumAt(y), 0.035f).Shaded(float.Lerp(0.82f, 1.04f, Noise.Step(0, 9, y - site.WaterLevel)));

    /// <summary>A wall of dressed stones in a running bond, under a pale coping.</summary>
    private void Blockwork(Vector3[][] courses)
    {
        for (var course = 0; course < courses.Length - 1; course++)
        {
            var (below, above) = (courses[course], courses[course + 1]);
            var stone = geology.Strata[0];
            for (var i = 0; i < below.Length - 1; i++)
            {
                // A stone runs from one segment's joint to the next one's, across the ring point
                // between them. Its colour therefore changes at the joint, not at the start of a
                // segment, and alternate courses are offset by half a segment.
                var joint = course % 2 == 0 ? 0.25f : 0.75f;
                var (foot, head) = (Vector3.Lerp(below[i], below[i + 1], joint), Vector3.Lerp(above[i], above[i + 1], joint));
                Lay(below[i], above[i], head, foot);
                stone = Dice.Vary(Dice.Pick(geology.Strata), 0.025f);
                Lay(foot, head, above[i + 1], below[i + 1]);
            }

            void Lay(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
            {
                var color = course == courses.Length - 2 ? geology.Verge : stone;
                Solid.Face([a, b, c, d], [Damp(color, a), Damp(color, b), Damp(color, c), Damp(color, d)]);
            }
        }

        Color Damp(Color color, Vector3 at) => Color.Lerp(color * Color.Hex(0x9DB5A6), color, (at.Y - site.WaterLevel) / 3);
    }

    private void Icicles(Vector3[] eaves)
    {
        for (var i = 0; i < eaves.Length - 1; i++)
        {
            // The tests do not depend on n, so a segment gets three icicles or none.
            for (var n = 0; n < 3 && eaves[i].Z < -River.Headland && site.DistanceFromGap(eaves[i]) < 35; n++)
            {
                var root = Vector3.Lerp(eaves[i], eaves[i + 1], Dice.NextSingle()) + Outward(eaves, i) * 0.25f;
                Solid.Lathe(root, 3, [(0, -Dice.Range(0.6f, 1.9f), Color.White), (0.26f, 0.15f, Color.Hex(0xBFE8FA))], Dice);
            }
        }
    }

    /// <summary>Foam and shallows outside a line of points at the water's edge.</summary>
    private void Waterline(Vector3[] edge)
    {
        (float Reach, Color Color)[] bands =
            [(3.2f, climate.Shallows.WithAlpha(0)), (0.75f, climate.Shallows.WithAlpha(0.5f)), (0.55f, climate.Cloud.WithAlpha(0.55f)),
                (-0.6f, climate.Cloud.WithAlpha(0.8f))];
        // Keeps z between -100 and 200; a sheet needs at least two points.
        var shown = edge.Where(point => MathF.Abs(point.Z - 50) < 150).ToArray();
        if (shown.Length < 2)
            return;
        Surf.Sheet(bands.Length, shown.Length, (band, i) =>
        {
            // The last band's negative reach tucks the foam under the rock, so no gap shows at the
            // edge.
            var point = shown[i] + Outward(shown, i) * bands[band].Reach * (1 + noise.Smooth(shown[i].X / 2, shown[i].Z / 2) * 0.45f);
            var color = bands[band].Color;
            return Shapes.Corner(point with { Y = site.WaterLevel + 0.05f },
                color.WithAlpha(color.A * Noise.Step(190, 40, MathF.Abs(point.Z))));
        });
    }
}
