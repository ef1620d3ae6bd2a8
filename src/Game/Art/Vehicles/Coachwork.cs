using Keltrava.Game.Core.Vehicles;

namespace Keltrava.Game.Art.Vehicles;

/// <summary>Models a vehicle's module from its side view, as paint, glass and lamps. An inset narrows a part on both sides.</summary>
internal sealed partial class Coachwork(ModuleSpec spec)
{
    public static readonly Color Charcoal = Color.Hex(0x2B2F38);
    public static readonly Color Chrome = Color.Hex(0xD9E0E8);
    public static readonly Color Ivory = Color.Hex(0xFAF6EC);
    public static readonly Color Amber = Color.Hex(0xFFA928);
    public static readonly Color Ruby = Color.Hex(0xF0332B);

    private static readonly Color Headlight = Color.Hex(0xFFF3B8);

    public MeshBuilder Paint { get; } = new();

    public MeshBuilder Glass { get; } = new();

    public MeshBuilder Lamps { get; } = new();

    public float Length => spec.Length;

    /// <summary>The z of the far side.</summary>
    public float Half => spec.Width / 2;

    /// <summary>Models something once on each side, which is given as -1 and 1.</summary>
    public static void BothSides(Action<float> model)
    {
        model(-1);
        model(1);
    }

    /// <summary>A side view, given as pairs of x and y, drawn across the vehicle.</summary>
    public void Profile(Color color, float inset, params (float X, float Y)[] outline) =>
        Paint.Prism([.. outline.Select(point => new Vector2(point.X, point.Y))], inset - Half, Half - inset, color);

    public void Block(float rear, float front, float bottom, float top, Color color, float inset = 0) =>
        Profile(color, inset, (rear, bottom), (rear, top), (front, top), (front, bottom));

    /// <summary>A band that stands just proud of both sides.</summary>
    public void Stripe(float rear, float front, float bottom, float top, Color color) => Block(rear, front, bottom, top, color, inset: -0.02f);

    public void WheelArches(Color color, float inset = -0.03f)
    {
        foreach (var axle in spec.Axles)
        {
            var radius = spec.WheelRadius + 0.15f;
            Profile(color, inset, [.. Enumerable.Range(0, 7).Select(i => MathF.SinCos(MathF.PI * i / 6))
                .Select(angle => (axle.X + angle.Cos * radius, spec.WheelRadius + angle.Sin * radius))]);
        }
    }

    /// <summary>Bumper, grille and round headlights, on a nose that ends just short of the module's length.</summary>
    public void Face(float bumperY, float lampY, Color bumper, float inset = 0)
    {
        Block(Length - 0.4f, Length, bumperY - 0.14f, bumperY + 0.14f, bumper, inset: -0.05f);
        Block(Length - 0.3f, Length - 0.07f, bumperY + 0.2f, lampY + 0.12f, Charcoal, inset + 0.75f);
        BothSides(side =>
        {
            var lamp = new Vector3(Length - 0.45f, lampY, side * (Half - inset - 0.3f));
            Paint.Cylinder(lamp, lamp with { X = Length - 0.06f }, 0.25f, Chrome, 8);
            Lamps.Cylinder(lamp, lamp with { X = Length - 0.02f }, 0.19f, Headlight, 8);
            Lamps.Box(new Vector3(Length - 0.35f, lampY, side * (Half - inset)), new Vector3(0.26f, 0.14f, 0.08f), Amber);
        });
    }

    public void Tail(float bumperY, float lampY, Color bumper)
    {
        Block(0, 0.4f, bumperY - 0.14f, bumperY + 0.14f, bumper, inset: -0.05f);
        BothSides(side => Lamps.Box(new Vector3(0.2f, lampY, side * (Half - 0.2f)), new Vector3(0.32f, 0.22f, 0.48f), Ruby));
    }
}
