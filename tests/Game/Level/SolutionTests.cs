using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Tests.Level;

/// <summary>"tools/Levels check" proves every hint; this is the way of a player who copies one.</summary>
public class SolutionTests
{
    [Fact]
    public void A_solution_of_all_three_materials_copied_close_up_earns_three_stars()
    {
        const int Level = 22;
        using var game = GameDriver.InLevel(Level);
        game.TurnWheel(new Vector2(640, 360), notches: 20);
        Assert.True(game.OnScreen(game.Bridge.particlePoints[0].vOriginalPos).X < 0, "The left bank is out of sight.");

        game.DrawSolution();

        Assert.Equal(3, game.Bridge.constraints.DistinctBy(element => element.materialConfig.type).Count());
        Assert.Equal(RunOutcome.Finished, game.RunToOutcome());
        Assert.Equal(3, Preferences.GetInt($"StarsForLevel{Level}WithMode{(int)GameMode.NormalMode}"));
    }
}
