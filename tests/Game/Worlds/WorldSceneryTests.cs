/*
 * Checks the modelled scenery of every level in the level order, and of one made-up difficult
 * layout in each world, by casting lines through its triangles. NearScenery builds the scenery and
 * takes its near mesh, Faults casts lines at the anchors and along the road, and Blocks tests a
 * line against each triangle. Other tests check that the same layout gives the same mesh and that
 * building alone does not yet model it.
 */
using Keltrava.Game.Art.Worlds;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Tests.Worlds;

public sealed class WorldSceneryTests : IDisposable
{
    /// <summary>Ledges, an undercut, a slope, an island and every kind of support.</summary>
    private static readonly LevelLayout Awkward = new()
    {
        Name = "Awkward",
        World = LevelWorld.Canyon,
        Water = -20,
        LeftBank = [new(-24, 0), new(-24, -2), new(-27, -8), new(-24, -15), new(-18, -15), new(-17, -26)],
        RightBank = [new(30, 0), new(27, -6), new(24, -6), new(24, -26)],
        Ground = [[new(0, -9), new(6, -9), new(8, -26), new(-2, -26)]],
        Anchors =
        [
            On(-24, 0), On(30, 0), On(-21, -15), On(28.5f, -3), On(25.5f, -6), On(3, -9), On(-9, -4.5f, AnchorSupport.Pier),
            On(15, -12, AnchorSupport.Rock), On(-27, 15, AnchorSupport.Tower), On(-27, 9, AnchorSupport.Tower),
            On(-6, 9, AnchorSupport.Tower),
            On(6, 12, AnchorSupport.Balloon), On(21, 10.5f, AnchorSupport.Overhang),
        ],
        Start = -29,
        Finish = 33,
        Camera = new CameraLayout(new Vector3(3, 12, -80), new Vector2(-70, -26), new Vector2(70, 50)),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a run of its own for its
    /// scene objects.
    /// </summary>
    private readonly RunDriver run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_anchor_is_held_and_in_view_and_the_road_is_clear()
    {
        var shipped = LevelsConfiguration.levelOrder.Select(LevelFile.Load);
        // The world and the name both change, and the name by itself already alters the scenery.
        var awkward = Enum.GetValues<LevelWorld>().Select(world => Awkward with { World = world, Name = $"Awkward{world}" });

        // The faults are joined into one text, so a failure lists them all instead of stopping at
        // the first.
        Assert.Equal("",
            string.Join('\n', shipped.Concat(awkward).SelectMany(layout => Faults(layout).Select(fault => $"{layout.Name}: {fault}"))));
    }

    [Fact]
    public void A_level_looks_the_same_each_time_and_unlike_its_twin()
    {
        // The twin differs in name only, so the name must be what varies the scenery.
        var first = NearScenery(Awkward).Vertices;

        Assert.Equal(first, NearScenery(Awkward).Vertices);
        Assert.NotEqual(first, NearScenery(Awkward with { Name = "Twin" }).Vertices);
    }

    [Fact]
    public void Nothing_is_modelled_until_it_is_drawn()
    {
        foreach (var world in Enum.GetValues<LevelWorld>())
        {
            // Counts what this thread allocates while building and for two steps. The limit is 1
            // << 20 bytes, one mebibyte, far below what modelling takes.
            var before = GC.GetAllocatedBytesForCurrentThread();
            WorldScenery.Build(Awkward with { World = world }, new SceneObject("Environment"));
            run.Step(2);

            // Modelling a world takes tens of megabytes.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    private static Anchor On(float x, float y, AnchorSupport support = AnchorSupport.Ground) => new(new(x, y), support);

    /// <summary>
    /// Reading the mesh is what brings about the modelling. It is taken before the environment is
    /// destroyed, so that the next call finds no leftover scenery.
    /// </summary>
    private static Mesh NearScenery(LevelLayout layout)
    {
        var environment = new SceneObject("Environment");
        WorldScenery.Build(layout, environment);
        var mesh = environment.SelfAndDescendants().First(part => part.Name == "Near").Require<MeshRenderer>().Mesh;
        environment.DestroyNow();
        return mesh;
    }

    private static IEnumerable<string> Faults(LevelLayout layout)
    {
        var scenery = NearScenery(layout);
        foreach (var (at, _) in layout.Anchors)
        {
            // The line runs from the camera to the anchor's place on the bridge's front plane; a
            // triangle anywhere between hides it.
            if (Blocks(scenery, layout.Camera.Position, at.WithZ(BridgeLayout.FrontZ)))
                yield return $"the anchor at {at} is hidden";
            // Two short lines through the anchor, one nearly upright and one nearly level, find a
            // surface lying flat or standing beside it. At (3, -9) the first runs from y -7.8 to
            // -10.2 and so crosses ground whose top is at -9. One crossing is enough.
            Vector3[] probes = [new(0.1f, 1.2f, 0), new(1.2f, 0.1f, 0)];
            if (!probes.Any(probe => Blocks(scenery, at.WithZ(0.1f) + probe, at.WithZ(0.1f) - probe)))
                yield return $"nothing holds the anchor at {at}";
        }
        // One line low in the middle of the road and two higher at its sides stand for the space
        // that must be free. They reach 20 beyond both ends: from -49 to 53 in the awkward layout.
        foreach (var lane in (Vector3[])[new(0, 0.5f, 0), new(0, 4.5f, -1.6f), new(0, 4.5f, 1.6f)])
        {
            if (Blocks(scenery, lane with { X = layout.Start - 20 }, lane with { X = layout.Finish + 20 }))
                yield return "something stands in the road";
        }
    }

    /// <summary>Whether any triangle crosses the line between two points.</summary>
    private static bool Blocks(Mesh mesh, Vector3 from, Vector3 to)
    {
        // The Möller–Trumbore test: each three indices form a triangle, given by a corner and the
        // two edges leaving it.
        var (vertices, indices, line) = (mesh.Vertices, mesh.Indices, to - from);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = vertices[indices[i]].Position;
            var (first, second) = (vertices[indices[i + 1]].Position - corner, vertices[indices[i + 2]].Position - corner);
            var (p, q) = (Vector3.Cross(line, second), Vector3.Cross(from - corner, first));
            // X and Y are the shares of the two edges at the crossing and Z is how far along the
            // line it lies, 0.5 being halfway. A line parallel to the triangle divides by zero,
            // which leaves Z infinite or not a number, so the range check below rejects it.
            var hit = new Vector3(Vector3.Dot(from - corner, p), Vector3.Dot(line, q), Vector3.Dot(second, q)) / Vector3.Dot(first, p);
            if (hit is { X: >= 0, Y: >= 0, Z: >= 0 and <= 1 } && hit.X + hit.Y <= 1)
                return true;
        }
        return false;
    }
}
