using Keltrava.Game.Core;
using Keltrava.Game.Core.Water;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Tests.Level;

public class WaterTests
{
    [Theory]
    [InlineData(Quality.VeryLow, false, "Low")]
    [InlineData(Quality.Low, true, "Low")]
    [InlineData(Quality.High, true, "High")]
    public void The_quality_decides_the_vehicles_materials_and_whether_it_splashes(Quality quality, bool splashes, string materials)
    {
        using var game = GameDriver.InLevel(prepare: () => Preferences.SetInt(QualityController.QualityPrefsName, (int)quality));
        var drops = Scene.Find("Splash/plusk")!.Require<ParticleSystem>();

        game.RunToOutcome();

        Assert.All(Refs.VehicleManager.Vehicle!.Object.GetAllInChildren<MeshRenderer>(), part => Assert.EndsWith(materials, part.Material.Name));
        Assert.Equal(splashes, drops.Particles.Length > 0);
        if (splashes)
            Assert.Equal(Scene.Find("Water")!.Transform.Position.Y, drops.Transform.Position.Y, 0.2f);
        Refs.EngineController.StopSimulation();
        Assert.False(drops.IsEmitting);
    }

    [Fact]
    public void A_loose_object_grows_heavy_and_sinks_slowly()
    {
        using var game = GameDriver.InLevel();
        var plank = new SceneObject("Plank", new BoxCollider()).OnLayer(GameLayers.Debris).Add<RigidBody>();

        game.Run(3);

        Assert.Equal(10, plank.Mass);
        Assert.InRange(plank.Velocity.Y, -0.6f, -0.1f);
    }

    [Fact]
    public void Paused_water_flows_only_during_a_run()
    {
        using var game = GameDriver.InLevel();
        var flow = new FlowController { speed = 2 };
        _ = new SceneObject("Stream", new MeshRenderer(Mesh.Quad, new Material()), flow, new WaterPause());
        game.Step();
        Assert.Equal(0, flow.speed);

        game.StartRun();
        Assert.Equal(2, flow.speed);

        Refs.EngineController.StopSimulation();
        Assert.Equal(0, flow.speed);
    }
}
