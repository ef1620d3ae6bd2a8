/*
 * Tests two drawing helpers and the copying of colliders. The outlines are read back from the
 * enabled line renderers in the scene, frame by frame, to show that they vanish and that their
 * objects are used again. Copied colliders are compared by the bounds they fill.
 */
using Keltrava.Engine.Physics.Legacy;
using Keltrava.Framework.Ui;

namespace Keltrava.Framework.Tests.Ui;

public class UtilityTests
{
    /// <summary>
    /// Writes a point as its three digits run together, so "124" is (1, 2, 4); this stays readable
    /// just for whole coordinates from 0 to 9.
    /// </summary>
    private static IEnumerable<string> SeenLines => Scene.FindAll<LineRenderer>()
        .Where(line => line.Enabled)
        .Select(line => string.Join('-', line.Points.Select(point => $"{point.X}{point.Y}{point.Z}")));

    [Fact]
    public void Debug_outlines_last_one_frame_and_use_their_lines_again()
    {
        using var run = new ToolkitRun();

        // The two vectors are opposite corners. The outline is drawn at the middle depth, (0 + 8)
        // / 2 = 4, and a fifth line joins the corners.
        UtilPMGUI.DrawBounds(new Bounds(new Vector3(1, 2, 0), new Vector3(3, 4, 8)), Color.White);
        run.Step();
        Assert.Equal(["124-324", "324-344", "344-144", "144-124", "120-348"], SeenLines);

        UtilPMGUI.DrawRect(new Rect(0, 0, 5, 6), Color.White, depth: 7);
        run.Step();
        Assert.Equal(["007-507", "507-567", "567-067", "067-007"], SeenLines);

        run.Step();
        Assert.Empty(SeenLines);
        // The rectangle needed four lines and took them from the five already made. Unused ones
        // are switched off and kept, so the count does not grow.
        Assert.Equal(5, Scene.FindAll<LineRenderer>().Count());
    }

    [Fact]
    public void A_copied_collider_takes_up_the_same_room()
    {
        using var run = new ToolkitRun();
        var center = new Vector3(1, 2, 3);
        (Collider Source, Vector3 Size)[] cases =
        [
            (new BoxCollider { Center = center, Size = new(2, 4, 6) }, new(2, 4, 6)),
            (new SphereCollider { Center = center, Radius = 2 }, new(4)),
            (new CapsuleCollider { Center = center, Radius = 2, Height = 10 }, new(4, 10, 4)),
            (new CapsuleCollider { Center = center, Radius = 2, Height = 1 }, new(4)),
        ];

        foreach (var (source, size) in cases)
        {
            var target = new SceneObject("Target");
            UtilPMGUI.CopyColliderToObject(source, target);
            Assert.Equal(Bounds.Around(center, size), target.Require<Collider>().Bounds);
        }
    }
}
