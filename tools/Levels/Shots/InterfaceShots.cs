/*
 * Walks scripted games through the screens of a level and has the studio take a picture at each
 * stop. Each method under Take starts a game of its own with the settings its pictures need, and
 * disposes of it at the end. Within a method the order matters, since a tap only works on the view
 * that the steps before it have led to. Most stops go through Open, which taps, waits for the view
 * and shoots; Popups puts its views up directly instead.
 */
using Keltrava.Driver;
using Keltrava.Game.Core;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>Every view and popup of a level, and both tutorials.</summary>
internal static class InterfaceShots
{
    public static void Take(Studio studio)
    {
        BuildingTutorial(studio);
        HintTutorial(studio);
        Controls(studio);
        OverBudget(studio);
        Popups(studio);
        UnavailableVideos(studio);
    }

    private static void BuildingTutorial(Studio studio)
    {
        using var game = GameDriver.InTutorial(1, studio.Options);
        game.Run(0.9);
        studio.Shoot("TutorialPopup");
        // Opens the question whether to skip, then goes back, so that the tutorial itself carries
        // on below.
        Open(studio, game, "TutorialPopup/Content/Skip", "SkipTutorial");
        game.PressBack(leadsTo: "TutorialPopup");
        foreach (var (start, end) in Tutorial.Elements)
            game.DrawElement(start, end);
        game.Run(0.35);
        studio.Shoot("TutorialPopup-remove");
        // The picture for removing is taken before this double tap, and the one for running a
        // second after it.
        game.DoubleTap(new Vector2(-4.5f, 6));
        game.Run(1);
        studio.Shoot("TutorialPopup-run");
        game.TestBridge();
        game.Run(2);
        studio.Shoot("EndScreenView");
    }

    private static void HintTutorial(Studio studio)
    {
        using var game = GameDriver.InTutorial(2, studio.Options);
        studio.Shoot("TutorialPopup-hint");
        // This popup is shot twice: here under a name of its own, and after the hint has been used
        // under its plain name.
        Open(studio, game, GameDriver.Gameplay + "/Hint", "HintsPopup", "HintsPopup-tutorial");
        Open(studio, game, "UseHint", "HintBuildOrShowGhostPopup");
        Open(studio, game, "Content/Show", GameDriver.Gameplay, "GameplayButtonsView-ghost");
        Open(studio, game, GameDriver.Gameplay + "/Hint", "HintsPopup");
        game.PressBack(leadsTo: GameDriver.Gameplay);
        // A road alone does not hold, which is what brings up the end screen of a failure. The
        // picture of the run has to come first, one second after the start.
        game.DrawRoad();
        game.Tap("LeftPanel/Start");
        game.Run(1);
        studio.Shoot("GameplayButtonsView-run");
        game.AwaitView("EndScreenView");
        studio.Shoot("EndScreenView-failure");
        Open(studio, game, "EndScreenView/Content/Next", "UnlockLevelView");
        game.PressBack(leadsTo: "EndScreenView");
        Open(studio, game, "Content/Store", "StoreView");
        // The store has been shot with its offers still open. Unlocking everything goes through a
        // video; after that the store is left and opened again for the picture in which all is
        // owned.
        game.Tap("UnlockEverything");
        game.WatchVideo();
        game.PressBack(leadsTo: "EndScreenView");
        Open(studio, game, "Content/Store", "StoreView", "StoreView-owned");
    }

    private static void Controls(Studio studio)
    {
        // The tips are switched on before the level starts, so that they are there for the first
        // picture.
        using var game = GameDriver.InLevel(3, options: studio.Options, prepare: TipsController.EnableTips);
        studio.Shoot("Tips");
        game.DrawRoad();
        game.Run(2);
        studio.Shoot(GameDriver.Gameplay);
        game.Tap("LeftPanel/Help");
        game.Run(0.3);
        studio.Shoot("HelpTexts");
        Open(studio, game, "LeftPanel/ClearAll", "ClearAllPopup");
        game.PressBack(leadsTo: GameDriver.Gameplay);
        // In this level the cable button leads to an information popup, not to a choice of
        // material.
        Open(studio, game, "RightPanel/Cable", "GeneralInfoPopup");
        game.PressBack(leadsTo: GameDriver.Gameplay);
        Open(studio, game, "Pause", "PauseView");
    }

    private static void OverBudget(Studio studio)
    {
        using var game = GameDriver.InLevel(1, options: studio.Options);
        game.DrawTutorialTruss();
        game.DrawElement(new Vector2(-3, 4.5f), new Vector2(-9, 4.5f));
        // Pressed and moved but not released: the picture shows the warnings while the element is
        // still being dragged.
        game.Press(game.OnScreen(new Vector2(3, 4.5f)));
        game.MoveTo(game.OnScreen(new Vector2(9, 4.5f)));
        studio.Shoot("Warnings");
    }

    /// <summary>With a partner whose videos break off halfway.</summary>
    private static void UnavailableVideos(Studio studio)
    {
        // The same popup is reached in two ways, from the hints and from the end screen, and each
        // gets its own picture.
        using var game = GameDriver.InLevel(4, options: studio.Options.With("partner", "video", "Error"));
        Open(studio, game, GameDriver.Gameplay + "/Hint", "HintsPopup", "HintsPopup-empty");
        game.Tap("HintsPopup/Content/BuyHints");
        // The video has to be caught while it still plays; 1.2 seconds in, it has not yet given
        // way to the popup.
        game.Run(1.2);
        studio.Shoot("RewardVideo-breaking");
        game.AwaitView("VideoIsNotAvailablePopup");
        game.Run(0.3);
        studio.Shoot("VideoIsNotAvailablePopup-hints");
        game.Tap("VideoIsNotAvailablePopup/Content/Ok", leadsTo: "HintsPopup");
        game.Tap("HintsPopup/Content/Back", leadsTo: GameDriver.Gameplay);
        // Nothing has been drawn in this game, so the test only serves to reach the end screen and
        // its button for a free hint.
        game.TestBridge();
        game.Tap("EndScreenView/Content/Get1Free");
        game.AwaitView("VideoIsNotAvailablePopup");
        game.Run(0.3);
        studio.Shoot("VideoIsNotAvailablePopup");
    }

    /// <summary>The popups that take a long history of play to come up by themselves.</summary>
    private static void Popups(Studio studio)
    {
        using var game = GameDriver.InLevel(8, options: studio.Options, prepare: () => CoinsManager.Instance.IncreaseNumberOfCoins(12));
        var views = Refs.GameplayGUIMainScript;
        Show("NewMaterialAvailablePopup", new() { ["NewMaterialAvailable"] = "Steel" });
        Show("NewMaterialAvailablePopup", new() { ["NewMaterialAvailable"] = "Cables" }, "-cables");
        // This popup shows the text that it is given, here a Chinese sentence that the picture
        // quality was adjusted to the device.
        Show("QualityInfoPopup", new() { ["Text"] = "画质已根据您的设备自动调整" });
        foreach (var popup in (string[])["UnlockEasyModePopup",
            "UnlockHardModePopup", "Show3StarSolutionPopup", "RateMePopupSafe", "RateMePopup"])
            Show(popup);

        void Show(string name, ViewData? data = null, string variant = "")
        {
            // The popup is activated and given one frame before the navigation switches to it. The
            // variant keeps two pictures of one popup apart, as with steel and cables.
            var popup = views.Object.Require<UIViewController>("Popups/" + name);
            popup.Object.Active = true;
            game.Step();
            UIViewNavigation.Instance.Replace(popup, data);
            game.AwaitView(name);
            studio.Shoot(name + variant);
        }
    }

    /// <summary>
    /// The picture takes the name of the view unless another is given, which a view shot more than
    /// once needs, or the later picture would have the name of the earlier.
    /// </summary>
    private static void Open(Studio studio, GameDriver game, string button, string view, string? picture = null)
    {
        game.Tap(button, leadsTo: view);
        studio.Shoot(picture ?? view);
    }
}
