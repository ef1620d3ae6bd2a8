/*
 * Registers a scene for each name in the level order; the level file is loaded only when its scene
 * is built, and the builders then run in a fixed order.
 */
using Keltrava.Game.Art.Worlds;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Core.Vehicles;
using Keltrava.Game.Scenes.Hud;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Scenes.Level;

/// <summary>Composes a level's scene from its level file.</summary>
public static class LevelScene
{
    public static void Register()
    {
        foreach (var name in LevelsConfiguration.levelOrder)
            Scene.Register(name, () => Build(LevelFile.Load(name)), PhysicsWorld.WarmUp);
    }

    private static void Build(LevelLayout layout)
    {
        LevelPresentation.Build(layout, new SceneObject("Main", new GameScene(), new VehicleManager()));
        var environment = new SceneObject("Environment");
        CourseBuilder.Build(layout, environment);
        ConstructionBuilder.Build(layout.Anchors.Select(anchor => anchor.At));
        // The water is looked up under the environment, which only CourseBuilder has been given so
        // far, so that call must come first.
        WorldScenery.Build(layout, environment, environment.Child("Water"));
        LevelInterface.Build();
    }
}
