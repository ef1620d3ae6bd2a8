/*
 * Builds the looks of the articulated trucks, one method for each kind of load. Each passes its
 * colour and a load lambda to Hauling, which joins the common Tractor to a common trailer chassis
 * and calls the load last, on top of that chassis. Tractor and trailer are modelled in separate
 * Coachworks, so x starts again from 0 at the trailer's tail. Loads stand on Floor, and most of
 * them measure from c.Length to suit trailers of different lengths.
 */
using static Keltrava.Game.Art.Vehicles.Coachwork;

namespace Keltrava.Game.Art.Vehicles;

/// <summary>The long-nosed truck, in a colour of its own for each of its trailers.</summary>
internal static class Trucks
{
    /// <summary>The height of a trailer's loading floor.</summary>
    private const float Floor = 1.85f;

    /// <summary>
    /// Gives both the driver's eye and the body's sill, so the bodywork in Tractor meets the lower
    /// edge of the windows.
    /// </summary>
    private static readonly Cabin Cab = new(3.15f, 3.15f, 4.3f, 4.5f, 2.25f, 3.15f);
    private static readonly Color Timber = Color.Hex(0xE7C084);

    public static VehicleLook Cistern(int paint) => Hauling(paint, (c, color) =>
    {
        // The tank stops 0.45 short of both ends, and the cones fill that space, narrowing from
        // 1.15 to 0.6.
        var (rear, front) = (new Vector3(0.45f, 2.9f, 0), new Vector3(c.Length - 0.45f, 2.9f, 0));
        c.Paint.Cylinder(rear, front, 1.15f, Chrome, 12)
            .Cone(rear, rear with { X = 0.05f }, 1.15f, 0.6f, Chrome, 12)
            .Cone(front, front with { X = c.Length - 0.05f }, 1.15f, 0.6f, Chrome, 12);
        c.Block(0.9f, c.Length - 0.9f, 2.68f, 3.12f, color, inset: 0.32f);
        // The step depends on the length to spread the bands: a length of 12 gives x = 1.4, 4.7
        // and 8, and a length of 7 gives 1.4 and 5.
        for (var x = 1.4f; x < c.Length - 0.8f; x += c.Length > 8 ? 3.3f : 3.6f)
        {
            c.Paint.Cylinder(rear with { X = x - 0.1f }, rear with { X = x + 0.1f }, 1.2f, Chrome.Shaded(0.72f), 12);
            c.Paint.Cylinder(new Vector3(x, 3.9f, 0), new Vector3(x, 4.2f, 0), 0.35f, color, 8);
            c.Block(x - 0.25f, x + 0.25f, Floor, 2.3f, Charcoal, inset: 0.5f);
        }
    });

    public static VehicleLook Box(int paint) => Hauling(paint, (c, color) =>
    {
        c.Block(0.08f, c.Length - 0.05f, Floor, 4.05f, Ivory, inset: 0.03f);
        c.Block(0.05f, c.Length, 4, 4.1f, Chrome);
        var bend = c.Length * 0.55f;
        // The second stripe bends 0.28 earlier and lies 0.55 higher, so the two run side by side.
        Swoosh(bend, 2.1f, color);
        Swoosh(bend - 0.28f, 2.65f, Amber);
        // An inset counts from the side, so Half - 0.03 leaves only a strip 0.06 wide down the
        // middle of the rear.
        c.Block(0.04f, 0.1f, Floor, 4, Charcoal, inset: c.Half - 0.03f);

        // The stripe runs level from the rear, climbs 0.75 and runs level again to the front. With
        // no inset it stands 0.03 proud of the ivory body.
        void Swoosh(float x, float y, Color shade) => c.Profile(
            shade, 0, (0.1f, y), (0.1f, y + 0.4f), (x, y + 0.4f), (x + 0.8f, y + 1.15f),
            (c.Length - 0.1f, y + 1.15f), (c.Length - 0.1f, y + 0.75f), (x + 1, y + 0.75f), (x + 0.2f, y));
    });

    /// <summary>
    /// The load ignores the colour, which here shows only on the tractor. The cargo sits at fixed
    /// x, and the last crate ends at 8.9, so the trailer has to be longer than that.
    /// </summary>
    public static VehicleLook Flat(int paint) => Hauling(paint, (c, _) =>
    {
        c.Block(0, c.Length, Floor, Floor + 0.12f, Timber);
        c.Block(c.Length - 0.15f, c.Length, Floor, 3.2f, Charcoal);
        Crate(c, 0.4f, 2.2f, 1.4f);
        Crate(c, 6.9f, 2, 1.7f);
        foreach (var x in (float[])[3.7f, 5.7f])
        {
            // The height adds the 0.12 of the planks to the wheel's radius of 0.9, so the wheels
            // rest on the deck.
            var hub = new Vector3(x, Floor + 1.02f, 0);
            c.Paint.Cylinder(hub with { Z = -1 }, hub with { Z = 1 }, 0.68f, Charcoal, 12);
            BothSides(side => c.Paint
                .Cylinder(hub with { Z = side }, hub with { Z = side * 1.15f }, 0.9f, Color.Hex(0xD8582F), 12)
                .Cylinder(hub, hub with { Z = side * 1.2f }, 0.22f, Charcoal, 8));
        }
    });

    public static VehicleLook Logs(int paint) => Hauling(paint, (c, color) =>
    {
        // The fixed seed gives the same pile at every modelling. Each log draws its rear, front
        // and shade in that order, so an extra draw would change all that follow.
        var random = new Random(3);
        // Neighbours lie 0.86 apart, which is twice a log's radius, so they touch. The top two, at
        // half that distance from the middle, rest over the gaps between the three below.
        foreach (var (row, z) in ((int, float)[])[(0, -0.86f), (0, 0), (0, 0.86f), (1, -0.86f), (1, 0), (1, 0.86f), (2, -0.43f), (2, 0.43f)])
        {
            var rear = new Vector3(random.NextSingle() * 0.5f, Floor + 0.4f + row * 0.74f, z);
            var front = rear with { X = c.Length - 0.1f - random.NextSingle() * 0.5f };
            c.Paint.Cylinder(rear, front, 0.43f, Color.Hex(0x8F5B33).Shaded(0.85f + random.NextSingle() * 0.35f), 8);
            // The pale core is thinner than the bark but 0.02 longer at each end, so it shows only
            // as the cut faces.
            c.Paint.Cylinder(rear - new Vector3(0.02f, 0, 0), front + new Vector3(0.02f, 0, 0), 0.34f, Timber, 8);
        }
        for (var x = 1f; x < c.Length; x += 2.45f)
            BothSides(side => c.Paint.Box(new Vector3(x, Floor + 0.85f, side * (c.Half - 0.1f)), new Vector3(0.2f, 1.9f, 0.16f), color));
    });

    /// <summary>
    /// The cabin argument is dropped, because Tractor reads Cab directly. Trailer must be set here,
    /// since a vehicle with a trailer is modelled through it.
    /// </summary>
    private static VehicleLook Hauling(int paint, Action<Coachwork, Color> load) => new(Cab, (c, _) => Tractor(c, Color.Hex(paint)))
    {
        Trailer = c =>
        {
            c.Block(0, c.Length, Floor - 0.28f, Floor, Charcoal.Shaded(1.5f), inset: 0.02f);
            c.Block(0.2f, c.Length / 2.6f, 0.7f, Floor - 0.2f, Charcoal, inset: 0.5f);
            c.Block(c.Length - 3, c.Length - 2.8f, 0.75f, Floor - 0.2f, Chrome.Shaded(0.7f), inset: 0.45f);
            // Each lamp is one box right across the trailer, 0.01 beyond either side, so it shows
            // on both.
            for (var x = 0.8f; x < c.Length; x += 1.6f)
                c.Lamps.Box(new Vector3(x, Floor - 0.14f, 0), new Vector3(0.2f, 0.12f, 2 * c.Half + 0.02f), Amber);
            c.Tail(1.1f, 1.4f, Charcoal);
            load(c, Color.Hex(paint));
        },
    };

    /// <summary>
    /// The body is laid out at fixed x up to 6.33, whereas Face measures from the module's length,
    /// so a tractor of another length would need these numbers moved too.
    /// </summary>
    private static void Tractor(Coachwork c, Color color)
    {
        c.Block(0.1f, 6.1f, 0.7f, 1.2f, Charcoal, inset: 0.5f);
        c.Paint.Cylinder(new Vector3(1.1f, 1.2f, 0), new Vector3(1.1f, 1.55f, 0), 0.6f, Charcoal.Shaded(1.5f));
        c.Block(2.55f, 4.55f, 1.1f, Cab.Sill, color, inset: 0.08f);
        // The outline turns inwards at (3.15, 3.15), the cab's upper rear corner: it rises behind
        // the cab and then reaches forward over the roof.
        c.Profile(color, 0.08f, (2.55f, 2.2f), (2.55f, 3.65f), (3.1f, 3.65f), (4, 3.3f), (3.15f, 3.15f), (3.15f, 2.2f));
        c.Profile(color, 0.6f, (4.5f, 1.1f), (4.5f, 2.22f), (6.05f, 2.1f), (6.2f, 1.95f), (6.2f, 1.1f));
        c.Block(2.55f, 4.56f, 1.78f, 1.98f, Ivory, inset: 0.06f);
        c.Profile(color, 0, (4.4f, 0.7f), (4.55f, 1.3f), (4.95f, 1.6f), (5.8f, 1.6f), (6.2f, 1.3f), (6.25f, 0.9f), (5.8f, 1.42f), (4.95f, 1.42f));
        c.Block(6.15f, 6.3f, 0.9f, 2.08f, Chrome, inset: 0.68f);
        // Gives three bars, at 1.55, 1.72 and 1.89, which stand 0.03 ahead of the chrome.
        for (var y = 1.55f; y < 2; y += 0.17f)
            c.Block(6.2f, 6.33f, y, y + 0.08f, Charcoal, inset: 0.8f);
        BothSides(side => c.Paint
            .Cylinder(new Vector3(2.5f, 0.85f, side * 1.15f), new Vector3(4.2f, 0.85f, side * 1.15f), 0.36f, Chrome, 8)
            .Cylinder(new Vector3(2.75f, 1.1f, side * 1.52f), new Vector3(2.75f, 2.7f, side * 1.52f), 0.16f, Chrome, 8)
            .Cylinder(new Vector3(2.75f, 2.7f, side * 1.52f), new Vector3(2.75f, 4.05f, side * 1.52f), 0.1f, Chrome, 8));
        c.Glaze(Cab, color, color);
        c.Face(0.72f, 1.35f, Chrome);
    }

    /// <summary>
    /// The height counts from Floor. The boards have smaller insets than the box, 0.25 and 0.27
    /// against 0.3, so that they stand out from its sides.
    /// </summary>
    private static void Crate(Coachwork c, float rear, float length, float height)
    {
        var (front, top) = (rear + length, Floor + height);
        c.Block(rear, front, Floor, top, Color.Hex(0xC99552), inset: 0.3f);
        c.Block(rear - 0.02f, rear + 0.2f, Floor, top + 0.02f, Timber, inset: 0.25f);
        c.Block(front - 0.2f, front + 0.02f, Floor, top + 0.02f, Timber, inset: 0.25f);
        c.Profile(Timber, 0.27f, (rear, Floor + 0.1f), (rear, Floor + 0.35f), (front, top - 0.02f), (front, top - 0.27f));
    }
}
