/*
 * Checks that the game tells the partner's reward events by their type and not by their number
 * alone. A video is asked for and closed early, then events of a foreign type are fired under the
 * numbers of three rewards, and levels, offers and locks must be as before.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Tests.Menu;

public sealed class PartnerBusTests
{
    [Fact]
    public void Only_the_rewards_themselves_unlock_and_not_another_event_under_their_numbers()
    {
        using var game = GameDriver.InMenu();
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        game.Tap("ChooseWorldView/Content/World1", leadsTo: "ChooseLevelView");
        game.Tap("UnlockAllLevels");
        game.Run(1);
        game.Tap("RewardVideo/Close");
        game.Run(1);

        foreach (var id in (int[])[AdUnLockAllLevels.EventId, AdUnLockAllScenes.EventId, UnLockAllScenes.EventId])
            PartnerPackage.Events.Fire(this, new Stranger(id));
        // Gives the handlers time to run, since a check made too soon would pass even if an unlock
        // were on its way.
        game.Run(0.5);

        Assert.Equal([1, 33], Enumerable.Range(1, 38).Where(level => ProgressController.IsLevelAvailable(level, GameMode.NormalMode)));
        Assert.NotNull(Scene.Find("Offer/UnlockAllLevels"));
        game.PressBack(leadsTo: "ChooseWorldView");
        Assert.NotNull(Scene.Find("Offer/UnlockAllWorlds"));
        Assert.NotNull(Scene.Find("World2/Lock"));
    }

    /// <summary>Another event that happens to travel under a number of the game's.</summary>
    private sealed class Stranger(int id) : GlobalEventArgs
    {
        public override int Id => id;
    }
}
