/*
 * Starts each level in a game of its own, draws the solution, and shoots it after a second.
 */
using Keltrava.Driver;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>Every level in normal mode, with its three-star solution drawn.</summary>
internal static class LevelShots
{
    public static void Take(Studio studio)
    {
        for (var level = 1; level <= LevelsConfiguration.NumberOfLevels(); level++)
        {
            using var game = GameDriver.InLevel(level, options: studio.Options);
            game.DrawSolution();
            game.Run(1);
            // Two digits keep the names in the order of the levels: level 7 becomes level-07,
            // ahead of level-10.
            studio.Shoot($"level-{level:00}");
        }
    }
}
