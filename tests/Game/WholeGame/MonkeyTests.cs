using Keltrava.Driver.Monkeys;

namespace Keltrava.Game.Tests.WholeGame;

/// <summary>Short games of the monkey. "tools/Levels monkey" plays long ones, and replays a seed that has failed.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(Habitat.Default)]
    [InlineData(Habitat.Showcase)]
    [InlineData(Habitat.Failing)]
    public void Random_play_meets_no_exception_and_no_dead_end(Habitat habitat)
    {
        HashSet<string> seen = [];
        for (var seed = 1; seed <= 3; seed++)
        {
            using var monkey = new Monkey(habitat, seed);
            monkey.Play(frames: 12_000);
            seen.UnionWith(monkey.Seen);
        }

        // A monkey that stays on the title screen proves nothing.
        Assert.Superset(new HashSet<string> { "EndScreenView", "HintsPopup", "PauseView", "RewardVideo", "UnlockLevelView" }, seen);
    }

    [Fact]
    public void A_game_that_has_stopped_answering_is_reported()
    {
        using var monkey = new Monkey(Habitat.Default, seed: 1);
        monkey.Game.CollectDailyBonus();
        using var deafness = Input.Capture();

        Assert.Contains("Dead end", Assert.Throws<InvalidOperationException>(() => monkey.Play(frames: 0)).Message);
    }
}
