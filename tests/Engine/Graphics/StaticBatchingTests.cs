/*
 * Checks that combining a tree draws the static meshes that share one material as a single new
 * object, while a moving mesh and one with a material of its own go on being drawn as they were.
 */
namespace Keltrava.Engine.Tests.Graphics;

public class StaticBatchingTests
{
    [Fact]
    public void Static_meshes_of_one_look_are_merged_in_place_and_others_are_left_alone()
    {
        using var run = new RunDriver();
        var (root, stone) = (new SceneObject("Root").At(10, 0), new Material());
        root.AddChild("A", new MeshRenderer(Mesh.Cube, stone) { IsStatic = true }).At(-2, 0);
        root.AddChild("B", new MeshRenderer(Mesh.Cube, stone) { IsStatic = true }).At(3, 0);
        root.AddChild("Moving", new MeshRenderer(Mesh.Cube, stone));
        root.AddChild("Other", new MeshRenderer(Mesh.Cube, new Material()) { IsStatic = true });

        StaticBatching.Combine(root);

        var drawn = root.GetAllInChildren<MeshRenderer>().FindAll(renderer => renderer.Enabled);
        Assert.Equal(["Moving", "Other", "StaticBatch"], drawn.Select(renderer => renderer.Object.Name));
        // The root stands at x 10, so the unit cubes have their centres at 8 and 13 and reach from
        // 7.5 to 13.5.
        Assert.Equal(new Bounds(new(7.5f, -0.5f, -0.5f), new(13.5f, 0.5f, 0.5f)), drawn[^1].Bounds);
    }
}
