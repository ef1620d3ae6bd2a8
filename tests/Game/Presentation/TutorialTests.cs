/*
 * Walks through the building lesson of level 1 and the hint lesson of level 2 as a player would,
 * by drawing, tapping and pressing back. Progress is read from the Tutorial's step, the bridge's
 * cost, the coins and the view on top. A refused action shows as an unchanged step or cost, so
 * many checks compare both at once. Other tests leave a lesson early or come back after it, and
 * check that ordinary play is possible again.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Views;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Presentation;

public sealed class TutorialTests
{
    /// <summary>
    /// Scene objects that point the player to something during a lesson; none of them may be found
    /// once it has been skipped.
    /// </summary>
    private static readonly string[] Pointers = ["Hand", "Target", "DoubleTapToRemove", "Arrow", "CircleVignette", "HintParent"];

    /// <summary>
    /// Looks the Tutorial up anew at each reading, so it must only be used while one is in the
    /// scene.
    /// </summary>
    private static int Step => Scene.Find<Tutorial>()!.tutorialStep;

    [Fact]
    public void Each_step_shows_its_element_as_a_ghost_and_accepts_only_that_one_drawn_either_way()
    {
        using var game = InTutorial(1);
        // This element is not the one asked for, so the lesson stays at step 1 and nothing is
        // paid.
        game.DrawElement(new Vector2(-6, 0), new Vector2(-3, 3));
        Assert.Equal((1, 0), (Step, game.Bridge.cost));

        // Index counts from 0 while hints and steps count from 1: index 0 goes with TutorialHint1,
        // and drawing its element leads to step 2.
        foreach (var (step, (start, end)) in Tutorial.Elements.Index())
        {
            Assert.Equal([start, end], Tutorial.LoadHint($"TutorialHint{step + 1}")!.constraintData);
            Assert.NotEmpty(Scene.Find("HintParent")!.Children);
            // An element whose end point already stands in the bridge is drawn backwards, from end
            // to start, so the lesson has to accept both directions.
            var bothStand = game.Bridge.particlePoints.Exists(point => point.vOriginalPos == end);
            game.DrawElement(bothStand ? end : start, bothStand ? start : end);
            Assert.Equal(step + 2, Step);
        }

        // After this double tap the lesson stands at step 9 with a cost of 730. The next one
        // removes a part worth 70, which gives 660 and step 10.
        game.DoubleTap(new Vector2(0, 4.5f));
        Assert.Equal((9, 730), (Step, game.Bridge.cost));
        game.DoubleTap(new Vector2(-4.5f, 6));
        Assert.Equal((10, 660), (Step, game.Bridge.cost));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(9)]
    public void Skipping_clears_every_pointer_and_leaves_an_ordinary_level(int stepsDone)
    {
        using var game = InTutorial(1);
        // Take stops at the end of the list, so a count beyond it adds no element; the double tap
        // below makes the extra step instead.
        foreach (var (start, end) in Tutorial.Elements.Take(stepsDone))
            game.DrawElement(start, end);
        if (stepsDone > Tutorial.Elements.Count)
            game.DoubleTap(new Vector2(-4.5f, 6));

        game.Tap("TutorialPopup/Content/Skip", leadsTo: "SkipTutorial");
        game.Tap("SkipTutorial/Content/Yes", leadsTo: Gameplay);

        Assert.All(Pointers, pointer => Assert.Null(Scene.Find(pointer)));
        Assert.All(Scene.Find("LeftPanel")!.GetAllInChildren<Renderer>(), renderer => Assert.True(renderer.Enabled));
        var cost = game.Bridge.cost;
        // This element is drawn after the skip, and the cost must rise by its 50 to show that free
        // building works.
        game.DrawElement(new Vector2(6, 0), new Vector2(6, 3));
        Assert.Equal(cost + 50, game.Bridge.cost);
        game.Tap("LeftPanel/Start");
        game.Run(0.3);
        // The same button starts and stops the run, so a second tap that works leaves no
        // simulation going.
        game.Tap("LeftPanel/Start");
        Assert.False(Refs.EngineController.IsSimulation);
        Assert.True(TutorialProgress.TutorialPassedOrSkipped);
    }

    [Fact]
    public void A_restart_after_the_lesson_opens_the_level_for_free_building()
    {
        using var game = InTutorial(1);
        game.FollowTutorial();
        game.TestBridge();

        game.Tap("EndScreenView/Content/Restart", leadsTo: Gameplay);
        game.Run(1);

        // A cost of 660 is that of the finished lesson, so the restart has kept the bridge.
        Assert.Equal((Gameplay, 660), (game.TopView, game.Bridge.cost));
        Assert.Null(Scene.Find("Hand"));
    }

    [Fact]
    public void The_hint_lesson_locks_all_else_gives_one_coin_only_and_can_be_ended_by_the_back_key()
    {
        using var game = InTutorial(2);
        // Drawing is tried here and again after the back key; the cost of 0 checked below shows
        // that both attempts were refused.
        game.DrawRoad();
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        Assert.Same(Icons.Bulb, Scene.Find("UseHint/Icon")!.Require<Sprite>().Texture);
        game.PressBack(leadsTo: "TutorialPopup");
        game.DrawRoad();
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        // Neither the video nor the popup's own back button may work at this point: the popup
        // stays on top and the coins stay at one.
        game.Tap("HintsPopup/Content/WatchVideo");
        game.Tap("HintsPopup/Content/Back");
        Assert.Equal(("HintsPopup", 1, 0), (game.TopView, CoinsManager.Instance.NumberOfCoins, game.Bridge.cost));

        game.Tap("UseHint", leadsTo: "HintBuildOrShowGhostPopup");
        // Leaving the offer with the back key still completes the lesson, which moves to step 101
        // and is stored as passed.
        game.PressBack(leadsTo: Gameplay);

        Assert.Equal((101, true), (Step, TutorialProgress.HintTutorialPassed));
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        game.Tap("HintsPopup/Content/Back", leadsTo: Gameplay);
        // Each pass starts and stops one run. The camera hint may appear in the first run only.
        foreach (var isFirstRun in (bool[])[true, false])
        {
            game.Tap("LeftPanel/Start");
            game.Run(0.3);
            Assert.Equal(isFirstRun, Scene.Find("TapToChangeCamera") is not null);
            game.Tap("LeftPanel/Start");
        }
    }

    [Fact]
    public void A_player_who_owns_everything_goes_straight_to_the_hint_and_can_build_after_it()
    {
        // The purchase is made in the preparation, so the Hint button leads directly to the offer,
        // without the HintsPopup that the other hint test passes through.
        using var game = InTutorial(2, prepare: () => IAPManager.Instance.HandlePurchaseSuccessful(IAPManager.IAP_unlockAll, null));

        game.Tap(Gameplay + "/Hint", leadsTo: "HintBuildOrShowGhostPopup");
        game.Tap("Content/Show", leadsTo: Gameplay);
        game.DrawRoad();

        // The road's cost of 300 shows that drawing is accepted again once the hint has been
        // shown.
        Assert.Equal(300, game.Bridge.cost);
        Assert.Null(Scene.Find("CircleVignette"));
    }

    [Theory]
    [InlineData(1, "LeftPanel/Start")]
    [InlineData(2, Gameplay + "/Hint")]
    public void A_press_before_the_lesson_is_up_changes_nothing(int level, string button)
    {
        using var game = InTutorial(level);
        // Loading the level again lets the test catch the short time in which the view is there
        // but interaction is still blocked. The two waits, first for the loading scene and then
        // for the block, keep the tap from landing in the old level.
        GameState.LoadLevel(level);
        game.RunUntil(() => Scene.Name == Loading.SceneName);
        game.RunUntil(() => Scene.Find<UIViewNavigation>() is { isInteractionBlocked: true });
        game.Run(level == 1 ? 0.2 : 0.35);

        game.Tap(button);
        game.AwaitView("TutorialPopup");

        Assert.Equal((false, 0), (Refs.EngineController.IsSimulation, CoinsManager.Instance.NumberOfCoins));
        // The lesson must still come up with its pointer after the early tap.
        Assert.NotNull(Scene.Find(level == 1 ? "Hand" : "Hint/Label/CircleVignette"));
    }
}
