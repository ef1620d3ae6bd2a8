/*
 * Builds a mill in two parts: ModelHouse adds the fixed building to the landscape's solid mesh,
 * and BuildWheel gives a separate object that can turn. Both must be given the same waterside and
 * hand, or the wheel will not meet the house. The two wheel meshes are shared by all mills and
 * come from one ModelWheel, which draws either boxes or flat panels.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>A timber mill on a stone footing in the shallows. Its wheel is on the front, towards the side <c>hand</c>.</summary>
internal static class Watermill
{
    private const float WheelRadius = 3.6f;
    private const int Paddles = 12;

    /// <summary>
    /// Stands above the meshes because static fields are set in written order and ModelWheel reads
    /// it.
    /// </summary>
    private static readonly Color Oak = Color.Hex(0x8A5A34);

    private static readonly Mesh Wheel = new(m => ModelWheel(m, isDetailed: true));
    private static readonly Mesh PlainWheel = new(m => ModelWheel(m, isDetailed: false));

    public static void ModelHouse(Landscape land, Vector3 waterside, int hand)
    {
        const float Footing = 5;
        var m = land.Solid;
        m.Block(waterside, new Vector3(9, Footing, 8.6f), Color.Hex(0xB5B0A0), taper: 0.94f);
        // The house sinks its walls one unit into the footing. Passing m as the glazing keeps the
        // windows in the solid mesh and gives them pale frames.
        m.House(waterside + Vector3.UnitY * Footing, new Vector3(7.6f, 4.4f, 7.4f), Color.Hex(0xFAEFD6), Color.Hex(0xC5503A), m,
            Color.Hex(0x5B4A3E), 0.5f);
        land.Mesa(waterside + new Vector3(-hand * 13, Footing - 1, 3), new Vector2(11, 7), waterside.Y);
        m.Box(waterside + new Vector3(0, Footing + 0.1f, 0), new Vector3(9, 0.4f, 8.6f), Oak);
    }

    /// <summary>
    /// The hub is 2.6 above the waterside and the paddles reach 3.8 from it, so they dip 1.2 below.
    /// At z -5.4 their backs end at -4.65, clear of the footing's front at -4.3.
    /// </summary>
    public static SceneObject BuildWheel(Vector3 waterside, int hand) =>
        new SceneObject("Watermill", new MeshRenderer(Wheel, new Material()), new AnimateWatermill())
            .With(new DynamicLOD(Wheel, PlainWheel) { highQualityDistance = 160, FollowsQuality = true })
            .At(waterside + new Vector3(hand * 2.6f, WheelRadius * 0.72f, -5.4f));

    private static void ModelWheel(MeshBuilder m, bool isDetailed)
    {
        for (var paddle = 0; paddle < Paddles; paddle++)
        {
            using var turned = m.Place(Vector3.Zero, new Vector3(0, 0, 360f * paddle / Paddles));
            Plank(new Vector3(0, WheelRadius * 0.9f, 0), new Vector3(0.16f, 1.1f, 1.5f), Oak.Shaded(1.25f));
            // Twelve planks 1.68 wide overlap into a closed rim, since a twelfth of the circle is
            // only about 1.5 there.
            Plank(new Vector3(0, WheelRadius * 0.8f, -0.7f), new Vector3(1.68f, 0.42f, 0.2f), Oak);
            if (paddle % 2 == 0)
                Plank(new Vector3(0, WheelRadius * 0.4f, -0.66f), new Vector3(0.28f, WheelRadius * 0.8f, 0.2f), Oak);
        }
        // The axle runs back to z 2, far enough to enter the footing.
        m.Cylinder(new Vector3(0, 0, -1), new Vector3(0, 0, 2), 0.5f, Oak.Shaded(0.7f), 6);

        void Plank(Vector3 center, Vector3 size, Color color)
        {
            // The plain form keeps just the front face, at the depth where the box's front would
            // be.
            if (isDetailed)
                m.Box(center, size, color);
            else
                m.Panel(center - Vector3.UnitZ * size.Z / 2, size.X, size.Y, color);
        }
    }
}
