/*
 * Moves a camera and a rock through simulated frames and checks where the scenery ends up. Each
 * test builds its scene by hand under a RunDriver and then reads positions back from the scene.
 * One follows the generated hills and the props planted on them as the camera travels; the other
 * lets physics act on a rock whose prop flag is on or off.
 */
using Keltrava.Engine.Splines;
using Keltrava.Game.Presentation.Scenery.Legacy;

namespace Keltrava.Game.Tests.Presentation;

public class ScrollingLandscapeTests
{
    [Fact]
    public void The_hills_keep_up_with_the_camera_and_props_are_planted_on_them_copied_and_reused()
    {
        using var run = new RunDriver();
        var camera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 12 });
        var hills = new Spline();
        _ = new SceneObject("Hills", hills, new ProceduralLandscape(camera) { pointCount = 12, startX = -40, startX2 = 70 });
        new Template(() => new SceneObject("Tree", new Prop())).Create();
        camera.Object.Add(new PropHandler(hills.Object) { treeSpawnFreq = 0.5f });
        run.Run(1.9);
        Assert.False(Scene.Find<Prop>()!.activeProp);

        // 1800 frames of 0.25 carry the camera 450 units, far beyond the first span of -40 to 70.
        // The hills still have 12 points afterwards, so they can only keep up by reusing them.
        for (var frame = 0; frame < 1800; frame++)
        {
            camera.Transform.Position += Vector3.UnitX * 0.25f;
            run.Step();
        }

        Assert.Equal(12, hills.PointCount);
        Assert.InRange(camera.Transform.Position.X - hills.GetWorldPosition(0).X, 30, 45);
        var trees = Scene.FindAll<Prop>();
        Assert.InRange(trees.Count, 2, 14);
        // Props more than 30 units behind the camera are left out; the others must lie within 0.1
        // of the hill line.
        Assert.All(trees.Select(tree => tree.Transform.Position).Where(at => at.X > camera.Transform.Position.X - 30), at =>
            Assert.InRange(Vector3.Distance(at, hills.WorldPositionAt(hills.NearestPlace(at, 30))), 0, 0.1f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rock_in_play_rolls_along_solid_ground(bool inPlay)
    {
        using var run = new RunDriver();
        _ = new SceneObject("Hill", new Spline(new SplinePoint(new(-30, 0, 0)), new SplinePoint(new(30, 0, 0))) { SolidDepth = 4 });
        var rock = new SceneObject("Rock", new RigidBody(), new SphereCollider { Radius = 1 }, new Prop { activeProp = inPlay }).At(0.5f, 1.2f);
        rock.Add(new Rolling { moveForce = 100, gravity = 50 });

        run.Run(2);

        Assert.Equal(1, rock.Transform.Position.Y, 0.1);
        // The rock starts at X 0.5, so passing -1 takes a roll of more than 1.5 units to the left,
        // which only the active one makes. Its height settles at its radius, 1, above ground at 0.
        Assert.Equal(inPlay, rock.Transform.Position.X < -1);
    }
}
