/*
 * Exercises older camera, effect, scenery and physics components one at a time. Most are attached
 * to a few objects in a bare scene that RunDriver steps, with MainCamera supplying the camera
 * where one is wanted. The pillar test opens a whole level, because it depends on the run and on
 * the camera changer.
 */
using Keltrava.Engine.Splines;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Legacy;
using Keltrava.Game.Core.Vehicles.Legacy;
using Keltrava.Game.Presentation.Cameras.Legacy;
using Keltrava.Game.Presentation.Effects.Legacy;
using Keltrava.Game.Presentation.Scenery.Legacy;

namespace Keltrava.Game.Tests.Presentation;

public class LegacyComponentTests
{
    [Theory]
    [InlineData(BoundsSide.Left, -1)]
    [InlineData(BoundsSide.Right, 1)]
    public void A_side_volume_lets_a_dragged_camera_a_little_way_in_and_then_pushes_it_out(BoundsSide side, int outwards)
    {
        using var run = new RunDriver();
        var camera = MainCamera().Object.With(new SphereCollider { IsTrigger = true }).At(outwards * 8, 0);
        // The box spans 10 to 20 on its side, so the camera starts outside it at 8. Multiplying by
        // outwards mirrors the setup and lets both sides share one range check.
        var volume = new SceneObject("Bound", new BoxCollider { IsTrigger = true, Size = new(10) }).At(outwards * 15, 0)
            .Add(new Camera3DClampPosOnColliders { boundSide = side });
        run.Press(Screen.Size / 2);
        camera.At(outwards * 10, 0);
        run.RunUntil(() => volume.isCollision, timeout: 1);

        // With the press still held, a jump to 14 is brought back to between 8 and 11 within one
        // step; after the release the camera must leave the volume altogether.
        camera.At(outwards * 14, 0);
        run.Step();
        Assert.InRange(camera.Transform.Position.X * outwards, 8, 11);

        run.Release();
        run.RunUntil(() => !volume.isCollision, timeout: 1);
    }

    [Fact]
    public void A_follower_catches_up_in_x_and_y_only_and_a_far_layer_trails_it()
    {
        using var run = new RunDriver();
        var (camera, target) = (MainCamera(), new SceneObject("Target"));
        camera.Object.At(1, 2, -30).Add(new CameraFollow2(target) { followSpeed = 20 });
        var layer = new SceneObject("Hills", new ParallaxMovement(camera) { amount = 0.25f });
        // A step before the target moves lets both components start from the original places, on
        // which the expected distances rest.
        run.Step();

        target.At(8, 4, 50);
        run.Run(1);

        // The starting offset of (1, 2) is kept: (8, 4) becomes (9, 6), and the target's Z of 50
        // is ignored. The camera has moved by (8, 4) and the layer by (6, 3), which is 1 - 0.25 of
        // it.
        Assert.Equal(0, Vector3.Distance(camera.Transform.Position, new(9, 6, -30)), 0.01);
        Assert.Equal(0, Vector3.Distance(layer.Transform.Position, new(6, 3, 0)), 0.01);
    }

    [Fact]
    public void A_shaken_outline_wanders_only_as_far_as_it_may()
    {
        using var run = new RunDriver();
        MainCamera();
        var line = new Spline(new SplinePoint(new(0, 0, 0)), new SplinePoint(new(5, 0, 0)), new SplinePoint(new(10, 0, 0)));
        _ = new SceneObject("Line", line, new AdvancedShake(line) { shakeSizeInNormalSpace = new(0, 1) });

        run.Run(0.15);

        Assert.Equal(5, line.GetPosition(1).X, 0.001);
        // A shake size of 1 is the whole span, so a point strays at most 0.5 to either side; the
        // lower bound proves that it moved at all.
        Assert.InRange(MathF.Abs(line.GetPosition(1).Y), 0.001, 0.5);
    }

    [Fact]
    public void A_plain_effect_comes_free_after_a_second_though_its_object_is_off()
    {
        using var run = new RunDriver();
        var effect = new SceneObject("Effect").Add<BridgeLegacyParticleEffectScript>();
        // An inactive object must not stop the countdown, or the effect would never become
        // available again.
        effect.Object.Active = false;

        effect.StartEffect(new SceneObject("Part"));
        run.Run(0.9);
        Assert.False(effect.IsAvailable());

        run.Run(0.2);
        Assert.True(effect.IsAvailable());
    }

    [Fact]
    public void A_high_pillar_is_see_through_in_the_main_view_alone()
    {
        using var game = GameDriver.InLevel();
        var (alpha, solid) = (new Material(), new Material());
        var pillar = new SceneObject("Pillar", new HighPillarAlphaController { alphaMaterial = alpha, solidMaterial = solid })
            .Add(new MeshRenderer(Mesh.Cube, solid));
        game.StartRun();
        game.Step();
        Assert.Same(alpha, pillar.Material);

        Refs.CameraChanger.NextCamera();
        game.Step();
        // The pillar is solid again although the run goes on, so the view decides and not the run
        // alone.
        Assert.Same(solid, pillar.Material);
    }

    [Fact]
    public void A_shoving_floor_drives_what_lies_on_it_to_the_right()
    {
        using var run = new RunDriver();
        // The floor's top and the block's underside both lie at -0.5, so they touch from the
        // start. At about 20 units a second the block covers at most some 60 in 3 s, well within
        // the floor's 200 to the right.
        new SceneObject("Floor", new BoxCollider { Size = new(400, 1, 10) }, new ConstraintCollDetect()).At(0, -1);
        var block = new SceneObject("Block", new BoxCollider { Size = new(4, 1, 4) }).Add(new RigidBody { Mass = 4 });

        run.Run(3);

        Assert.InRange(block.Velocity.X, 19, 21);
    }

    [Fact]
    public void The_cross_hair_spans_the_view_through_its_centre()
    {
        using var run = new RunDriver();
        var camera = MainCamera();
        camera.Object.Add<HelpfulGrid>();

        run.Step();

        var ends = camera.Object.GetAllInChildren<LineRenderer>().SelectMany(line => line.Points);
        // The lines cross at (640, 360) and reach 100 pixels past each edge of the 1280 by 720
        // view.
        Assert.Equal([new(-100, 360), new(1380, 360), new(640, -100), new(640, 820)],
            ends.Select(end => Vector2.Round(camera.WorldToScreen(end).XY())));
    }

    private static Camera MainCamera() => new SceneObject("Main Camera").Add(new Camera { IsMain = true });
}
