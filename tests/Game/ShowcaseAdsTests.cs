namespace Keltrava.Game.Tests;

public class ShowcaseAdsTests
{
    [Fact]
    public void A_failed_level_brings_a_labelled_interstitial_after_which_the_game_goes_on()
    {
        using var game = GameDriver.InLevel(3, options: DriverOptions.Showcase);
        game.Run(2);
        game.Tap("CrossPromo/Close");
        game.Tap("LeftPanel/Start");
        game.RunUntil(() => Scene.Find("SimulatedAd") is not null);
        Assert.Equal("Chartboost", Scene.Find("SimulatedAd/Creative/Network")!.Require<Label>().Text);

        game.Tap("SimulatedAd/Close");
        game.AwaitView("EndScreenView");
        Assert.False(PluginManager.IsAdVisible());
        Assert.Empty(game.Errors);
    }
}
