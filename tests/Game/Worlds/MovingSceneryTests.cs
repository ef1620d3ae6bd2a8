/*
 * Checks when the moving parts of the scenery move and within what limits. The mill and lava tests
 * open a real level and switch the simulation on and off, comparing poses before and after a
 * stretch of game time. The others place single objects in a bare RunDriver and step it, so that a
 * component's effect shows without a level around it.
 */
using Keltrava.Game.Art.Worlds;
using Keltrava.Game.Core;
using Keltrava.Game.Presentation.Scenery;
using Keltrava.Game.Presentation.Scenery.Legacy;

namespace Keltrava.Game.Tests.Worlds;

public sealed class MovingSceneryTests
{
    [Fact]
    public void The_mill_the_falls_and_their_foam_move_only_during_a_run()
    {
        using var game = GameDriver.InLevel(9);
        var wheel = Scene.Find("Watermill")!.Transform;
        var curtain = Scene.Find("Falls/Curtain/low")!.Require<MeshRenderer>();
        var foam = Scene.Find("Falls/Foam")!.Require<ParticleSystem>();
        (float Wheel, Vector2 Curtain, Particle Foam) Pose() => (wheel.LocalEuler.Z, curtain.Material.TextureOffset, foam.Particles[0]);

        // Half a second passes without a run first, to show that the pose stands still before the
        // simulation starts.
        var built = Pose();
        game.Run(0.5);
        Assert.Equal(built, Pose());

        Refs.EngineController.StartSimulation();
        game.Run(0.5);
        Refs.EngineController.StopSimulation();
        var stopped = Pose();
        // Half a second of running turns the wheel by 20 degrees, or 40 a second. DeltaAngle takes
        // the short way round, so going from 10 to 350 counts as -20.
        Assert.Equal(-20, Scalar.DeltaAngle(built.Wheel, stopped.Wheel), tolerance: 0.1);
        Assert.NotEqual(built.Curtain, stopped.Curtain);
        Assert.NotEqual(built.Foam, stopped.Foam);

        game.Run(0.5);
        Assert.Equal(stopped, Pose());
    }

    [Fact]
    public void Lava_flows_until_a_run_stops_and_again_in_the_next_while_the_volcano_erupts_regardless()
    {
        using var game = GameDriver.InLevel(25);
        var lava = Scene.Find("Volcano/Lava")!.Require<MeshRenderer>().Material;
        // Each call moves the game on by 0.2 seconds, so the checks also use up the time that the
        // eruption is measured in.
        bool Flows()
        {
            var before = lava.TextureOffset;
            game.Run(0.2);
            return lava.TextureOffset != before;
        }

        Assert.True(Flows());
        // The second round shows that a stop only halts the lava and that the next run sets it
        // going again.
        for (var round = 0; round < 2; round++)
        {
            Refs.EngineController.StartSimulation();
            Assert.True(Flows());
            Refs.EngineController.StopSimulation();
            Assert.False(Flows());
        }

        var sparks = Scene.Find("Volcano/Eruption")!.Require<ParticleSystem>();
        // The five calls of Flows have used a second by now. If sparks were already there the wait
        // would end at once, and the lower bound of 4 would fail.
        game.RunUntil(() => sparks.Particles.Length > 0, timeout: 9);
        Assert.InRange(Time.Game, 4, 9.1f);
    }

    /// <summary>
    /// The longest delay is 0.05 for each unit past a multiple of a hundred: 250 leaves 50 and
    /// gives 2.5. A negative place counts by its distance from zero, so -20 gives 1, not 4.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(250, 2.5f)]
    [InlineData(-20, 1)]
    public void A_lantern_s_delay_grows_with_its_place_within_each_hundred(float x, float longest)
    {
        using var run = new RunDriver();
        var lanterns = Enumerable.Range(0, 40)
            .Select(_ => new SceneObject("Lantern", new LanternFlashRandomizer()).At(x, 0).Add(new ParticleSystem(new Material()))).ToList();
        run.Step();

        // The delays are random, so forty lanterns are used to make it likely that the largest
        // comes within a fifth of the limit. With a limit of 0 it must be exactly 0.
        Assert.InRange(lanterns.Max(lantern => lantern.StartDelay), longest * 0.8f, longest);
        Assert.All(lanterns, lantern => Assert.True(lantern is { StartDelay: >= 0, IsEmitting: true }));
    }

    [Fact]
    public void A_floating_object_keeps_bobbing_between_its_first_height_and_just_under_its_reach()
    {
        using var run = new RunDriver();
        var balloon = new SceneObject("Balloon").At(0, 10).With(new Floating { yDiff = 2 });
        // The balloon bobs for a while before it is sampled, so the range is that of lasting
        // motion, not of the start. From 10 with a reach of 2, it must turn back before 12.
        run.Run(12);
        var heights = Enumerable.Range(0, 400).Select(_ =>
        {
            run.Step();
            return balloon.Transform.Position.Y;
        }).ToList();

        Assert.InRange(heights.Min(), 10, 10.01f);
        Assert.InRange(heights.Max(), 11.9f, 11.99f);
    }

    [Fact]
    public void A_swimmer_heads_for_the_pointer_no_faster_than_it_may()
    {
        using var run = new RunDriver();
        new SceneObject("Camera", new Camera { IsMain = true, Orthographic = true }).At(640, 360, -1);
        var fish = new SceneObject("Fish", new SphereCollider(), new FollowTheMouse { maxSpeed = 3, moveSpeed = 50, turnSpeed = 1 })
            .At(640, 360).Add(new RigidBody { UsesGravity = false });

        // The pointer is 300 to the right of the fish, so it swims along positive X. A moveSpeed
        // of 50 would take it well past 3 if maxSpeed did not hold it.
        run.Tap(new Vector2(940, 360));
        run.Run(0.5);

        Assert.Equal(3, fish.Velocity.X, tolerance: 0.05);
        Assert.True(fish.AngularVelocity.Z < 0);
    }

    [Fact]
    public void A_reindeer_keeps_step_with_its_movement_and_flails_once_it_falls()
    {
        using var run = new RunDriver();
        var deer = Reindeer.Create().With(new ReinDeerAnimSpeed());
        var (animator, leg) = (deer.Require<Animator>(), deer.Child("Leg").Transform);
        // Standing still stops the walk and leaves the leg at rest, which gives the next step its
        // starting point.
        run.Step(5);
        Assert.Equal(("Walk", 0, 0), (animator.Current.Name, animator.Speed, leg.LocalEuler.Z));

        // The animation follows the distance covered in one step: 0.1 sideways gives a speed of
        // 2.3.
        deer.At(0.1f, 0);
        run.Step();
        Assert.Equal(2.3f, animator.Speed, tolerance: 1e-4);
        Assert.NotEqual(0, leg.LocalEuler.Z);

        // Only the height changes here, so the switch of animation comes from the fall and not
        // from walking.
        deer.At(0.1f, -3);
        run.Step();
        Assert.Equal(("Attack2", 0.8f), (animator.Current.Name, animator.Speed));
    }
}
