namespace Keltrava.Engine.Graphics;

/// <summary>Models a flat-shaded, vertex-coloured mesh from faces and simple solids.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;

    /// <summary>Moves, turns and scales all that is added until the result is disposed. Placements nest.</summary>
    public Placement Place(Vector3 position, Vector3 euler = default, float scale = 1) =>
        Place(position, Rotations.FromEuler(euler), new Vector3(scale));

    public Placement Place(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Place(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    /// <summary>The matrix must not mirror, which would turn faces inside out.</summary>
    public Placement Place(Matrix4x4 matrix)
    {
        var scope = new Placement(this, placement);
        placement = matrix * placement;
        return scope;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Face([a, b, c], [color]);

    /// <summary>Corners run clockwise from the bottom left, which takes the texture's (0, 0).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => Face([a, b, c, d], [color]);

    /// <summary>A convex face with clockwise corners, and one colour or one for each corner.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> colors)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], placement);
        var area = Vector3.Zero;
        for (var i = 2; i < placed.Length; i++)
            area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);

        var first = vertices.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            var uv = new Vector2(i >= 2 ? 1 : 0, i is 1 or 2 ? 1 : 0);
            vertices.Add(new Vertex(placed[i], area.Normalized(), uv, colors[i % colors.Length].Packed));
            if (i >= 2)
                indices.AddRange(first, first + i - 1, first + i);
        }
        return this;
    }

    /// <summary>
    /// A smooth sheet of shared corners, <paramref name="rows"/> by <paramref name="columns"/>. Seen from the front, rows run up
    /// and columns to the right.
    /// </summary>
    public MeshBuilder Sheet(int rows, int columns, Func<int, int, Vertex> cornerAt)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var last = vertices.Count;
                vertices.Add(Placed(cornerAt(row, column)));
                if (row > 0 && column > 0)
                    indices.AddRange(last - columns - 1, last - 1, last, last - columns - 1, last, last - columns);
            }
        }
        return this;
    }

    public MeshBuilder Add(Mesh mesh)
    {
        var first = vertices.Count;
        foreach (var v in mesh.Vertices)
            vertices.Add(Placed(v));
        foreach (var index in mesh.Indices)
            indices.Add(first + index);
        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    private Vertex Placed(Vertex v) =>
        v with { Position = Vector3.Transform(v.Position, placement), Normal = Vector3.TransformNormal(v.Normal, placement).Normalized() };

    public readonly struct Placement(MeshBuilder builder, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => builder.placement = previous;
    }
}
