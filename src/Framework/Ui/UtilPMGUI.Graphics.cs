using Keltrava.Framework.Ui.Legacy;

namespace Keltrava.Framework.Ui;

public static partial class UtilPMGUI
{
    /// <summary>Outlines the box at the depth of its centre and crosses it from corner to corner, for one frame.</summary>
    public static void DrawBounds(Bounds bounds, Color color)
    {
        DrawRect(Rect.Between(bounds.Min.XY(), bounds.Max.XY()), color, bounds.Center.Z);
        DebugLines.Draw(bounds.Min, bounds.Max, color);
    }

    /// <summary>Outlines a rectangle of the world, for one frame.</summary>
    public static void DrawRect(Rect rect, Color color, float depth)
    {
        var (min, max) = (rect.Min.WithZ(depth), rect.Max.WithZ(depth));
        ReadOnlySpan<Vector3> corners = [min, min with { X = max.X }, max, min with { Y = max.Y }];
        for (var i = 0; i < corners.Length; i++)
            DebugLines.Draw(corners[i], corners[(i + 1) % corners.Length], color);
    }

    /// <summary>The copy has no normals.</summary>
    public static Mesh CreateMeshCopy(Mesh mesh) =>
        new(Array.ConvertAll(mesh.Vertices, vertex => vertex with { Normal = default }), [.. mesh.Indices]);

    /// <summary>Meshes do not change, so the answer is a recoloured copy.</summary>
    public static Mesh SetMeshColors(Mesh mesh, Color color) =>
        new(Array.ConvertAll(mesh.Vertices, vertex => vertex with { Color = color.Packed }), mesh.Indices);

    /// <summary>A quad of a tenth of the size given.</summary>
    public static Mesh PrepareMesh(float meshWidth, float meshHeight)
    {
        Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        var size = new Vector2(meshWidth, meshHeight) / 10;
        return new Mesh(
            Array.ConvertAll(corners, uv => new Vertex((uv * size - size / 2).WithZ(0), -Vector3.UnitZ, uv, Color.White.Packed)),
            [0, 2, 1, 2, 3, 1]);
    }

    /// <summary>Bilinear, and opaque.</summary>
    public static Texture ResizeTexture(Texture texture, int width, int height) => Texture.Generate(width, height, uv =>
    {
        var size = new Vector2(width, height);
        var source = Vector2.Truncate(uv * size) * texture.Size / size;
        var (x, y) = ((int)source.X, (int)source.Y);
        return Color.Lerp(Row(y), Row(Math.Min(y + 1, texture.Height - 1)), source.Y - y).WithAlpha(1);

        Color Row(int row) => Color.Lerp(texture.PixelAt(x, row), texture.PixelAt(Math.Min(x + 1, texture.Width - 1), row), source.X - x);
    });
}
