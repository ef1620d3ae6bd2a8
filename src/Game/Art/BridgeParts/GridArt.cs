/*
 * Draws the building grid from textures computed in world units. Pattern turns a function of a
 * place on the tile into a repeating texture; those functions rest on Lines and Dots, which
 * measure with Offset and soften with Coverage. Register offers each style as a material, while
 * Create lays two sheets over an area, and the vertex alpha of their shared mesh does the fading.
 */
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>The building grid: a sheet in the near truss that fades at its edges, and its styles.</summary>
public static class GridArt
{
    /// <summary>A tile spans four steps, the reach of wood.</summary>
    private const float Tile = BridgeLayout.UNIT_LENGTH;
    private const int TilePixels = 256;
    private const float FadingShare = 0.16f;

    private static readonly Color Navy = Color.Hex(0x14304F);

    /// <summary>
    /// The index is the style's number in its material path, and Create takes the last one, so
    /// order matters. Navy has to stay above, as static fields are set in the order of the text.
    /// Lines times Dots leaves small crosses, since a line shows only near a crossing.
    /// </summary>
    private static readonly Texture[] Styles =
    [
        Pattern(Color.White, _ => 0),
        Pattern(Color.White, place => 0.9f * Dots(place, 0.1f)),
        Pattern(Navy, place => 0.6f * Lines(place, BridgeLayout.GridStep, 0.025f) * Dots(place, 0.2f)),
        Pattern(Navy, place => 0.7f * Ruled(place)),
        Pattern(place => Color.Lerp(Color.White.WithAlpha(Ruled(place)), Navy.WithAlpha(0.6f), Dots(place, 0.08f))),
    ];

    private static readonly Texture Plain = Pattern(Color.White, place => 0.35f * Lines(place, BridgeLayout.GridStep, 0.025f));
    private static readonly Mesh Sheet = FadingSquare();

    public static SceneObject Create(Rect area) =>
        new("Grid", new GridController(), Layer("GridHigh", Styles[^1], area), Layer("GridLow", Plain, area));

    internal static void Register()
    {
        foreach (var (style, texture) in Styles.Index())
            Resources.Register(GridController.MaterialPath(style), () => Transparent(texture));
    }

    private static SceneObject Layer(string name, Texture texture, Rect area)
    {
        var sheet = new MeshRenderer(Sheet, Transparent(texture)) { CastsShadow = false };
        var layer = new SceneObject(name, sheet, new GridConstantTexture { unitSize = Tile });
        layer.Transform.LocalScale = area.Size.WithZ(1);
        return layer.At(area.Center.WithZ(BridgeLayout.FrontZ + 0.12f));
    }

    private static Material Transparent(Texture texture) => new() { Texture = texture, Lit = false, Blend = Blend.Alpha, TakesFog = false };

    private static Texture Pattern(Color ink, Func<Vector2, float> alphaAt) => Pattern(place => ink.WithAlpha(alphaAt(place)));

    private static Texture Pattern(Func<Vector2, Color> colorAt) =>
        Texture.Generate(TilePixels, TilePixels, uv => colorAt(uv * Tile), repeats: true);

    /// <summary>
    /// The larger value wins, so where a step line lies under a tile line the alpha is 0.5, not
    /// 0.86.
    /// </summary>
    private static float Ruled(Vector2 place) =>
        MathF.Max(0.36f * Lines(place, BridgeLayout.GridStep, 0.024f), 0.5f * Lines(place, Tile, 0.034f));

    private static float Lines(Vector2 place, float spacing, float halfWidth)
    {
        var offset = Offset(place, spacing);
        return Coverage(MathF.Min(offset.X, offset.Y), halfWidth);
    }

    private static float Dots(Vector2 place, float radius) => Coverage(Offset(place, BridgeLayout.GridStep).Length(), radius);

    /// <summary>
    /// Distance on each axis to the nearest multiple of the spacing: with spacing 2, 4.5 is nearest
    /// to 4 and gives 0.5.
    /// </summary>
    private static Vector2 Offset(Vector2 place, float spacing) => Vector2.Abs(place - Vector2.Round(place / spacing) * spacing);

    /// <summary>
    /// Turns the distance from world units into pixels, so that an edge softens over one pixel:
    /// half a pixel inside gives 1, on the edge 0.5, half a pixel outside 0.
    /// </summary>
    private static float Coverage(float distance, float reach) => Scalar.Clamp01((reach - distance) * TilePixels / Tile + 0.5f);

    private static Mesh FadingSquare()
    {
        float[] stops = [0, FadingShare, 1 - FadingShare, 1];
        var corners =
            from v in stops
            from u in stops
            let color = Color.White.WithAlpha(u is 0 or 1 || v is 0 or 1 ? 0 : 1)
            select new Vertex(new Vector3(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, new Vector2(u, v), color.Packed);
        // Corners are numbered in rows of four, so i + 4 is the same corner one row on. 3, 7 and
        // 11 are left out because they end a row and start no cell.
        int[] cells = [0, 1, 2, 4, 5, 6, 8, 9, 10];
        return new Mesh([.. corners], [.. cells.SelectMany(i => new[] { i, i + 4, i + 5, i, i + 5, i + 1 })]);
    }
}
