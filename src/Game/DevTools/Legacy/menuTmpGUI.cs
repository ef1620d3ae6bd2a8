/*
 * Draws a column of level buttons for each world, plus one for a template, and loads the scene
 * whose number belongs to the pressed button. Numbers run on from world to world, so the order of
 * the scene list must match the constants here. The choice made in the mode menu is kept in
 * GameModeHelper.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Legacy;

namespace Keltrava.Game.DevTools.Legacy;

/// <summary>The developers' menu: a grid of buttons that load scenes by their number.</summary>
public sealed class menuTmpGUI : Component
{
    private const int Worlds = 4;
    private const int LevelsPerWorld = 10;
    private const int FirstLevelScene = 2;

    public required ChooseModeMenu menuScreen { get; init; }

    protected override void OnCreate() => menuScreen.modeChoosen += mode =>
    {
        GameModeHelper.currentMode = mode;
        Log.Info(GameModeHelper.currentMode.ToString());
    };

    protected override void OnGui()
    {
        // Behind the buttons of the mode menu.
        Gui.Depth = 1;
        Gui.Box(PMUtils.MakeRect(0.025f, 0, 0.95f, 0.95f) with { Y = 10 }, "Keltrava");
        for (var world = 0; world < Worlds; world++)
        {
            Gui.Box(PMUtils.MakeRect(0.025f + 0.25f * world, 0.12f, 0.2f, 0.79f), $"World {world + 1}");
            // Counts from 0 while the labels count from 1: World 2, Level 3 is 2 + 10 * 1 + 2,
            // scene 14.
            for (var level = 0; level < LevelsPerWorld; level++)
                SceneButton(world, level, $"Level {level + 1}", FirstLevelScene + LevelsPerWorld * world + level);
        }
        // Sits below the last level of the first column and takes the number after all levels, 42.
        SceneButton(0, LevelsPerWorld, "W 1 template", FirstLevelScene + LevelsPerWorld * Worlds);
    }

    private static void SceneButton(int column, int row, string text, int scene)
    {
        if (!Gui.Button(PMUtils.MakeRect(0.05f + 0.25f * column, 0.15f + 0.075f * row, 0.15f, 0.06f), text))
            return;
        // Scene numbers start at 0, so one equal to the count is already past the end.
        if (scene < Scene.Names.Count())
            PMUtils.LoadScene(scene);
        else
            Log.Warning($"There is no scene number {scene}.");
    }
}
