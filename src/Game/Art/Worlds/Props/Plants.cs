/*
 * Adds plants to one mesh, with shapes that get simpler with the distance from the site's gap. Fir
 * and Broadleaf ask the site for that distance and choose a form; Bush and Cactus have one form.
 * All of them draw from the shared dice, so an extra draw in one plant changes those that come
 * after it.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Terrain;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>Trees and smaller growth. Those far from the bridge have fewer faces.</summary>
internal sealed class Plants(MeshBuilder m, Random dice, Site site)
{
    private const float DetailedWithin = 75;

    private static readonly Color Bark = Color.Hex(0x7A5638);

    /// <summary>A fir whose tiers shade from <paramref name="needles"/> at their hems to <paramref name="tips"/>.</summary>
    public void Fir(Vector3 at, float height, Color needles, Color? tips = null)
    {
        var hem = dice.Vary(needles, 0.1f);
        var tip = tips ?? hem.Shaded(1.3f);
        var radius = height * dice.Range(0.24f, 0.3f);
        var distance = site.DistanceFromGap(at);
        // Beyond 150 a fir is a single cone; from 75 to 150 it has two tiers and no trunk, and
        // nearer it has three and a trunk.
        if (distance > DetailedWithin * 2)
        {
            m.Lathe(at, 5, [(radius, -0.5f, hem), (0, height, tip)], dice);
            return;
        }

        var tiers = distance < DetailedWithin ? 3 : 2;
        if (tiers == 3)
            Trunk(at, height * 0.2f, height * 0.04f);
        for (var tier = 0; tier < tiers; tier++)
        {
            // For three tiers and height 10 the hems are at 1.4, 3.8 and 6.2 and the tops at 6.4,
            // 8.8 and 10, so each tier reaches into the next. The hem radius shrinks to 0.76 and
            // then 0.52 of the first.
            var y = height * ((tiers == 3 ? 0.14f : 0) + 0.72f * tier / tiers);
            var top = tier == tiers - 1 ? height : y + height * 1.5f / tiers;
            m.Lathe(at, 4 + tiers, [(radius * (1 - 0.72f * tier / tiers), y, hem), (0, top, tip)], dice, 0.08f);
        }
    }

    public void Broadleaf(Vector3 at, float height, Color leaves)
    {
        var color = dice.Vary(leaves, 0.08f);
        var (shade, light) = (color * new Color(0.66f, 0.76f, 0.8f), color.Shaded(1.1f));
        var radius = height * 0.36f;
        // At exactly 75 this tree is still detailed, while a fir has already dropped to two tiers.
        if (site.DistanceFromGap(at) > DetailedWithin)
        {
            m.Lathe(at, 5, [(radius * 0.7f, 0, shade), (radius * 1.15f, height * 0.4f, color), (radius * 0.72f, height * 0.74f, light),
                (0, height * 0.82f, light)], dice, 0.1f);
            return;
        }
        Trunk(at, height * 0.45f, height * 0.045f);
        m.Blob(at + Vector3.UnitY * height * 0.65f, radius, 1, shade, light, dice);
        // Half the near trees get a smaller, lower crown to one side, which breaks the round
        // outline.
        if (dice.Chance(0.5f))
            m.Blob(at + Vector3.UnitY * height * 0.48f + Shapes.Heading(dice.Spread(3)) * radius * 0.75f, radius * 0.62f, 0.9f, shade, light,
                dice, 5);
    }

    public void Bush(Vector3 at, float radius, Color leaves) => m.Lathe(
        at, 5, [(radius, -0.1f, leaves.Shaded(0.72f)), (radius * 0.8f, radius * 0.85f, leaves), (0, radius * 1.1f, leaves.Shaded(1.15f))],
        dice, 0.18f);

    public void Cactus(Vector3 at, float height)
    {
        var green = dice.Vary(Color.Hex(0x5C9A5B), 0.08f);
        var girth = height * 0.085f;
        using var turned = m.Place(at, new Vector3(0, dice.Spread(40), 0));
        Stem(Vector3.Zero, height, girth);
        foreach (var side in (int[])[-1, 1])
        {
            // For height 10 the arms leave at 3 to 5.2 and are 3.2 long, so they end at 8.4 or
            // lower, below the main stem's tip.
            var elbow = new Vector3(side * height * 0.23f, height * dice.Range(0.3f, 0.52f), 0);
            // The beam starts on the stem's axis and runs slightly past the elbow, so it covers
            // the foot of the upright arm.
            m.Beam(elbow with { X = 0 }, elbow + Vector3.UnitX * side * girth * 0.4f, girth * 1.2f, girth * 1.2f, green);
            Stem(elbow, height * 0.32f, girth * 0.8f);
        }

        void Stem(Vector3 foot, float length, float radius) =>
            m.Lathe(foot, 5, [(radius, 0, green.Shaded(0.85f)), (radius, length - radius * 0.7f, green), (0, length, green.Shaded(1.15f))]);
    }

    /// <summary>
    /// The flared base lies half a unit under the ground, so slopes do not leave it hanging.
    /// </summary>
    private void Trunk(Vector3 at, float height, float radius) =>
        m.Lathe(at, 4, [(radius * 1.3f, -0.5f, Bark.Shaded(0.8f)), (radius, height, Bark)]);
}
