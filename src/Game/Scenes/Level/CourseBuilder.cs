using Keltrava.Game.Art.Vehicles;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Water;
using Keltrava.Game.Core.Zones;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Scenes.Level;

/// <summary>Builds what a vehicle meets in a level, none of which is seen: the start, the ground, the water and the two zones.</summary>
public static class CourseBuilder
{
    /// <summary>Along z; wider than the bridge.</summary>
    private const float Breadth = 16;

    /// <summary>A fall counts once the vehicle is this deep in the water, so that the splash comes first.</summary>
    private const float FailDepth = 1;

    private const float SurfaceThickness = 0.4f;
    private const float FinishHeight = 12;

    public static void Build(LevelLayout layout, SceneObject environment)
    {
        environment.AddChild("VehicleParent").At(layout.Start, 0);
        environment.AddChild("Water").At(0, layout.Water);

        var (left, right) = (layout.GapLeft - LevelLayout.BankLength, layout.GapRight + LevelLayout.BankLength);
        Vector2[] bed = [new(left, layout.Bed), new(right, layout.Bed), new(right, layout.Bed - 5), new(left, layout.Bed - 5)];
        var landscape = environment.AddChild("Landscape");
        foreach (var outline in layout.Outlines.Append(bed))
            AddGround(landscape, outline);

        var splash = environment.AddChild("Splash", SplashParticles.Wave(), SplashParticles.Drops()).Add<WaterSplashScript>();
        var zones = environment.AddChild("Zones");
        AddZone("WaterVolume", new WaterOnTriggerEnterObserver(), layout.Water, LevelLayout.WaterDepth, GameLayers.Vehicle, GameLayers.Debris);
        AddZone("WaterSurface", new WaterSurfaceOnTriggerEnterObserver(splash), layout.Water, SurfaceThickness, GameLayers.Vehicle);
        AddZone("FailZone", new FailColliderOnTriggerEnterObserver(), layout.Water - FailDepth, LevelLayout.WaterDepth, GameLayers.Vehicle);

        // It begins at the road, so that nothing that falls against the far bank can finish.
        var finish = Trigger(new Vector3(right - layout.Finish, FinishHeight, Breadth), new Vector3(0.5f, 0.5f, 0), GameLayers.FinishProbe);
        zones.AddChild("FinishZone", finish, new FinishOnTriggerEnterObserver()).At(layout.Finish, 0);

        void AddZone(string name, Component observer, float top, float depth, params ReadOnlySpan<int> layers) => zones
            .AddChild(name, Trigger(new Vector3(right - left, depth, Breadth), new Vector3(0, -0.5f, 0), layers), observer)
            .At(layout.GapCenter, top);
    }

    private static void AddGround(SceneObject landscape, Vector2[] outline)
    {
        landscape.AddChild("Ground", new PrismCollider(outline, Breadth)).OnLayer(GameLayers.Ground);

        // Not on the ground's layer, where each wheel would count it and drive twice as hard.
        var joints = LayerMask.Of(GameLayers.BridgePoint, GameLayers.PreviewPoint);
        var trigger = new PrismCollider(outline, Breadth) { IsTrigger = true, Detects = joints };
        landscape.AddChild("JointDetector", trigger, new UnderConstrPPCollDetect());
    }

    /// <param name="size">The size of the box.</param>
    /// <param name="center">Where its centre lies from its object, as a share of its size.</param>
    /// <param name="layers">What it reacts to.</param>
    private static BoxCollider Trigger(Vector3 size, Vector3 center, params ReadOnlySpan<int> layers) =>
        new() { IsTrigger = true, Size = size, Center = size * center, Detects = LayerMask.Of(layers) };
}
