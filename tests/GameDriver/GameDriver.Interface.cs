using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Tutorials;

namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    public const string Gameplay = "GameplayButtonsView";

    /// <summary>The first or second level, with its tutorial's popup up.</summary>
    public static GameDriver InTutorial(int level, DriverOptions? options = null, Action? prepare = null)
    {
        var game = InLevel(level, GameMode.NormalMode, options, () =>
        {
            TutorialProgress.TutorialPassedOrSkipped = TutorialProgress.HintTutorialPassed = false;
            prepare?.Invoke();
        });
        game.AwaitView("TutorialPopup");
        return game;
    }

    /// <summary>Builds and removes what the first level's tutorial asks for, until it points at the run button.</summary>
    public void FollowTutorial()
    {
        foreach (var (start, end) in Tutorial.Elements)
            DrawElement(start, end);
        DoubleTap((Tutorial.Elements[^1].Start + Tutorial.Elements[^1].End) / 2);
        Run(0.5);
    }

    /// <summary>Presses the run button, and waits for the view with which the run ends.</summary>
    public void TestBridge(string leadsTo = "EndScreenView")
    {
        Tap("LeftPanel/Start");
        RunUntil(() => TopView == leadsTo, timeout: 40, $"the run ends on {leadsTo}");
    }

    public void PressBack(string leadsTo)
    {
        PressBack();
        AwaitView(leadsTo);
    }
}
