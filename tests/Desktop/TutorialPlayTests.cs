using Keltrava.Desktop.Tests.Support;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.DailyBonus;

namespace Keltrava.Desktop.Tests;

/// <summary>A new player's first minutes, played with the X server's mouse in the real window.</summary>
public sealed class TutorialPlayTests : IDisposable
{
    /// <summary>At this rate the game's clock all but stands still, so a slow xdotool cannot pull a double click apart.</summary>
    private const double GestureFrameRate = 100_000;

    private readonly LiveWindow live = new();
    private readonly GameDriver game;

    public TutorialPlayTests()
    {
        live.Window.Draws = false;
        game = new GameDriver(new() { Host = live.Window });
    }

    [Fact]
    public void Following_the_marks_wins_three_stars_and_then_a_hint_is_built()
    {
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true });
        game.Run(0.5);
        Click("collectReward");
        Click("Pop/Content/Ok", leadsTo: "ModeView");
        Click("GameModes/NormalMode", leadsTo: "TutorialPopup");
        Assert.True(IsWhiteOnScreen("TutorialPopup/Content/Panel", new Vector2(140, -45)));

        for (var step = 1; step <= Tutorial.Elements.Count; step++)
        {
            // Each step begins with the hand resting on the joint to drag from.
            game.Step();
            var (hand, target) = (PlaceOf("Tutorial/Hand"), PlaceOf("Tutorial/Target"));
            Play(() => live.Drag(game, hand, target));
            Assert.Equal(step + 1, Scene.Find<Tutorial>()!.tutorialStep);
        }
        game.Step();
        Play(() =>
        {
            live.Click(game, PlaceOf("Tutorial/Hand"));
            live.Perform(game, "click 1");
        });
        game.Run(0.5);
        Click("LeftPanel/Start");
        game.RunUntil(() => game.TopView == "EndScreenView");
        Assert.Equal(3, ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(1, GameMode.NormalMode));

        Click("EndScreenView/Content/Next", leadsTo: "TutorialPopup");
        Click("CircleVignette", leadsTo: "HintsPopup");
        Click("CircleVignette", leadsTo: "HintBuildOrShowGhostPopup");
        Click("Content/Build");
        game.RunUntil(() => game.Bridge.cost > 0 && game.TopView == GameDriver.Gameplay);
        Assert.True(TutorialProgress.HintTutorialPassed);
        Assert.Empty(game.Errors);
    }

    public void Dispose()
    {
        game.Dispose();
        live.Dispose();
    }

    private Vector2 PlaceOf(string path) =>
        game.PlaceToPress(Scene.Find(path) ?? throw new InvalidOperationException($"There is no active \"{path}\"."));

    private bool IsWhiteOnScreen(string path, Vector2 offset)
    {
        var place = PlaceOf(path) + offset;
        return live.Window.Grab().PixelAt((int)place.X, (int)place.Y) is { R: > 0.95f, G: > 0.95f, B: > 0.95f };
    }

    private void Click(string path, string? leadsTo = null)
    {
        Play(() => live.Click(game, PlaceOf(path)));
        game.Run(0.5);
        if (leadsTo is not null)
            game.AwaitView(leadsTo);
    }

    /// <summary>The window hears events only in frames that it draws; the waits between gestures go undrawn, for speed.</summary>
    private void Play(Action gesture)
    {
        var usual = game.FrameRate;
        (game.FrameRate, live.Window.Draws) = (GestureFrameRate, true);
        gesture();
        (game.FrameRate, live.Window.Draws) = (usual, false);
    }
}
