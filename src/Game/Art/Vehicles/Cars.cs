/*
 * Describes each car as a Cabin for its windows and a function that paints the body round it. The
 * functions work from the side view, with x running from rear to front and y upwards, and end in
 * Finish for the parts the cars share. The cabin stands on the body: its sill equals the height of
 * the body's flat top, and its feet lie within that flat stretch, so change the two together. The
 * cabin also places the driver's eye, so a new roof or windscreen moves the inside view.
 */
using static Keltrava.Game.Art.Vehicles.Coachwork;

namespace Keltrava.Game.Art.Vehicles;

/// <summary>The cars and the off-roaders.</summary>
internal static class Cars
{
    public static VehicleLook Hatchback { get; } = new(new Cabin(0.3f, 0.75f, 2.7f, 3.3f, 1.4f, 2.25f), (c, cabin) =>
    {
        var red = Color.Hex(0xE8453C);
        c.Profile(red, 0, (0.12f, 0.45f), (0.12f, 1.25f), (0.25f, 1.4f), (3.35f, 1.4f), (4.25f, 1.28f), (4.48f, 1), (4.48f, 0.45f));
        // Follows the red bonnet about 0.02 above it, so that the ivory shows instead of the red.
        c.Profile(Ivory, 0.95f, (3.35f, 1.3f), (3.35f, 1.42f), (4.26f, 1.3f), (4.5f, 1.01f), (4.3f, 1));
        c.Glaze(cabin, red, Ivory, 1.6f);
        Finish(c, bumperY: 0.55f, lampY: 1.02f, Chrome, handles: [1.85f]);
    });

    public static VehicleLook Taxi { get; } = new(new Cabin(1, 1.55f, 3.25f, 3.9f, 1.35f, 2.15f), (c, cabin) =>
    {
        var yellow = Color.Hex(0xFFC92E);
        c.Profile(yellow, 0, (0.12f, 0.45f), (0.12f, 1.2f), (0.4f, 1.35f), (3.95f, 1.35f), (5.1f, 1.22f), (5.28f, 1.05f), (5.28f, 0.45f));
        // Twelve squares of 0.16 alternate between two rows, which makes a chequered band from x
        // 1.8 to 3.72.
        for (var i = 0; i < 12; i++)
            c.Stripe(1.8f + i * 0.16f, 1.96f + i * 0.16f, 0.72f + i % 2 * 0.16f, 0.88f + i % 2 * 0.16f, Charcoal);
        c.Glaze(cabin, yellow, yellow, 2.35f);
        c.Lamps.Box(new Vector3(2.4f, 2.44f, 0), new Vector3(0.7f, 0.26f, 0.5f), Ivory);
        Finish(c, bumperY: 0.55f, lampY: 0.98f, Chrome, handles: [1.6f, 2.6f]);
    });

    public static VehicleLook Coupe { get; } = new(new Cabin(0.7f, 1.7f, 2.75f, 3.55f, 1.25f, 1.98f), (c, cabin) =>
    {
        var blue = Color.Hex(0x2F8FF0);
        c.Profile(blue, 0, (0.12f, 0.4f), (0.12f, 1.25f), (3.6f, 1.25f), (4.6f, 1.2f), (5.08f, 0.92f), (5.08f, 0.4f));
        c.Stripe(1.7f, 3.5f, 0.6f, 0.76f, Ivory);
        c.Glaze(cabin, blue, blue);
        // A rear wing, clear of the deck at 1.25; the next line sets a post under it on either
        // side.
        c.Profile(Charcoal, 0.05f, (0, 1.62f), (0, 1.72f), (0.6f, 1.6f), (0.6f, 1.54f));
        BothSides(side => c.Paint.Box(new Vector3(0.35f, 1.42f, side * 0.8f), new Vector3(0.2f, 0.36f, 0.1f), Charcoal));
        Finish(c, bumperY: 0.48f, lampY: 0.9f, Charcoal, handles: [2.1f]);
    });

    public static VehicleLook OffRoader { get; } = new(new Cabin(0.3f, 0.4f, 3.15f, 3.5f, 1.75f, 2.65f), (c, cabin) =>
    {
        var green = Color.Hex(0x3FAE6A);
        c.Profile(green, 0, (0.18f, 0.65f), (0.18f, 1.75f), (3.6f, 1.75f), (4.95f, 1.65f), (5.08f, 1.5f), (5.08f, 0.65f));
        c.Glaze(cabin, green, Ivory, 1.2f, 2.15f);
        // The spare wheel lies along x, and its front end reaches 0.02 into the body, whose back
        // is at 0.18, so no gap shows.
        c.Paint.Cylinder(new Vector3(-0.15f, 1.45f, 0), new Vector3(0.2f, 1.45f, 0), 0.55f, Charcoal);
        // The rack clears the roof at 2.65, and its top, 2.9, is where the crate begins; move them
        // together.
        c.Block(0.6f, 2.8f, 2.81f, 2.9f, Charcoal, inset: 0.3f);
        c.Block(0.8f, 1.7f, 2.9f, 3.3f, Color.Hex(0xC7813F), inset: 0.5f);
        c.Paint.Cylinder(new Vector3(2.2f, 3.13f, -0.85f), new Vector3(2.2f, 3.13f, 0.85f), 0.25f, Ruby, 8);
        Finish(c, bumperY: 0.75f, lampY: 1.3f, Charcoal, handles: [1.45f, 2.4f]);
    });

    public static VehicleLook Pickup { get; } = new(new Cabin(2.3f, 2.4f, 3.7f, 4.2f, 1.75f, 2.62f), (c, cabin) =>
    {
        var orange = Color.Hex(0xF58230);
        c.Profile(orange, 0, (0.12f, 0.65f), (0.12f, 1.75f), (4.3f, 1.75f), (5.5f, 1.62f), (5.68f, 1.45f), (5.68f, 0.65f));
        c.Stripe(2.1f, 3.95f, 0.95f, 1.25f, Ivory);
        // The bed's floor tops the body by 0.02 and stops at 2.1, short of the cabin at 2.3. The
        // load on it starts at the same 1.77.
        c.Block(0.3f, 2.1f, 1.7f, 1.77f, Charcoal, inset: 0.18f);
        c.Block(1.1f, 2, 1.77f, 2.35f, Color.Hex(0xE6C35C), inset: 0.35f);
        BothSides(side => c.Paint.Cylinder(new Vector3(0.7f, 1.7f, side * 0.5f), new Vector3(0.7f, 2.3f, side * 0.5f), 0.3f, Chrome, 8));
        c.Glaze(cabin, orange, orange);
        Finish(c, bumperY: 0.75f, lampY: 1.28f, Chrome, handles: [2.7f]);
    });

    /// <summary>
    /// The lamp height also sets the door handles, 0.16 to 0.23 above it: 1.18 to 1.25 on the
    /// hatchback, below its sill at 1.4. Each value in handles is the rear end of one, 0.25 long.
    /// </summary>
    private static void Finish(Coachwork c, float bumperY, float lampY, Color bumper, float[] handles)
    {
        c.WheelArches(Charcoal);
        c.Face(bumperY, lampY, bumper);
        c.Tail(bumperY, lampY + 0.05f, bumper);
        foreach (var x in handles)
            c.Stripe(x, x + 0.25f, lampY + 0.16f, lampY + 0.23f, Chrome);
    }
}
