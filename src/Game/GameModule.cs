/*
 * Sets up a run by calling each module's registration in a fixed order, from the storage notices
 * and the framework to the developer's gesture.
 */
using Keltrava.Framework;
using Keltrava.Game.Art.BridgeParts;
using Keltrava.Game.DevTools;
using Keltrava.Game.Presentation;
using Keltrava.Game.Scenes.Level;
using Keltrava.Game.Scenes.Menu;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.TobrinHelper;

namespace Keltrava.Game;

/// <summary>Registers the game's scenes, templates and sounds with the current run.</summary>
public static class GameModule
{
    public const string FirstScene = "menuNew";

    /// <summary>
    /// Call it once per run: DeveloperGesture.Register, for one, adds its event handlers anew at
    /// each call.
    /// </summary>
    public static void Install()
    {
        StorageNotices.Install();
        FrameworkModule.Install();
        PresentationModule.Register();
        Rewards.Register();
        MenuScene.Register();
        BridgeArt.Register();
        LevelScene.Register();
        VehicleTemplates.Register();
        DeveloperGesture.Register();
    }
}
