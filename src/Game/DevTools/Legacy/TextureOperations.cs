/*
 * Builds the small banner's quad from one table of corners, moves or scales texture coordinates,
 * and logs a mesh's contents. The two coordinate methods share Change, and the three logging
 * methods share LogAll. The first component to start becomes the shared instance, though the
 * static methods need none.
 */
namespace Keltrava.Game.DevTools.Legacy;

/// <summary>The mesh and the texture coordinates of a banner's quad, and ways to log a mesh.</summary>
public sealed class TextureOperations : Component
{
    private const string Rule = " --- --- --- ";

    /// <summary>
    /// Each corner serves as both position and texture coordinate, so the quad is 1 wide and 0.625
    /// high and shows that same part of the texture.
    /// </summary>
    private static readonly Vector2[] BannerCorners = [new(0, 1), new(1, 1), new(1, 0.375f), new(0, 0.375f)];

    public enum GraphicsComponent { SmallBanner }

    /// <summary>
    /// Null until a component has started.
    /// </summary>
    public static TextureOperations? instance => Singleton<TextureOperations>.Known;

    /// <summary>Changes the array that it is given.</summary>
    public static Vector2[] MoveUvByOffset(Vector2[] actUv, Vector2 uvOffset) => Change(actUv, uv => uv + uvOffset);

    public static Vector2 TilingToAtlasElementOfType(GraphicsComponent type)
    {
        if (type != GraphicsComponent.SmallBanner)
            return Vector2.Zero;
        var tiling = new Vector2(1, 0.325f);
        Log.Info($"TILING VECTOR: {tiling}");
        return tiling;
    }

    /// <summary>
    /// Two triangles share the diagonal from corner 0 to corner 2. Another type gets an empty mesh,
    /// not null.
    /// </summary>
    public static Mesh CreateMeshOfType(GraphicsComponent type) => type == GraphicsComponent.SmallBanner
        ? new Mesh([.. BannerCorners.Select(corner => new Vertex(corner.WithZ(0), -Vector3.UnitZ, corner, Color.White.Packed))], [0, 1, 2, 2, 3, 0])
        : new Mesh([], []);

    public void Initialize(int elementsCount) { }

    /// <summary>Changes the array that it is given.</summary>
    public Vector2[] ScaleUv(Vector2[] actUv, float scale) => Change(actUv, uv => uv * scale);

    public MeshRenderer CreateMeshFilterOfType(GraphicsComponent type) => new(CreateMeshOfType(type), new Material());

    public void DebugMeshVerticles(Mesh debugMesh, string name = "") =>
        LogAll([$"Mesh: {name} verticles:", .. debugMesh.Vertices.Select(vertex => $"{vertex.Position}"), Rule]);

    public void DebugMeshTriangles(Mesh debugMesh, string name = "") =>
        LogAll([$"Mesh: {name} triangles:", .. debugMesh.Indices.Select(index => $"{index}"), Rule]);

    /// <summary>A mesh has one set of coordinates, which stands for all three.</summary>
    public void DebugMeshUv(Mesh debugMesh)
    {
        string[] pairs = [.. debugMesh.Vertices.Select(vertex => $"{vertex.Uv}")];
        LogAll(["UVUVUVUVUVUUVUV", "uv:", .. pairs, "uv1:", .. pairs, "uv2:", .. pairs]);
    }

    /// <summary>
    /// A later component leaves the one already known in place.
    /// </summary>
    protected override void Start() => Singleton<TextureOperations>.Known ??= this;

    private static void LogAll(string[] lines) => Array.ForEach(lines, Log.Info);

    /// <summary>
    /// Writes over each element and returns the same array, so a caller that needs the old values
    /// must copy them first.
    /// </summary>
    private static Vector2[] Change(Vector2[] coordinates, Func<Vector2, Vector2> change)
    {
        for (var i = 0; i < coordinates.Length; i++)
            coordinates[i] = change(coordinates[i]);
        return coordinates;
    }
}
