/*
 * Follows a hint from the level's button or the end screen through the popups to a shown or built
 * solution, and checks what it costs and unlocks. The usual path is the hint button, HintsPopup, a
 * way to pay, the choice popup, then Show or Build. Coins and unlocked parts are read from the
 * game's own stores, so the numbers in a test depend on the purchases made before them.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Hud;

public sealed class HintViewsTests
{
    private const string HintButton = Gameplay + "/Hint";
    private const string Choice = "HintBuildOrShowGhostPopup";

    private static int Coins => CoinsManager.Instance.NumberOfCoins;

    /// <summary>
    /// Both counts are fixed to level 2 in normal mode, so only a test that plays that level can
    /// use them.
    /// </summary>
    private static (int Parts, int ThreeStar) Unlocked => (
        HintHelper.HintPartNumberAvailable(2, HintHelper.HINT_TYPE_BEST_SOLUTION, GameMode.NormalMode),
        HintHelper.HintPartNumberAvailable(2, HintHelper.HINT_TYPE_EXTREME_SOLUTION, GameMode.NormalMode));

    [Fact]
    public void Coins_open_the_parts_in_turn_and_then_the_three_star_solution_which_is_free_from_then_on()
    {
        using var game = InLevel(2, prepare: () => CoinsManager.Instance.IncreaseNumberOfCoins(5));
        Assert.Equal("提示1/2", Scene.Find(HintButton + "/Hint/Label")!.Require<Label>().Text);
        Assert.Equal((1, 0), Take("UseHint"));
        // Opening the earlier part again must leave the counts as they were.
        Assert.Equal((1, 0), Take("UsePreviousHint"));
        Assert.Equal((2, 0), Take("UseHint"));
        Assert.NotNull(Scene.Find(HintButton + "/3StarSolution"));
        Assert.Equal((2, 1), Take("UseHint"));

        // With everything unlocked the button skips HintsPopup and leads straight to the choice.
        game.Tap(HintButton, leadsTo: Choice);
        game.Tap("Content/Show", leadsTo: Gameplay);
        // Of 5 coins 2 are left: the three new unlocks took 3, the two repeated views nothing.
        // Show only draws the solution, so the bridge still costs 0.
        Assert.Equal((2, 0), (Coins, game.Bridge.cost));

        (int, int) Take(string button)
        {
            game.Tap(HintButton, leadsTo: "HintsPopup");
            game.Tap(button, leadsTo: Choice);
            game.Tap("Content/Show", leadsTo: Gameplay);
            return Unlocked;
        }
    }

    [Fact]
    public void Without_coins_the_button_asks_for_a_video_and_a_double_press_spends_one_coin()
    {
        using var game = InLevel(2);
        game.Tap(HintButton, leadsTo: "HintsPopup");
        // The sprite is kept and read again after the video, so the open popup itself has to
        // change its picture.
        var icon = Scene.Find("UseHint/Icon")!.Require<Sprite>();
        Assert.Same(Icons.Video, icon.Texture);
        game.Tap("UseHint");
        game.WatchVideo();
        Assert.Equal(("HintsPopup", 25, Icons.Bulb), (game.TopView, Coins, icon.Texture));

        // The first tap does not wait for the next view, so the second hits the same button. One
        // coin may go: 25 - 1 = 24.
        game.Tap("UseHint");
        game.Tap("UseHint", leadsTo: Choice);
        game.Tap("Content/Show");

        Assert.Equal((24, (1, 0)), (Coins, Unlocked));
    }

    [Fact]
    public void A_hint_built_from_the_end_screen_ends_the_run_and_gives_the_interface_back()
    {
        using var game = InLevel(2);
        game.TestBridge();
        game.Tap("EndScreenView/Content/ShowSolution", leadsTo: "HintsPopup");
        game.Tap("HintsPopup/Content/Back", leadsTo: "EndScreenView");
        // Back on the end screen the level must still take no input, although a popup has just
        // closed.
        Assert.False(Refs.EngineController.IsUserInteractionEnabled);
        game.Tap("EndScreenView/Content/ShowSolution", leadsTo: "HintsPopup");
        game.Tap("HintsPopup/Content/WatchVideo", leadsTo: Choice);

        game.Tap("Content/Build");
        // The back key is pressed while the hint is being built. The building must still finish
        // and lead back to the level.
        game.PressBack();
        game.RunUntil(() => !Refs.HintHelper.animationInProgress);
        game.AwaitView(Gameplay);

        Assert.NotEqual(0, game.Bridge.cost);
        // The whole built hint is one undo step, so a single tap takes the cost back to 0.
        game.Tap("Undo");
        Assert.Equal(0, game.Bridge.cost);
    }

    [Fact]
    public void A_winter_level_reached_in_easy_mode_plays_with_the_default_row_and_sells_no_hint()
    {
        // The level before is loaded and left through Next, so that the winter level is reached as
        // a player would reach it. The coin makes sure that a refusal cannot be for lack of money.
        using var game = InLevel(32, GameMode.EasyMode, prepare: () => CoinsManager.Instance.IncreaseNumberOfCoins(1));
        game.Tap("Pause", leadsTo: "PauseView");
        game.Tap("PauseView/Content/Next", leadsTo: Gameplay);
        Assert.Equal(("33Winter", "/ 10000"), (Scene.Name, Scene.Find("BudgetLimit")!.Require<Label>().Text));

        // Both ways to a hint, the button and the end screen, have to end in the message, and the
        // coin must still be there afterwards.
        game.Tap(HintButton, leadsTo: "GeneralInfoPopup");
        game.PressBack(leadsTo: Gameplay);
        game.TestBridge();
        game.Tap("EndScreenView/Content/ShowSolution", leadsTo: "GeneralInfoPopup");

        Assert.Equal(1, Coins);
    }

    [Fact]
    public void The_hints_card_ends_as_far_below_its_lowest_button_with_the_way_back_to_an_opened_part_as_without_it()
    {
        using var game = InLevel(2, prepare: () => CoinsManager.Instance.IncreaseNumberOfCoins(1));
        // Measured before a part is opened and again after, when the button for the previous hint
        // is there too. The card has to grow with it to keep 40 to 60 below the lowest button.
        var without = RoomBelowButtons();
        game.Tap(HintButton, leadsTo: "HintsPopup");
        game.Tap("UseHint", leadsTo: Choice);
        game.Tap("Content/Show", leadsTo: Gameplay);
        var with = RoomBelowButtons();

        Assert.InRange(without, 40, 60);
        Assert.InRange(with, 40, 60);

        float RoomBelowButtons()
        {
            game.Tap(HintButton, leadsTo: "HintsPopup");
            var content = Scene.Find("HintsPopup/Content")!;
            // Exactly one panel may be active, or it would be unclear which card is measured.
            var panel = Assert.Single(content.Children, child => child.Active && child.Name.EndsWith("Panel"));
            // Screen heights grow upwards, so the smallest value is the lowest button. Inactive
            // buttons take no room and are left out.
            var lowest = ((string[])["WatchVideo", "BuyHints", "UseHint", "UsePreviousHint", "UnlockAll"])
                .Select(content.Child).Where(button => button.Active).Min(button => LowerEdge(button.Find("Content") ?? button));
            var room = lowest - LowerEdge(panel);
            game.Tap("HintsPopup/Content/Back", leadsTo: Gameplay);
            return room;
        }
    }

    /// <summary>Where on the screen the lower edge of a look's face lies.</summary>
    private static float LowerEdge(SceneObject look)
    {
        // The point is half the sprite's height below its middle, turned into a screen position so
        // that edges under different parents can be compared.
        var face = look.Child("Face");
        return RunDriver.ScreenPositionOf(face, new Vector2(0, -face.Require<Sprite>().Size.Y / 2)).Y;
    }
}
