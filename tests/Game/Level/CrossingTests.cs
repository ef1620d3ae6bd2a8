/*
 * Runs the physics of whole crossings: which bridges hold, how the vehicles behave on a moving
 * deck or in water, and whether a run can be repeated exactly. Bridges are drawn through the
 * driver, while StartWith picks a vehicle by name and starts the run. Two components made here
 * take part in the fixed physics steps: one moves a deck that is independent of the player's
 * bridge, the other records the state after each step of a simulation.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Core.Vehicles;

namespace Keltrava.Game.Tests.Level;

public class CrossingTests
{
    [Theory]
    [InlineData(GameMode.EasyMode)]
    [InlineData(GameMode.NormalMode)]
    [InlineData(GameMode.HardMode)]
    public void The_tutorials_truss_carries_the_vehicle_and_a_bare_road_does_not(GameMode mode)
    {
        using (var game = GameDriver.InLevel(1, mode))
        {
            game.DrawTutorialTruss();
            Assert.Equal(RunOutcome.Finished, game.RunToOutcome());
            Assert.Equal(660, game.Bridge.cost);
        }

        using (var game = GameDriver.InLevel(1, mode))
        {
            game.DrawRoad();
            Assert.Equal(200, game.Bridge.cost);
            Assert.Equal(RunOutcome.Failed, game.RunToOutcome());
            // The bare road costs 200 when built. A lower cost after the run shows that parts of
            // it were lost.
            Assert.True(game.Bridge.cost < 200);
        }
    }

    [Fact]
    public void Every_vehicle_crosses_a_deeply_sagging_and_swaying_deck_without_slowing()
    {
        using var game = GameDriver.InLevel(1);
        new SceneObject("Deck", new SwayingDeck());

        foreach (var spec in VehicleSpecs.All)
        {
            var body = StartWith(game, spec.Name).Object.Require<RigidBody>("Vehicle/body");
            game.Run(1.2);
            // The start values lie beyond any real reading, so the first step replaces the speed,
            // and the depth counts from the level of the banks.
            var (slowest, lowest) = (float.MaxValue, 0f);
            // The loop ends past X = 2 or as soon as the speed is 3 or less, so a vehicle that
            // gets stuck cannot keep it running.
            while (body.Transform.Position.X < 2 && slowest > 3)
            {
                game.Step();
                (slowest, lowest) = (MathF.Min(slowest, body.Velocity.X), MathF.Min(lowest, body.Transform.Position.Y));
            }

            Assert.True(slowest > 3 && lowest < -0.5f, $"{spec.Name} slowed to {slowest} and dipped to {lowest}.");
            // All vehicles share one level and one deck, so each run has to be stopped before the
            // next can start.
            Refs.EngineController.StopSimulation();
        }
    }

    [Fact]
    public void A_truck_keeps_its_trailer_over_a_bridge_and_loses_it_in_water()
    {
        using var game = GameDriver.InLevel(1);
        var truck = StartWith(game, "AmericanTruckCisternTrailer");
        var hitch = truck.Object.Require<HingeJoint>("Trailer/body");
        var splashes = 0;
        truck.IntoWater += () => splashes++;

        game.RunUntil(() => truck.IsInWater);
        // The trailer must still hang on at the moment of the splash and come off within the next
        // second, while the event is raised only once.
        Assert.True(hitch.Exists());
        game.Run(1);
        Assert.False(hitch.Exists());
        Assert.Equal(1, splashes);

        using var second = GameDriver.InLevel(1);
        second.DrawTutorialTruss();
        hitch = StartWith(second, "AmericanTruckCisternTrailer").Object.Require<HingeJoint>("Trailer/body");
        second.RunUntil(() => second.Outcome == RunOutcome.Finished);
        // The run goes on for four seconds after the finish, so the joint is also tested while the
        // vehicle rolls on with its engine off.
        second.Run(4);
        Assert.True(hitch.Exists());
        Assert.All(Scene.FindAll<VehicleModule>(), module => Assert.False(module.isEngineOn));
    }

    [Fact]
    public void Without_a_bridge_every_vehicle_fails_in_the_narrowest_gap()
    {
        foreach (var spec in VehicleSpecs.All)
        {
            using var game = GameDriver.InLevel(1);
            Refs.VehicleManager.vehicleName = spec.Name;
            // The name stands on both sides only so that a failed comparison shows which vehicle
            // it was.
            Assert.Equal((spec.Name, RunOutcome.Failed), (spec.Name, game.RunToOutcome(timeout: 10)));
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(2)]
    public void The_same_bridge_gives_the_same_run_step_for_step_at_any_frame_rate(int elements)
    {
        var reference = Record(60, runs: 1);

        Assert.Equal(reference, Record(23, runs: 1));
        // Two runs mean that one was played and stopped before the recorded one, so nothing left
        // over from it may change the result.
        Assert.Equal(reference, Record(144, runs: 2));

        List<(ulong, Vector2)> Record(double frameRate, int runs)
        {
            using var game = GameDriver.InLevel(1);
            foreach (var (from, to) in GameDriver.TutorialTruss.Take(elements))
                game.DrawElement(from, to);
            game.FrameRate = frameRate;
            for (var run = 1; run < runs; run++)
            {
                game.StartRun();
                game.Run(2);
                Refs.EngineController.StopSimulation();
                game.Run(1);
            }

            // Added after the earlier runs, so that it holds the steps of the last run only.
            var recorder = new SceneObject("Recorder").Add(new StepRecorder());
            game.StartRun();
            game.RunUntil(() => recorder.Steps.Count >= 250);
            // The first step is left out and the next 249 are compared. The wait above makes sure
            // that the range exists.
            return recorder.Steps[1..250];
        }
    }

    private static VehicleScript StartWith(GameDriver game, string vehicle)
    {
        // The name has to be set before the start, because the run creates the vehicle from it.
        Refs.VehicleManager.vehicleName = vehicle;
        game.StartRun();
        return Refs.VehicleManager.Vehicle!;
    }

    private sealed class StepRecorder : Component
    {
        public List<(ulong Bodies, Vector2 Joints)> Steps { get; } = [];

        /// <summary>
        /// Works per physics step and not per frame, which is what makes lists from 23, 60 and 144
        /// frames a second comparable.
        /// </summary>
        protected override void FixedUpdate()
        {
            if (Refs.EngineController.IsSimulation)
                Steps.Add((PhysicsWorld.StateHash, Refs.PhysicsEngine.bridge.particlePoints.Aggregate(Vector2.Zero, (sum, p) => sum + p.vCurrPos)));
        }
    }

    /// <summary>Four roads across the first level's gap, which dip by 1 to 1.6: far more than any bridge that holds.</summary>
    private sealed class SwayingDeck : Component
    {
        protected override void OnCreate()
        {
            // Each road is 3.1 long for a span of 3, so neighbours overlap a little and leave no
            // gap when they tilt. The centre at -0.2 with a height of 0.4 puts the driving surface
            // on the line between the joints.
            for (var i = 0; i < 4; i++)
                Object.AddChild("Road", new BoxCollider { Size = new(3.1f, 0.4f, 10), Center = new(0, -0.2f, 0) }).OnLayer(GameLayers.Road);
        }

        protected override void FixedUpdate()
        {
            for (var i = 0; i < 4; i++)
            {
                // Each road lies midway between its two joints and is turned to the slope between
                // them, so the deck stays connected while it moves.
                var (left, right) = (Joint(i), Joint(i + 1));
                var slope = MathF.Atan2(right.Y - left.Y, right.X - left.X) * Scalar.RadiansToDegrees;
                Object.Children[i].At((left + right) / 2).Rotated(0, 0, slope);
            }

            // The joints lie at X = -6, -3, 0, 3 and 6. The sine is 0 at both ends, which keeps
            // them level with the banks, and 1 in the middle, where the depth swings between 1.3 -
            // 0.3 = 1 and 1.3 + 0.3 = 1.6.
            static Vector3 Joint(int i) => new(3 * i - 6, -MathF.Sin(i * MathF.PI / 4) * (1.3f + 0.3f * MathF.Sin(4 * Time.Game)), 0);
        }
    }
}
