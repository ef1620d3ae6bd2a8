/*
 * Models the cab of a vehicle. Glaze turns the cabin's side outline into glass, lays the roof,
 * sill, pillars and mirrors around it, then seats a driver at the cabin's eye with a steering
 * wheel ahead. Person can also be called alone, to fill the seats behind. All of it is added to
 * the Paint and Glass builders of the other half of the class.
 */
namespace Keltrava.Game.Art.Vehicles;

internal sealed partial class Coachwork
{
    public static readonly Color Skin = Color.Hex(0xF4C49C);

    private const float PillarWidth = 0.14f;

    /// <summary>Windows, roof and driver. <paramref name="posts"/> are the x of the pillars between side windows.</summary>
    public void Glaze(Cabin cabin, Color frame, Color roof, params float[] posts)
    {
        var (rear, roofRear, roofFront, front, sill, top) = cabin;
        // The glass ends 0.16 inside each side of the body, and the pillars run along that same
        // plane.
        var z = Half - 0.16f;
        Glass.Prism([new(rear, sill), new(roofRear, top), new(roofFront, top), new(front, sill)], -z, z, Color.White);
        Profile(
            roof, 0.05f,
            (roofRear - 0.15f, top - 0.04f), (roofRear + 0.1f, top + 0.16f), (roofFront - 0.15f, top + 0.16f), (roofFront + 0.12f, top - 0.04f));
        Block(rear + 0.1f, front - 0.1f, sill, sill + 0.03f, Charcoal, inset: 0.25f);
        BothSides(side =>
        {
            // A post has one x for foot and head, so it stands upright. The two end pillars follow
            // the slope from sill to roof, and are drawn even when no posts are given.
            foreach (var (foot, head) in posts.Select(x => (x, x)).Append((rear, roofRear)).Append((front, roofFront)))
                Paint.Beam(new Vector3(foot, sill - 0.05f, side * z), new Vector3(head, top, side * z), PillarWidth, PillarWidth, frame);
            Paint.Box(new Vector3(front - 0.15f, sill + 0.16f, side * (Half + 0.08f)), new Vector3(0.12f, 0.22f, 0.3f), frame);
        });

        Person(cabin.Eye, sill, Color.Hex(0x3F74C9), Color.Hex(0x5B3A24));
        SteeringWheel(new Vector3(cabin.Eye.X + 0.72f, cabin.Eye.Y - 0.5f, cabin.Eye.Z));
    }

    /// <summary>Head and shoulders, facing ahead. The head is so small that a camera inside it does not see it.</summary>
    public void Person(Vector3 head, float seatY, Color shirt, Color hair)
    {
        Paint.Cone(head with { Y = seatY - 0.1f }, head - new Vector3(0, 0.2f, 0), 0.34f, 0.2f, shirt, 6);
        Paint.Sphere(head, 0.23f, Skin).Sphere(head + new Vector3(-0.07f, 0.07f, 0), 0.23f, hair);
    }

    private void SteeringWheel(Vector3 hub)
    {
        const int Segments = 12;
        // The placement holds until the method returns, so everything below is drawn around the
        // hub as origin and tilts with it.
        using var tilted = Paint.Place(hub, new Vector3(0, 0, -20));
        for (var i = 0; i < Segments; i++)
        {
            Paint.Beam(Rim(i), Rim(i + 1), 0.045f, 0.045f, Color.Hex(0x7A4B2B));
            // Picks i = 2, 6 and 10, which puts three spokes at 60, 180 and 300 degrees from the
            // top.
            if (i % 4 == 2)
                Paint.Beam(Vector3.Zero, Rim(i), 0.03f, 0.04f, Chrome);
        }
        Paint.Cylinder(new Vector3(-0.03f, 0, 0), new Vector3(0.3f, 0, 0), 0.07f, Chrome, 8);

        static Vector3 Rim(int i) => new Vector3(0, MathF.Cos(MathF.Tau * i / Segments), MathF.Sin(MathF.Tau * i / Segments)) * 0.26f;
    }
}
