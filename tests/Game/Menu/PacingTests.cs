/*
 * Checks how often ads, videos, offers and the rating request come up as a player moves through
 * the levels. Ready starts a game with the given remote parameters, and LevelsOnWhich puts one
 * yes-or-no question to levels 1 to 10 and joins the levels that said yes. The questions change
 * counters and stored marks as they answer, so the order of the calls within a test is part of
 * what it checks.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Pacing;

namespace Keltrava.Game.Tests.Menu;

public sealed class PacingTests
{
    private static BeforeEndscreenPopupsHelper Popups => BeforeEndscreenPopupsHelper.Instance;

    /// <summary>
    /// Failures on levels 1 and 2 still count: with a limit of 2 the ad is due on level 2, waits
    /// for 3, and then comes on 5, 7 and 9. A limit that is no number lets every level from 3 on
    /// say yes. In the last row the method still says yes on 5 and 10, yet no ad is asked for.
    /// </summary>
    [Theory]
    [InlineData("", "5 10", 2)]
    [InlineData("_AD_AFTER_NUM_OF_FAILS=2", "3 5 7 9", 4)]
    [InlineData("_AD_AFTER_NUM_OF_FAILS=often", "3 4 5 6 7 8 9 10", 8)]
    [InlineData("_FORCE_AD_VARIANT=true _FORCED_AD_VARIANT_PROBABILITY=0.5", "5 10", 0)]
    public void Failures_lead_to_an_ad_but_never_on_the_tutorial_levels(string remote, string levels, int adsAskedFor)
    {
        using var game = Ready(remote);

        Assert.Equal(levels, LevelsOnWhich(InterstitialHelper.Instance.DisplayAdOnFail));
        Assert.Equal(adsAskedFor, game.Logged.Count(entry => entry.Message.EndsWith("Facade SHOW")));
    }

    /// <summary>
    /// By default the videos start at level 4 and come every second level. A spacing of 0 leaves
    /// only the first, and -3 acts as 3: 4, 7, 10.
    /// </summary>
    [Theory]
    [InlineData("", "4 6 8 10")]
    [InlineData("_VALC_NUMBER_OF_LEVELS_BETWEEN_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED=0", "4")]
    [InlineData("_VALC_NUMBER_OF_LEVELS_BETWEEN_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED=-3", "4 7 10")]
    [InlineData("_VALC_FIRST_LEVEL_WITH_VIDEO_AFTER_LEVEL_COMPLETED=7", "7 9")]
    public void A_video_follows_a_level_once_in_each_mode_until_an_offer_is_owned(string remote, string levels)
    {
        using var game = Ready($"_VALC_SHOULD_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED=true {remote}");

        Assert.Equal(levels, LevelsOnWhich(Popups.ShouldDisplayVideoAfterLevelCompleted));
        Assert.Equal("", LevelsOnWhich(Popups.ShouldDisplayVideoAfterLevelCompleted));
        GameModeHelper.currentMode = GameMode.HardMode;
        Assert.Equal(levels, LevelsOnWhich(Popups.ShouldDisplayVideoAfterLevelCompleted));

        // The mode changes before the purchase because HardMode's levels are already used up, and
        // an empty answer there would prove nothing.
        GameModeHelper.currentMode = GameMode.EasyMode;
        IAPManager.Instance.HandlePurchaseSuccessful(IAPManager.IAP_buy25Coins, null);
        Assert.Equal("", LevelsOnWhich(Popups.ShouldDisplayVideoAfterLevelCompleted));
    }

    [Fact]
    public void The_two_offers_after_a_success_share_a_counter_and_nothing_owned_is_offered()
    {
        using var game = Ready("");

        // Odd levels ask one offer and even levels the other. With a counter each, the fifth
        // questions would fall on 9 and 10; a shared one reaches five on level 5 and again on 10.
        Assert.Equal("5 10", LevelsOnWhich(() =>
            GameState.CurrentLevel % 2 == 0 ? Popups.ShouldDisplayUnloclHardMode() : Popups.ShouldDisplayUnlock3StarSolution()));
        Assert.Equal("5 10", LevelsOnWhich(Popups.ShouldDisplayUnlockEasyMode));

        IAPManager.Instance.HandlePurchaseSuccessful(IAPManager.IAP_unlockAll, null);
        Assert.Equal("", LevelsOnWhich(() =>
            Popups.ShouldDisplayUnlockEasyMode() || Popups.ShouldDisplayUnloclHardMode() || Popups.ShouldDisplayUnlock3StarSolution()));
    }

    [Fact]
    public void The_rating_is_asked_for_from_level_five_and_again_after_an_update()
    {
        using var game = Ready("_RATEME_POPUP_SHOW_ENABLED=true");
        Assert.Equal("5 6 7 8 9 10", LevelsOnWhich(Popups.ShouldDisplayRatemePopup));

        Preferences.SetString(BeforeEndscreenPopupsHelper.POPUP_WAS_SHOWED, "TRUE");
        Assert.False(Popups.ShouldDisplayRatemePopup());
        // A saved version other than the running one lifts the mark once; asking stores the new
        // state, so the next question is refused.
        Preferences.SetString("saved_application_version", "0.9");
        Assert.True(Popups.ShouldDisplayRatemePopup());
        Assert.False(Popups.ShouldDisplayRatemePopup());
    }

    private static GameDriver Ready(string remote)
    {
        var game = new GameDriver(RemoteOptions.With(remote), open: () => PluginManagerFacade.Instance.StartPluginManager());
        game.RunUntil(() => PluginManagerFacade.Instance.IsPluginManagerReady, timeout: 5);
        return game;
    }

    /// <summary>Asks a question once on each of the first ten levels.</summary>
    private static string LevelsOnWhich(Func<bool> question) => string.Join(' ', Enumerable.Range(1, 10).Where(level =>
    {
        // Set before the question, which reads it from this shared state. The level stays at 10
        // afterwards, and the later single questions rely on that.
        GameState.CurrentLevel = level;
        return question();
    }));
}
