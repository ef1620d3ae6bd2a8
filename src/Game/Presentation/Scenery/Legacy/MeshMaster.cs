namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>An authoring aid that maps a picture onto two triangles and sizes them pixel for pixel. It does nothing in play.</summary>
public sealed class MeshMaster : Component
{
    private static readonly Vector2[] Mapping = [new(1, 0), new(0, 0), new(0, 1), new(1, 0), new(0, 1), new(1, 1)];

    public Vector2 SizeForPixelPerfect = new(1024, 768);
    public Camera? mainCamera;
    public bool pixelPerfect;

    private bool isSetUVMapping;
    private bool isSetPixelPerfect;

    /// <summary>For an authoring tool to call whenever it draws the scene.</summary>
    public void OnDrawGizmos()
    {
        var renderer = Object.Require<MeshRenderer>();
        if (!isSetUVMapping)
            MapPicture(renderer);
        if (pixelPerfect && !isSetPixelPerfect && renderer.Material.Texture is { } picture && mainCamera is not null)
        {
            MapPicture(renderer);
            Transform.LocalScale = (picture.Size * 2 * mainCamera.OrthographicSize / SizeForPixelPerfect.Y).WithZ(1);
        }
        isSetPixelPerfect = pixelPerfect;
    }

    private void MapPicture(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        renderer.Mesh =
            new Mesh([.. mesh.Vertices.Select((vertex, i) => i < Mapping.Length ? vertex with { Uv = Mapping[i] } : vertex)], mesh.Indices);
        Log.Info($"Vertcies Count={mesh.Vertices.Length}");
        isSetUVMapping = true;
    }
}
