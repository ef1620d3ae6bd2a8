using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Art.Worlds;

/// <summary>Builds all that is to be seen around a layout. Meshes are modelled when they are first drawn.</summary>
public static class WorldScenery
{
    /// <summary>Adds the land, the road, the anchors' supports and the sky, and sets the scene's sun and air.</summary>
    /// <param name="layout">Its name seeds all that is left to chance.</param>
    /// <param name="environment">Takes the scenery; it must lie at the origin.</param>
    /// <param name="water">Takes the water's looks; by default a new child "Water".</param>
    public static void Build(LevelLayout layout, SceneObject environment, SceneObject? water = null)
    {
        var site = new Site(layout);
        World world = layout.World switch
        {
            LevelWorld.City => new City(site),
            LevelWorld.Waterfall => new Waterfall(site),
            LevelWorld.Canyon => new Canyon(site),
            LevelWorld.Mountains => new Mountains(site),
            _ => new Winter(site),
        };
        world.Build(environment, water ?? environment.AddChild("Water").At(site.Middle, site.WaterLevel));
    }
}
