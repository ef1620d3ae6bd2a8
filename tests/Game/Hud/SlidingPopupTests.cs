/*
 * Shows a popup through the view navigation and follows its height, to check that it comes in from
 * above, stops at its place in the stack and is parked off the screen when closed.
 */
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Popups.Legacy;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Tests.Hud;

public sealed class SlidingPopupTests
{
    [Fact]
    public void It_drops_in_from_above_to_its_place_in_the_stack_and_gives_the_stack_back()
    {
        using var game = GameDriver.InLevel();
        var popup = Ui.View("Popup", new PopupViewController { offScreenPos = new Vector3(0, -3000, 0) });

        UIViewNavigation.Instance.Show(popup.Require<UIViewController>());
        // The parking place is below, at -3000, so a height over the centre proves where the entry
        // starts.
        game.RunUntil(() => popup.Transform.Position.Y > Ui.Centre.Y + 300, timeout: 1);
        game.AwaitView("Popup");
        Assert.Equal(Ui.Centre with { Z = 2600 }, Vector3.Round(popup.Transform.Position));

        game.PressBack(leadsTo: GameDriver.Gameplay);
        Assert.Equal(-3000, popup.Transform.Position.Y);
    }
}
