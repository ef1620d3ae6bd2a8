namespace Keltrava.Engine.Graphics;

/// <summary>
/// Unchanging triangles, clockwise as seen from the front. Being unchanging, a mesh may be kept in a static field and shared by runs.
/// </summary>
public sealed class Mesh
{
    private readonly Lazy<(Vertex[] Vertices, int[] Indices, Bounds Bounds)> geometry;

    public Mesh(Vertex[] vertices, int[] indices) => geometry = new((vertices, indices, Measure(vertices)));

    /// <summary>A mesh that is modelled on first use, so that a run without a window never pays for it.</summary>
    public Mesh(Action<MeshBuilder> model) => geometry = new(() =>
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.Build().geometry.Value;
    });

    private Mesh(Func<Mesh> make) => geometry = new(() => make().geometry.Value);

    /// <summary>A unit square in the xy plane, facing a camera that looks along +z.</summary>
    public static Mesh Quad { get; } =
        new(m => m.Quad(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), Color.White));

    public static Mesh Cube { get; } = new(m => m.Box(Vector3.Zero, Vector3.One, Color.White));

    public Vertex[] Vertices => geometry.Value.Vertices;

    public int[] Indices => geometry.Value.Indices;

    public Bounds Bounds => geometry.Value.Bounds;

    /// <summary>Stands for a mesh that is made on first use.</summary>
    public static Mesh Deferred(Func<Mesh> make) => new(make);

    private static Bounds Measure(Vertex[] vertices)
    {
        var bounds = vertices.Length == 0 ? default : new Bounds(vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }
}
