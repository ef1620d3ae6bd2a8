using Keltrava.Framework.Promo.Campaigns.Display;

namespace Keltrava.Game.Tests.Promo;

public class CrossPromoTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_showcase_opens_with_a_promotion_whose_closing_does_not_reach_the_menu(bool byBackKey)
    {
        using var game = GameDriver.InMenu(DriverOptions.Showcase);
        game.RunUntil(() => PMCrossPromoObject.Instance!.IsDisplayed);
        var view = game.TopView;
        Assert.False(PluginManagerFacade.Instance.isAllTouchesEnabled);

        if (byBackKey)
            game.PressBack();
        else
            game.Tap(RunDriver.ScreenPositionOf(Scene.Find("CrossPromo/Close")!));
        game.Run(2);

        Assert.Equal((false, true), (PMCrossPromoObject.Instance!.IsDisplayed, PluginManagerFacade.Instance.isAllTouchesEnabled));
        Assert.Equal((view, null), (game.TopView, game.App.ExitCode));
    }
}
