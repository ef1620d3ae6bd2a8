/*
 * Draws a column of buttons down the left edge, each of which calls the plugin manager or logs a
 * line when pressed. OnCreate starts the plugin manager, so the buttons have one to talk to.
 */
using Keltrava.Engine.Immediate;

namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Buttons that try out the interactive icons and the more-games window.</summary>
public sealed class Test22222 : Component
{
    public string currentPlatform => "Android";

    protected override void OnCreate() => PluginManager.StartPluginManager();

    protected override void OnGui()
    {
        if (Button(0, "Register Interactive Icon"))
        {
            for (var id = 1; id <= 5; id++)
                PluginManager.RegisterSceneInteractiveIcon(id);
        }
        if (Button(1, "Unregister Interactive Icon"))
            PluginManager.UnregisterAllInteractiveIconPlaces(1);
        if (Button(2, "CleanCache"))
            Log.Info("The engine downloads no asset bundles, so their cache is empty.");
        if (Button(3, "MoreGames"))
            PluginManager.ShowMoreGames();
    }

    /// <summary>
    /// Rows are 44 high and touch: row 3 begins at y = 132.
    /// </summary>
    private static bool Button(int row, string text) => Gui.Button(new Rect(0, row * 44, 300, 44), text);
}
