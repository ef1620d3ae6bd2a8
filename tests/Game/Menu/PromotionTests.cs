/*
 * Runs the publisher's surfaces inside the game: the window with more games, the rating and the
 * interactive icon. The showcase runs show the banner, the icon and the rating panel, while a
 * default run sends rating straight to the store. The icon tests count its controllers in the
 * scene, one on the title screen and none while another view or the daily bonus covers it.
 */
using Keltrava.Framework.Promo.InteractiveIcons;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Offers;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Tests.Menu;

/// <summary>The publisher's surfaces in the game, with the lists and pictures that ship.</summary>
public sealed class PromotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_more_games_button_opens_a_full_window_and_the_back_key_closes_only_that(bool showcase)
    {
        using var game = showcase ? GameDriver.InShowcaseMenu() : GameDriver.InMenu();
        var button = Scene.Find("TopLeftContainer/MoreGames")!;
        // Taken before the tap, so that a button left scaled by its press or by the window would
        // show in the comparison after closing.
        var looks = Scales();

        game.Tap(button);
        game.Run(1);
        Assert.Equal(6, Scene.FindAll<AppIcon>().Count(app => app.icon.Texture is not null));
        Assert.Equal(showcase, Scene.Find<AppBanner>()!.shownImage.Texture is not null);
        game.PressBack();
        game.Run(1);

        Assert.Null(SystemScreen.OpenCard);
        Assert.Equal(looks, Scales());
        game.Tap("TopLeftContainer/Settings", leadsTo: "SettingsView");

        // Reads the scales of the button and all its descendants anew at each call; the array is a
        // snapshot that later changes don't touch.
        Vector3[] Scales() => [.. button.SelfAndDescendants().Select(part => part.Transform.LocalScale)];
    }

    [Fact]
    public void By_default_rating_goes_straight_to_the_store_and_back_to_the_view_that_asked()
    {
        // The menu, which this run skips, is what starts the facade.
        using var game = GameDriver.InLevel(2, prepare: () => PluginManagerFacade.Instance.StartPluginManager());
        game.Tap("Pause", leadsTo: "PauseView");

        game.Tap("PauseView/Content/RateMe");
        // The store page pauses the game, so back is pressed only after the pause and must return
        // to the view that asked.
        game.RunUntil(() => Application.IsPaused, timeout: 2);
        game.PressBack(leadsTo: "PauseView");

        Assert.Equal(SheetKind.Store, Assert.Single(Sheet.Opened).Kind);
    }

    [Fact]
    public void The_icon_keeps_out_of_the_daily_bonus()
    {
        using var game = new GameDriver(DriverOptions.Showcase);
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
        game.Run(2);
        game.Tap("CrossPromo/Close");
        Assert.Empty(Scene.FindAll<PMInteractiveIconController>());

        game.CollectDailyBonus();
        game.Run(1);

        Assert.Single(Scene.FindAll<PMInteractiveIconController>());
    }

    [Fact]
    public void In_the_showcase_an_icon_stands_on_the_title_screen_only_and_five_stars_rate_the_game()
    {
        using var game = GameDriver.InShowcaseMenu();
        Assert.Single(Scene.FindAll<PMInteractiveIconController>());

        game.Tap("RightContainer/RateMe", leadsTo: "RTAView");
        // The icon goes and comes back with a delay, so each count follows a short run.
        game.Run(0.5);
        Assert.Empty(Scene.FindAll<PMInteractiveIconController>());
        game.Tap("StarsPanel/Star5");
        game.PressBack(leadsTo: "ModeView");
        game.Run(1);

        Assert.True(RTAHelper.IsGameRated());
        Assert.Single(Scene.FindAll<PMInteractiveIconController>());
    }
}
