/*
 * Models whatever carries the bridge between and beside the banks: rock islands from the layout's
 * ground outlines, then a support for each anchor. ModelSupports picks the kind of support by the
 * anchor's type and height, and Bearing adds the steel or masonry at the anchor itself. Anchors
 * that share an x and a type share one structure, so only the highest builds the whole of it.
 * Natural rock goes through Crag, while piers, portals and masts are built from rings, beams and
 * blocks directly.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Art.Worlds.Terrain;

/// <remarks>The player draws on the front truss, so nothing that holds an anchor reaches in front of it at the anchor's height.</remarks>
internal sealed partial class Landscape
{
    /// <summary>How far a support reaches to either side of the road's middle.</summary>
    private const float Reach = 5;

    /// <summary>The room that the tallest vehicle needs.</summary>
    private const float Headroom = 7.5f;

    /// <summary>The farthest that a tower on a bank leans out over the water.</summary>
    private const float LongestLean = 9;

    private static readonly Color Fittings = Color.Hex(0x3D4653);

    private void ModelSupports()
    {
        foreach (var island in site.Layout.Ground.Select(outline => new Silhouette(outline)))
        {
            Crag(island, -Reach, Reach + 1.5f);
            // Only an island whose top is exactly at road height carries a piece of road.
            if (island.Top == 0)
                Solid.Patch(island.SpanAt(0).Left, island.SpanAt(0).Right, -Reach, Reach, 0.02f, geology.Road);
        }

        foreach (var (at, support) in site.Layout.Anchors)
        {
            // Of anchors one above another on a pillar or tower, the highest stands for all.
            var isTopmost = !site.Layout.Anchors.Any(other => other.On == support && other.At.X == at.X && other.At.Y > at.Y);
            switch (support)
            {
                // The height test covers both kinds. This case must come before the plain Pier and
                // Rock cases, since an anchor above the road needs a tower whatever its type says.
                case AnchorSupport.Pier or AnchorSupport.Rock when at.Y > 0:
                case AnchorSupport.Tower:
                    Tower(at, isTopmost);
                    break;
                // A lower pier or rock anchor matches no case and gets only its bearing. Ground
                // anchors do too, as the bank or island already holds them.
                case AnchorSupport.Pier when isTopmost:
                    Pier(at);
                    break;
                case AnchorSupport.Rock when isTopmost:
                    Stack(at);
                    break;
                case AnchorSupport.Overhang:
                    Overhang(at);
                    break;
                case AnchorSupport.Balloon:
                    Airlift(at);
                    break;
            }
            Bearing(at, support);
        }
    }

    /// <summary>The steel that an anchor is pinned to, at both trusses.</summary>
    private void Bearing(Vector2 at, AnchorSupport support)
    {
        // The && binds first: towers, overhangs and balloons get the pin at any height, the other
        // kinds only above the road, and ground anchors never. One pin then runs through both
        // trusses; otherwise each truss rests on its own block.
        if (support is AnchorSupport.Tower or AnchorSupport.Overhang or AnchorSupport.Balloon || at.Y > 0 && support != AnchorSupport.Ground)
        {
            Solid.Cylinder(at.WithZ(-5.3f), at.WithZ(5.3f), 0.24f, Fittings, 6);
            return;
        }
        foreach (var side in (int[])[-1, 1])
            Solid.Block(new Vector3(at.X, at.Y - 0.75f, side * 4.85f), new Vector3(1.5f, 0.72f, 0.9f), geology.Masonry, taper: 0.6f);
    }

    private void Pier(Vector2 at)
    {
        // The minimum of 0.3 keeps the pier from turning inside out when the anchor is barely
        // above the water.
        var (foot, height) = (new Vector3(at.X, site.WaterLevel, 0), MathF.Max(0.3f, at.Y - 0.5f - site.WaterLevel));
        var courses = Math.Max(1, (int)(height / 1.5f));
        var plinth = MathF.Min(1.1f, height * 0.4f);
        // One ring more than there are courses. An anchor at 0 over water at -8 gives a height of
        // 7.5 and five courses, with the half-width shrinking from about 1.26 at the foot to 1 at
        // the top.
        Vector3[][] shaft = [.. Enumerable.Range(0, courses + 1)
            .Select(course => Plan((height - 0.25f) * course / courses, 1 + height * 0.035f * (1 - (float)course / courses)))];
        Solid.Facets(shaft, (course, _, _) => geology.Masonry.Shaded(course % 2 == 0 ? 1 : 0.9f));

        // The last ring, 0.9, is narrower than the shaft's least half-width of 1, so the footing
        // closes inside the shaft and needs no cap.
        Vector3[][] footing = [Plan(0, 1.7f + height * 0.035f), Plan(plinth, 1.55f + height * 0.035f), Plan(plinth + 0.15f, 0.9f)];
        Solid.Facets(footing, (_, _, _) => geology.Masonry.Shaded(0.8f));
        Waterline(footing[0]);
        Solid.Block(foot + Vector3.UnitY * (height - 0.5f), new Vector3(2.9f, 0.55f, 2 * Reach + 0.4f), geology.Masonry.Shaded(1.08f));

        // A hexagon whose points cut the water.
        Vector3[] Plan(float y, float half) => Shapes.Ring(6, (_, heading) =>
            foot + new Vector3(MathF.Round(heading.X) * half, y,
                MathF.Sign(heading.Z) * (3.3f + half * (0.3f + 1.4f * MathF.Abs(heading.Z)))));
    }

    private void Stack(Vector2 at)
    {
        // The bottom is always below the water's level, so Crag cuts the rock off there and draws
        // foam instead of an underside. Taking at.Y - 2 also keeps some height when the anchor is
        // close to the water.
        var (top, bottom) = (at.Y - 0.45f, MathF.Min(site.WaterLevel, at.Y - 2) - 0.01f);
        var (height, waist) = (top - bottom, float.Lerp(top, bottom, Dice.Range(0.35f, 0.6f)));
        // For a height of 10 these are 2 and 3.6. The foot stays wider than the waist even at the
        // waist's greatest factor, 1.3.
        var (middle, foot) = (1.5f + height * 0.05f, 2.3f + height * 0.13f);
        Crag(new Silhouette(
            new(at.X - foot, bottom), new(at.X - middle * Dice.Range(0.9f, 1.3f), waist), new(at.X - 1.4f, top),
            new(at.X + 1.4f, top), new(at.X + middle * Dice.Range(0.9f, 1.3f), waist), new(at.X + foot, bottom)), -Reach, Reach + 0.6f);
    }

    private void Tower(Vector2 at, bool isTopmost)
    {
        var bank = site.NearestBank(at.X);
        // Positive over the water, negative inland, on either bank. With a left bank ending at
        // -10, an anchor at -6 gives 4 and one at -20 gives -10.
        var overWater = (bank.Edge - at.X) * bank.Side;
        // A portal needs an anchor high enough to frame the road and close enough to lean to. Its
        // feet stand at least 3.4 inland, or straight below an anchor that is farther inland: in
        // the example above, at -13.4 and -20.
        if (overWater <= LongestLean && at.Y >= Headroom - 1.5f)
            Portal(at, bank, bank.Edge + bank.Side * MathF.Max(3.4f, -overWater), isTopmost);
        else
            Mast(at, overWater > -1 ? site.WaterLevel : 0, isTopmost);
    }

    /// <summary>A frame astride the road, held back by stays.</summary>
    private void Portal(Vector2 at, Bank bank, float footX, bool isTopmost)
    {
        // Splayed legs would pass in front of a lower anchor.
        var stance = site.Layout.Anchors.Count(other => other.At.X == at.X && other.At.Y > 0) > 1 ? 4.7f : 6.1f;
        foreach (var side in (int[])[-1, 1])
        {
            // Anchors at one x share the same feet, so their legs meet at the ground, but a higher
            // anchor's stay is pinned farther inland: 8.5 from the foot at a height of 10.
            var (foot, head) = (new Vector3(footX, 0, side * stance), at.WithZ(side * 4.7f));
            var stay = foot + Vector3.UnitX * bank.Side * (4 + at.Y * 0.45f);
            Solid.Beam(foot, head, 0.75f, 0.75f, geology.Paint).Box(head, new Vector3(1.25f, 1.25f, 1), geology.Paint);
            Solid.Beam(stay, head, 0.26f, 0.26f, geology.Paint.Shaded(0.8f));
            // Lower anchors keep their legs and stays but add no blocks, which would double the
            // ones at the shared feet.
            if (!isTopmost)
                continue;
            Solid.Block(foot, new Vector3(1.9f, 0.9f, 1.5f), geology.Masonry, taper: 0.8f);
            Solid.Block(stay, new Vector3(1.3f, 0.6f, 1.3f), geology.Masonry, taper: 0.8f);
        }
        Solid.Beam(at.WithZ(-4.7f), at.WithZ(4.7f), 0.7f, 0.8f, geology.Paint);
    }

    /// <summary>A lattice mast behind the road, with a jib that reaches over it.</summary>
    private void Mast(Vector2 at, float ground, bool isTopmost)
    {
        const float Behind = 8.2f, Half = 0.9f, Crown = 4;
        // Each anchor has its own jib and tie; the mast below is built once, for the highest.
        Solid.Beam(at.WithZ(-Reach), at.WithZ(Behind), 0.7f, 0.7f, geology.Paint);
        Solid.Beam(at.WithZ(-Reach + 1), new Vector3(at.X, at.Y + Crown, Behind), 0.18f, 0.18f, Fittings);
        if (!isTopmost)
            return;

        var foot = new Vector3(at.X, ground, Behind);
        Solid.Block(foot, new Vector3(3.8f, 1.6f, 3.8f), geology.Masonry, taper: 0.8f);
        if (ground < 0)
            Waterline(Shapes.Ring(8, (_, heading) => foot + heading * 2.2f));
        // Rounding down and dividing the height by the count makes the bays fill it exactly: 16
        // gives six bays of about 2.67, and the legs end level with the anchor before leaning in
        // to the crown.
        var bays = Math.Max(1, (int)((at.Y - ground) / 2.6f));
        var rise = Vector3.UnitY * (at.Y - ground) / bays;
        // The sum and difference turn the four headings by 45 degrees, giving a square with
        // corners at 0.9 along x and z.
        var legs = Shapes.Ring(4, (_, heading) => foot + new Vector3(heading.X + heading.Z, 0, heading.Z - heading.X) * Half);
        for (var leg = 0; leg < 4; leg++)
        {
            var shoulder = legs[leg] + rise * bays;
            Solid.Beam(legs[leg], shoulder, 0.28f, 0.28f, geology.Paint)
                .Beam(shoulder, foot with { Y = at.Y + Crown }, 0.24f, 0.24f, geology.Paint);
            // Even bays climb from this leg to the next and odd bays back again, which makes one
            // zigzag per side. The last side reads legs[4], the ring's repeated first point.
            for (var bay = 0; bay < bays; bay++)
                Solid.Cylinder(legs[leg + bay % 2] + rise * bay, legs[leg + 1 - bay % 2] + rise * (bay + 1), 0.1f, geology.Paint, 3);
        }
    }

    /// <summary>A tor behind the road whose brow juts out over it.</summary>
    private void Overhang(Vector2 at)
    {
        var bank = site.NearestBank(at.X);
        var inland = bank.Side;
        // Multiplying by inland makes Max mean "farther inland" on both banks. With a left bank
        // ending at -10 and an anchor at -4, it compares 13 with 6 and puts the root at -13.
        var root = inland * MathF.Max(inland * bank.Edge + 3, inland * at.X + 2);
        // The underside clears both the anchor and the tallest vehicle, and the tip reaches 1.8
        // past the anchor towards the water.
        var (underside, tip) = (MathF.Max(at.Y + 1.1f, Headroom), at.X - inland * 1.8f);
        var top = underside + 3.4f + MathF.Abs(root - tip) * 0.1f;
        // The brow runs back to z 13 and the tor starts at 9.5, so the two rocks overlap and read
        // as one.
        Crag(new Silhouette(
            new(tip + inland, underside), new(tip, underside + 1.3f), new(float.Lerp(tip, root, 0.25f), top - 0.7f),
            new(float.Lerp(tip, root, 0.5f), top),
            new(root + inland * 2, top), new(root + inland * 4.5f, underside + 1.5f), new(root + inland * 3.5f, underside)), -Reach + 0.5f,
                13);
        Crag(new Silhouette(
            new(root - inland * 2, site.WaterLevel), new(root - inland, underside * 0.45f),
            new(float.Lerp(root, tip, 0.55f), underside + 0.5f),
            new(root - inland, top + 2.2f), new(root + inland * 6, top + 2.2f), new(root + inland * 9, underside * 0.6f),
            new(root + inland * 13, -0.1f),
            new(root + inland * 13, site.WaterLevel)), 9.5f, 18);
        // Keeps trees and other scattered things out of the tor, so it must run before they are
        // placed.
        Reserve(new Vector3(root + inland * 5, 0, 14), 9);
        Perches.AddRange(new Vector3(root + inland * 3, top + 2.2f, 12), new Vector3(root, top, -1));
        // The hangers end 0.5 above the underside, so their upper ends are buried in the rock.
        foreach (var side in (int[])[-1, 1])
            Solid.Beam(at.WithZ(side * 4.3f), new Vector3(at.X, underside + 0.5f, side * 4.3f), 0.5f, 0.5f, Fittings);
    }

    private void Airlift(Vector2 at)
    {
        var basket = new Vector3(at.X, at.Y + 2.2f, 0);
        // The placement covers this one statement, so the balloon is modelled round its own
        // origin, while the ropes below use world positions.
        using (Solid.Place(basket))
            Balloon.Model(Solid, 3.9f, Dice.Pick(Balloon.Liveries));
        foreach (var side in (int[])[-1, 1])
            Solid.Beam(at.WithZ(side * Reach), basket + Vector3.UnitY * 0.2f, 0.14f, 0.14f, Fittings);
    }
}
