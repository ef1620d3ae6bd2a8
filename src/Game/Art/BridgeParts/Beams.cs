using System.Collections.Frozen;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Presentation.QualityChanger;
using static Keltrava.Game.Core.Bridge.BridgeLayout;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>Models wood and steel elements along the x axis: a beam on each truss, and between the two a deck, bracing or nothing.</summary>
internal static class Beams
{
    private const float WoodHeight = 0.44f;
    private const float SteelHeight = 0.56f;
    private const float DeckWidth = 2 * TrussZ - 0.3f;

    /// <summary>The far truss is darker, so that the eye takes the near one, on which the player draws, for the bridge.</summary>
    private const float FarShade = 0.72f;

    /// <summary>From further off, grain and rivets are smaller than a pixel or so, yet they are most of a beam's triangles.</summary>
    private const float DetailedWithin = 90;

    private static readonly Color Timber = Color.Hex(0xE0A05A);
    private static readonly Color Grain = Color.Hex(0xB97838);
    private static readonly Color Bark = Color.Hex(0x8A5528);
    private static readonly Color Web = Color.Hex(0xC9D6E4);
    private static readonly Color Flange = Color.Hex(0x3D4F68);
    private static readonly Color Asphalt = Color.Hex(0x4A4E57);
    private static readonly Color Paint = Color.Hex(0xF4F1E6);

    /// <summary>
    /// The stress colours, whose channels run up to 2, are multiplied by this. They have no blue, so blue only tells in the white
    /// of hidden stress, which it keeps a plain grey.
    /// </summary>
    private static readonly Color StressBase = new(0.48f, 0.42f, 0.36f);

    private static readonly FrozenDictionary<ElementTemplate, (Mesh Detailed, Mesh Plain, Mesh Stress)> Meshes =
        ElementTemplate.AllBeams.ToFrozenDictionary(beam => beam, beam => (
            new Mesh(m => Body(m, beam, isDetailed: true)),
            new Mesh(m => Body(m, beam, isDetailed: false)),
            new Mesh(m => StressStrips(m, beam))));

    public static SceneObject Create(ElementTemplate beam)
    {
        var (detailed, plain, stress) = Meshes[beam];
        var detail = new DynamicLOD(detailed, plain) { highQualityDistance = DetailedWithin, FollowsQuality = true };
        return new SceneObject(
            beam.Name,
            new SceneObject("body", new MeshRenderer(plain, BridgeArt.Solid), detail),
            new SceneObject("stress", new MeshRenderer(stress, BridgeArt.Solid) { Enabled = false, CastsShadow = false }));
    }

    private static bool IsWood(ElementTemplate beam) => beam.Type == ConstraintType.Wood;

    /// <summary>Beams of different kinds differ a little in depth, so that their faces do not flicker where they cross.</summary>
    private static float Depth(ElementTemplate beam) =>
        (IsWood(beam) ? 0.26f : 0.3f) + beam.Length * 0.006f + (beam.Form == ElementForm.Road ? 0.05f : 0);

    private static void Body(MeshBuilder m, ElementTemplate beam, bool isDetailed)
    {
        foreach (var (z, shade) in new[] { (-TrussZ, 1), (TrussZ, FarShade) })
        {
            using var onTruss = m.Place(new Vector3(0, 0, z));
            if (IsWood(beam))
                Plank(m, beam.Length, Depth(beam), shade, isDetailed);
            else
                Girder(m, beam.Length, Depth(beam), shade, isDetailed);
        }

        var inner = IsWood(beam) ? Grain : Web.Shaded(0.65f);
        if (beam.Form == ElementForm.Road)
            Deck(m, beam.Length, inner);
        else if (beam.Form == ElementForm.Crossed)
            Bracing(m, beam.Length, inner);
    }

    private static void Plank(MeshBuilder m, float length, float depth, float shade, bool withGrain)
    {
        m.Box(Vector3.Zero, new Vector3(length, WoodHeight, depth - 0.04f), Bark.Shaded(shade));
        m.Box(Vector3.Zero, new Vector3(length, WoodHeight - 0.11f, depth), Timber.Shaded(shade));
        if (!withGrain)
            return;

        var random = new Random((int)(length * 100));
        for (var x = 0.3f - length / 2; x < length / 2 - 0.9f; x += 0.7f)
        {
            var streak = 0.4f + 0.5f * random.NextSingle();
            var centre = new Vector3(x + streak / 2, (random.Next(3) - 1) * 0.09f, 0);
            m.Box(centre, new Vector3(streak, 0.035f, depth + 0.012f), Grain.Shaded(shade));
        }
    }

    private static void Girder(MeshBuilder m, float length, float depth, float shade, bool withRivets)
    {
        const float FlangeThickness = 0.09f;
        m.Box(Vector3.Zero, new Vector3(length, SteelHeight - FlangeThickness, depth - 0.14f), Web.Shaded(shade));
        foreach (var side in new[] { -0.5f, 0.5f })
            m.Box(new Vector3(0, side * (SteelHeight - FlangeThickness), 0), new Vector3(length, FlangeThickness, depth), Flange.Shaded(shade));
        if (!withRivets)
            return;

        foreach (var x in Spread(length, 0.75f))
            m.Box(new Vector3(x, 0, 0), new Vector3(0.09f, 0.09f, depth - 0.06f), Flange.Shaded(shade));
    }

    private static void Deck(MeshBuilder m, float length, Color joist)
    {
        // Slightly long, so that no crack opens between two sagging pieces.
        m.Box(new Vector3(0, -DeckThickness / 2, 0), new Vector3(length + 0.06f, DeckThickness, DeckWidth), Asphalt);
        foreach (var z in new[] { -TrussZ, TrussZ })
            m.Box(new Vector3(0, 0.32f, z), new Vector3(length, 0.2f, 0.44f), Asphalt.Shaded(0.8f));
        foreach (var z in new[] { 0.9f - TrussZ, TrussZ - 0.9f })
            m.Box(new Vector3(0, 0, z), new Vector3(length, 0.03f, 0.16f), Paint);
        foreach (var x in Spread(length, GridStep))
        {
            m.Box(new Vector3(x, 0, 0), new Vector3(0.8f, 0.03f, 0.22f), Paint);
            m.Box(new Vector3(x, -DeckThickness - 0.06f, 0), new Vector3(0.26f, 0.26f, 2 * TrussZ + 0.2f), joist);
        }
    }

    private static void Bracing(MeshBuilder m, float length, Color color)
    {
        var reach = length / 2 - JointRadius;
        m.Beam(new Vector3(-reach, 0, -TrussZ), new Vector3(reach, 0, TrussZ), 0.16f, 0.12f, color);
        m.Beam(new Vector3(reach, 0, -TrussZ), new Vector3(-reach, 0, TrussZ), 0.16f, 0.14f, color);
    }

    private static void StressStrips(MeshBuilder m, ElementTemplate beam)
    {
        var size = new Vector3(beam.Length - JointRadius, IsWood(beam) ? WoodHeight - 0.16f : SteelHeight - 0.24f, Depth(beam) + 0.05f);
        m.Box(new Vector3(0, 0, -TrussZ), size, StressBase);
        m.Box(new Vector3(0, 0, TrussZ), size, StressBase.Shaded(FarShade));
    }

    /// <summary>The centres of equal stretches of about this size along a beam.</summary>
    private static IEnumerable<float> Spread(float length, float spacing)
    {
        var count = (int)MathF.Round(length / spacing);
        return Enumerable.Range(0, count).Select(i => length * ((i + 0.5f) / count - 0.5f));
    }
}
