/*
 * Holds the looks of two vehicles, each made once from a cabin and a lambda that models the body
 * around it. The lambda runs when the look's Tractor action is called, and receives the same cabin
 * that supplies the driver's eye. In it, x runs forwards from the tail, y upwards and z across.
 * Bodywork comes first, then Glaze for the cab, then details, wheel arches, face and tail, all
 * added to one Coachwork.
 */
using static Keltrava.Game.Art.Vehicles.Coachwork;

namespace Keltrava.Game.Art.Vehicles;

/// <summary>The school bus and the fire engine.</summary>
internal static class ServiceVehicles
{
    private static readonly int[] Shirts = [0xE8453C, 0x3FAE6A, 0xF7F3EA, 0x9A62D6, 0x2F8FF0];
    private static readonly int[] Hair = [0x2B2320, 0xE2B04A, 0xA8502A];

    /// <summary>
    /// The cabin spans nearly the whole length, so the row of side windows is one piece of glass
    /// that the posts given to Glaze divide.
    /// </summary>
    public static VehicleLook SchoolBus { get; } = new(new Cabin(0.25f, 0.25f, 6.55f, 6.75f, 2.2f, 3.25f), (c, cabin) =>
    {
        var yellow = Color.Hex(0xFFBE1F);
        c.Block(0.12f, 6.85f, 0.7f, 2.2f, yellow);
        c.Profile(yellow, 0, (6.8f, 0.7f), (6.8f, 1.62f), (8.2f, 1.62f), (8.48f, 1.4f), (8.48f, 0.7f));
        // The upper bonnet is 0.55 narrower on each side than the lower one, which leaves a ledge
        // along it.
        c.Profile(yellow, 0.55f, (6.8f, 1.5f), (6.8f, 2.18f), (8.15f, 2), (8.46f, 1.75f), (8.46f, 1.5f));
        c.Stripe(0.12f, 5.6f, 1.98f, 2.08f, Charcoal);
        c.Stripe(0.12f, 5.6f, 1.66f, 1.76f, Charcoal);
        c.Stripe(5.7f, 6.5f, 0.75f, 2.15f, Charcoal);
        c.Glaze(cabin, yellow, yellow, 1.3f, 2.35f, 3.4f, 4.45f, 5.4f);
        c.Profile(Ivory, 0.3f, (0.35f, 3.4f), (0.7f, 3.66f), (6, 3.66f), (6.4f, 3.4f));
        BothSides(side =>
        {
            c.Lamps.Box(new Vector3(6.5f, 3.42f, side * 1.1f), new Vector3(0.25f), Ruby);
            c.Lamps.Box(new Vector3(0.25f, 3.42f, side * 1.1f), new Vector3(0.25f), Amber);
        });
        // One cylinder goes right through the bus and shows as a disc 0.06 beyond each side. The
        // ivory bar reaches 0.08 beyond, so it lies on top of the disc.
        c.Paint.Cylinder(new Vector3(4.9f, 1.45f, -c.Half - 0.06f), new Vector3(4.9f, 1.45f, c.Half + 0.06f), 0.33f, Ruby, 8);
        c.Block(4.7f, 5.1f, 1.4f, 1.5f, Ivory, inset: -0.08f);
        // Passengers sit at x from 0.8 to 4.92, with every second head 0.1 higher and the fourth
        // one across the aisle. Shirts is indexed by i itself, so the count must not exceed its
        // length, while Hair wraps round.
        for (var i = 0; i < 5; i++)
        {
            var head = new Vector3(0.8f + i * 1.03f, 2.68f + i % 2 * 0.1f, i == 3 ? 0.8f : -0.85f);
            c.Person(head, cabin.Sill, Color.Hex(Shirts[i]), Color.Hex(Hair[i % 3]));
        }
        c.WheelArches(Charcoal);
        c.Face(0.8f, 1.35f, Charcoal);
        c.Tail(0.8f, 1.35f, Charcoal);
    });

    public static VehicleLook FireTruck { get; } = new(new Cabin(5.2f, 5.2f, 7.45f, 7.78f, 2.05f, 3), (c, cabin) =>
    {
        var red = Color.Hex(0xE02F28);
        c.Block(0.12f, 7.88f, 0.7f, 2.05f, red);
        c.Block(0.12f, 5.05f, 2, 2.95f, red);
        c.Stripe(5.05f, 7.89f, 1.68f, 1.9f, Ivory);
        // Each shutter is 1.3 long, so the starts leave gaps of 0.15 between them.
        foreach (var (rear, bottom) in ((float, float)[])[(0.4f, 1.75f), (1.85f, 1.75f), (3.3f, 0.95f)])
        {
            c.Stripe(rear, rear + 1.3f, bottom, 2.75f, Chrome);
            // Slats step down from the top while they stay above the shutter's bottom: 2.55, 2.3,
            // 2.05 and 1.8 for a bottom of 1.75. Their inset of -0.03 lifts them off the stripe,
            // which stands out by 0.02.
            for (var y = 2.55f; y > bottom; y -= 0.25f)
                c.Block(rear, rear + 1.3f, y, y + 0.04f, Chrome.Shaded(0.7f), inset: -0.03f);
        }
        c.Glaze(cabin, red, Ivory, 6.2f);
        BothSides(side => c.Lamps.Box(new Vector3(7, 3.28f, side * 0.9f), new Vector3(0.45f, 0.26f, 0.7f), Color.Hex(0x3D9BFF)));
        Ladder(c, new Vector3(0.2f, 3.3f, 0), new Vector3(6.5f, 3.85f, 0));
        c.WheelArches(Charcoal);
        c.Face(0.8f, 1.35f, Chrome);
        c.Tail(0.8f, 1.35f, Chrome);
    });

    private static void Ladder(Coachwork c, Vector3 foot, Vector3 head)
    {
        const int Rungs = 11;
        var (across, up) = (new Vector3(0, 0, 0.5f), new Vector3(0, 0.3f, 0));
        c.Paint.Cylinder(new Vector3(1.2f, 2.9f, 0), new Vector3(1.2f, 3.35f, 0), 0.7f, Charcoal);
        BothSides(side => c.Paint
            .Beam(foot + across * side, head + across * side, 0.1f, 0.12f, Ivory)
            .Beam(foot + across * side + up, head + across * side + up, 0.08f, 0.08f, Ivory));
        // The bound is inclusive, so twelve rungs divide the ladder into eleven equal steps, with
        // one at each end. Without the cast to float, the division would give 0 for all but the
        // last.
        for (var i = 0; i <= Rungs; i++)
        {
            var rung = Vector3.Lerp(foot, head, (float)i / Rungs);
            c.Paint.Beam(rung - across, rung + across, 0.08f, 0.08f, Chrome);
            BothSides(side => c.Paint.Beam(rung + across * side, rung + across * side + up, 0.07f, 0.07f, Ivory));
        }
    }
}
