using Keltrava.Game.Art.Worlds.Terrain;

namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>
/// Paints light and haze into vertex colours. Distant scenery is then drawn unlit, which is cheaper, and keeps its depth when fog is off.
/// </summary>
internal sealed class Baker(Site site, Climate climate)
{
    /// <summary>Within this distance of the gap there is no haze, so lit and baked scenery meet without a seam.</summary>
    public const float ClearAir = 42;

    private static readonly float[] RowLimits = [-20, 60, 140, 280];
    private static readonly float[] ColumnLimits = [-290, -165, -90, 0, 90, 165, 290];

    private readonly Vector3 toSun = climate.ToSun;

    /// <summary>The pieces into which distant scenery is cut, from front to back, so that a camera can skip those that it does not see.</summary>
    public static int Tiles => (RowLimits.Length + 1) * (ColumnLimits.Length + 1);

    public float HazeAt(Vector3 point)
    {
        // The air is thickest in the valleys, which parts each ridge from the one behind it.
        var thickness = float.Lerp(1.25f, 0.5f, Noise.Step(0, 70, point.Y - site.WaterLevel));
        return 1 - MathF.Exp(-MathF.Max(0, site.DistanceFromGap(point) - ClearAir) * thickness / climate.Visibility);
    }

    /// <summary>A mesh, modelled on first use, as it looks from the bridge when it stands at a place.</summary>
    public Mesh Baked(Vector3 place, Action<MeshBuilder> model) => Mesh.Deferred(() =>
    {
        var mesh = new Mesh(model);
        return new Mesh(Array.ConvertAll(mesh.Vertices, vertex => Bake(vertex, place + vertex.Position)), mesh.Indices);
    });

    /// <summary>Cuts scenery into the baked tiles and, last, the part near the gap, which is left to be lit and shadowed.</summary>
    public Mesh[] Split(Mesh scenery)
    {
        var (source, corners) = (scenery.Vertices, scenery.Indices);
        var parts = Enumerable.Range(0, Tiles + 1).Select(_ => (Vertices: new List<Vertex>(), Indices: new List<int>())).ToArray();
        var copies = new (int Part, int Number)[source.Length];
        for (var first = 0; first < corners.Length; first += 3)
        {
            var part = PartOf((source[corners[first]].Position + source[corners[first + 1]].Position
                + source[corners[first + 2]].Position) / 3);
            var (vertices, indices) = parts[part];
            foreach (var corner in corners.AsSpan(first, 3))
            {
                if (copies[corner].Number == 0 || copies[corner].Part != part)
                {
                    vertices.Add(part == Tiles ? source[corner] : Bake(source[corner], source[corner].Position));
                    copies[corner] = (part, vertices.Count);
                }
                indices.Add(copies[corner].Number - 1);
            }
        }
        return Array.ConvertAll(parts, part => new Mesh([.. part.Vertices], [.. part.Indices]));
    }

    private int PartOf(Vector3 point)
    {
        if (site.DistanceFromGap(point) < ClearAir - 4)
            return Tiles;
        static int Band(float[] limits, float value) => Array.BinarySearch(limits, value) is var index && index < 0 ? ~index : index;
        return Band(RowLimits, point.Z) * (ColumnLimits.Length + 1) + Band(ColumnLimits, point.X - site.Middle);
    }

    private Vertex Bake(Vertex vertex, Vector3 place)
    {
        var light = Color.Lerp(climate.GroundLight, climate.SkyLight, vertex.Normal.Y / 2 + 0.5f).Vector
            + climate.Sun.Vector * MathF.Max(0, Vector3.Dot(vertex.Normal, toSun));
        var lit = Color.Unpack(vertex.Color) * new Color(light.X, light.Y, light.Z);
        return vertex with { Color = Color.Lerp(lit, climate.Haze, HazeAt(place)).Packed };
    }
}
