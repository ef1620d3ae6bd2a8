/*
 * Models a yacht and a tug out of primitives set on a common Hull. Hull stretches one unit outline
 * to the asked length and beam and stacks scaled copies of it; each boat then adds its own upper
 * parts in the same coordinates, so a change to the deck height of about 0.9 must be carried into
 * both.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>Small craft that point along +x, with their waterline at the origin.</summary>
internal static class Boats
{
    private static readonly Color Ivory = Color.Hex(0xFFFBF0);

    public static void Yacht(MeshBuilder m, Color paint)
    {
        Hull(m, 6, 2, Ivory, paint);
        m.Lathe(Vector3.Zero, 4, [(0.1f, 0.8f, Color.Hex(0x8A6A48)), (0.06f, 7.6f, Color.Hex(0x8A6A48))]);
        Sail(new(-0.15f, 1.5f, 0), new(-0.15f, 7.4f, 0), new(-2.9f, 1.6f, 0.6f), Ivory);
        Sail(new(0.2f, 1.4f, 0.5f), new(0.1f, 6.5f, 0), new(2.9f, 1.2f, 0), paint);

        // The second triangle has the reverse winding, which gives the sail a face on either side.
        void Sail(Vector3 a, Vector3 b, Vector3 c, Color cloth) => m.Triangle(a, b, c, cloth).Triangle(c, b, a, cloth);
    }

    public static void Tug(MeshBuilder m, Color paint)
    {
        Hull(m, 8, 3, paint, Color.Hex(0x2F3A48));
        m.Block(new Vector3(-0.3f, 0.8f, 0), new Vector3(3.8f, 1.1f, 2), Ivory);
        m.Block(new Vector3(0.7f, 1.9f, 0), new Vector3(1.6f, 0.7f, 1.7f), Color.Hex(0x4C7597));
        m.Block(new Vector3(0.7f, 2.6f, 0), new Vector3(2, 0.2f, 2), Ivory);
        // The funnel stands on the cabin roof at 0.8 + 1.1 = 1.9; its last ring shrinks to nothing
        // to close the top.
        m.Lathe(new Vector3(-1.2f, 1.9f, 0), 6,
            [(0.48f, 0, paint), (0.44f, 1.2f, paint), (0.44f, 1.25f, Color.Black), (0.42f, 1.6f, Color.Black), (0, 1.6f, Color.Black)]);
    }

    private static void Hull(MeshBuilder m, float length, float beam, Color topsides, Color boot)
    {
        // The first point is repeated at the end to close the outline.
        Vector3[] plan =
            [new(-0.5f, 0, -0.38f), new(0.12f, 0, -0.5f), new(0.5f, 0, 0), new(0.12f, 0, 0.5f), new(-0.5f, 0, 0.38f), new(-0.5f, 0, -0.38f)];
        // The last section has scale 0, so the third ring of facets becomes the deck.
        m.Facets([Section(0.78f, -0.3f), Section(0.88f, 0.3f), Section(1, 0.95f), Section(0, 0.9f)],
            (ring, _, _) => ring switch { 0 => boot, 1 => topsides, _ => Color.Hex(0xD8B583) });

        Vector3[] Section(float scale, float y) =>
            Array.ConvertAll(plan, point => point * new Vector3(length, 0, beam) * scale + Vector3.UnitY * y);
    }
}
