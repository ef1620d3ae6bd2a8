/*
 * Checks that the cross promotion opens the showcase and keeps touches to itself while it is
 * shown. The tests wait for PMCrossPromoObject to be displayed, close it as a player would, and
 * then look at the menu, the touch switch and the promotion's own state. The last one does the
 * same for the banner, by tapping one point of the screen before and after ShowBanner.
 */
using Keltrava.Framework.Promo.Campaigns;
using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.Framework.Ui.Touches;
using Keltrava.StandIns.SystemUi;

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
        game.Run(1);
        // Takes a touchable object outside the promotion and hit-tests its place on the screen.
        // The answer must be "Dimness", which lies over the menu, and not the object itself.
        var icon = Scene.FindAll<ObserverColliderPMGUI>().First(observer => observer.Object.GetInParents<PMCrossPromoObject>() is null);
        Assert.Equal("Dimness", DragObserverPMGUI.Instance!.DefaultHitTest(RunDriver.ScreenPositionOf(icon.Object))?.Object.Name);

        if (byBackKey)
            game.PressBack();
        else
            game.Tap("CrossPromo/Close");
        game.Run(2);

        Assert.Equal((false, true), (PMCrossPromoObject.Instance!.IsDisplayed, PluginManagerFacade.Instance.isAllTouchesEnabled));
        // The same view on top and no exit code mean that the back key or tap was used up by the
        // promotion and did not also act on the menu.
        Assert.Equal((view, null), (game.TopView, game.App.ExitCode));
    }

    /// <summary>
    /// The first launch gives the mechanism its address and the promotion follows that document; a relaunch finds the address
    /// stored, and the promotion follows the configuration. The mediation caches a promotion meanwhile, but does not show it.
    /// </summary>
    [Fact]
    public void Every_launch_of_the_showcase_opens_with_its_own_promotion_and_not_with_the_mediation()
    {
        var openings = 0;
        using var game = new GameDriver(DriverOptions.Showcase, () =>
        {
            // Subscribes before the first scene loads, so an opening at the very start is counted
            // too.
            PMCrossPromoMechanism.InterstitialWillShowEvent += () => openings++;
            Scene.Load(GameModule.FirstScene);
        });
        for (var launch = 1; launch <= 2; launch++)
        {
            game.RunUntil(() => PMCrossPromoObject.Instance is { IsDisplayed: true });
            game.Run(1);
            // The launch number is compared with itself only so that a failure shows which launch
            // it was.
            Assert.Equal((launch, 1, true, true), (launch, openings, PMCrossPromoMechanism.FirstInterstitialOn, Scene.Find("SimulatedAd") is null));

            game.Tap("CrossPromo/Close");
            game.Run(1);
            Assert.Equal((launch, false, false), (launch, PMCrossPromoObject.Instance!.IsDisplayed, PMCrossPromoMechanism.FirstInterstitialOn));
            // Clears the count before the restart, so the second launch must also bring exactly
            // one opening.
            openings = 0;
            if (launch == 1)
                game.Restart();
        }
    }

    [Fact]
    public void A_tap_on_the_banner_does_not_press_the_button_under_it()
    {
        using var game = GameDriver.InShowcaseMenu();
        game.Tap(new Vector2(Screen.Width / 2, 36));
        game.RunUntil(() => Scene.Find("Sheet/Close") is not null);
        game.Tap("Sheet/Close");
        // The banner is shown between two taps on the same point, so only the banner can make
        // their results differ.
        PMCrossPromoMechanism.Instance!.ShowBanner(PMCrossPromoMechanism.DefaultLocation);
        game.Run(1);

        game.Tap(new Vector2(Screen.Width / 2, 36));

        // Two sheets in all mean that the second tap opened just one, and the different targets
        // mean that it was not the button's again.
        Assert.Equal(2, Sheet.Opened.Count);
        Assert.NotEqual(Sheet.Opened[0].Target, Sheet.Opened[1].Target);
    }
}
