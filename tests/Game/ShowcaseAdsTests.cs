/*
 * Checks how the showcase's partner videos, pages and interstitials fit into the flow of the game.
 * Two tests count BackFromBackgroundEvent while something of a partner's opens or fails to open,
 * and then send the game to the background for real. The third loses a level and follows the
 * interstitial through to the end screen.
 */
namespace Keltrava.Game.Tests;

public class ShowcaseAdsTests
{
    [Theory]
    [InlineData("GameModes/HardMode", "RewardVideo/Close")]
    [InlineData("Policy", "Sheet/Close")]
    public void Coming_back_from_the_partners_video_or_page_is_no_return_from_the_background(string button, string close)
    {
        using var game = GameDriver.InShowcaseMenu();
        var returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;

        game.Tap(button);
        game.Run(1);
        game.Tap(close);
        game.Run(1);
        Assert.Equal(0, returns);

        // A real second in the background must still count, which shows that the zero above does
        // not come from an event that never fires.
        game.GoToBackground(1);
        Assert.Equal(1, returns);
    }

    [Fact]
    public void A_partners_video_that_has_no_fill_leaves_the_next_return_counted()
    {
        using var game = GameDriver.InShowcaseMenu(options: DriverOptions.Showcase.With("partner", "video", "NoFill"));
        var returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;

        game.Tap("GameModes/HardMode");
        game.AwaitView("VideoIsNotAvailablePopup");
        // No video opened, so nothing may be left over that swallows this return.
        game.GoToBackground(1);

        Assert.Equal(1, returns);
    }

    [Fact]
    public void A_failed_level_brings_a_labelled_interstitial_after_which_the_game_goes_on()
    {
        using var game = GameDriver.InLevel(3, options: DriverOptions.Showcase);
        game.Run(2);
        game.Tap("CrossPromo/Close");
        // Nothing has been built, so starting the run loses the level and brings on the
        // interstitial.
        game.Tap("LeftPanel/Start");
        game.RunUntil(() => Scene.Find("SimulatedAd") is not null);
        Assert.Equal("Chartboost", Scene.Find("SimulatedAd/Creative/Network")!.Require<Label>().Text);

        game.Tap("SimulatedAd/Close");
        game.AwaitView("EndScreenView");
        Assert.False(PluginManager.IsAdVisible());
        Assert.Empty(game.Errors);
    }
}
