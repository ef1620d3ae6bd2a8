using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    /// <summary>The bridge that the first level's tutorial teaches, in its order.</summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)> TutorialTruss { get; } = [.. Tutorial.Elements.SkipLast(1)];

    public MapObject Bridge
    {
        get
        {
            App.MakeCurrent();
            return Refs.EngineController.Bridge;
        }
    }

    /// <summary>A level that is ready to be built on, with the tutorials behind the player. A restart opens it again.</summary>
    /// <param name="level">The level's number.</param>
    /// <param name="mode">The mode to play it in.</param>
    /// <param name="options">How the run differs from the default.</param>
    /// <param name="prepare">Runs before the level opens, to set preferences or register resources.</param>
    public static GameDriver InLevel(int level = 1, GameMode mode = GameMode.NormalMode, DriverOptions? options = null, Action? prepare = null)
    {
        var game = new GameDriver(options, () =>
        {
            Preferences.SetInt("TutorialPassedOrSkipped", 1);
            Preferences.SetInt("HintTutorialPassed", 1);
            Preferences.SetInt("ShouldShowTips", 0);
            Preferences.SetInt(QualityController.QualityPrefsName, (int)Quality.High);
            GameModeHelper.currentMode = mode;
            GameState.CurrentLevel = level;
            GameState.CurrentStage = GameState.GetCurrentStage();
            prepare?.Invoke();
            Scene.Load(LevelsConfiguration.LevelName(level));
        });
        game.WaitForLevel();
        return game;
    }

    /// <summary>Runs until a level is open and its interface has come in.</summary>
    public void WaitForLevel()
    {
        Step();
        RunUntil(() => Refs.Find<EngineController>() is not null);
        Step();
        RunUntil(() => UIViewNavigation.Instance is { TopViewController: not null, isInteractionBlocked: false });
        if (TopView == "NewMaterialAvailablePopup")
            Tap("NewMaterialAvailablePopup/Content/Ok", leadsTo: "GameplayButtonsView");
    }

    /// <summary>Where the player sees a place of the bridge.</summary>
    public Vector2 OnScreen(Vector2 place)
    {
        App.MakeCurrent();
        return Camera.Main!.WorldToScreen(place.WithZ(BridgeLayout.FrontZ)).XY();
    }

    /// <summary>A real drag between two places of the bridge, with the chosen material.</summary>
    public void DrawElement(Vector2 from, Vector2 to) =>
        Drag(OnScreen(from), OnScreen(to) - TouchesInput.pixelOffsetForAboveFingerTouch, frames: 3);

    public void DrawTutorialTruss()
    {
        foreach (var (from, to) in TutorialTruss)
            DrawElement(from, to);
    }

    /// <summary>Draws a bare road between the outermost anchors at road level, in pieces as long as wood allows.</summary>
    public void DrawRoad()
    {
        const float Piece = 6;
        var ends = Bridge.particlePoints.Where(p => p is { IsAnchor: true, vOriginalPos.Y: 0 }).Select(p => p.vOriginalPos.X).ToList();
        for (var x = ends.Min(); x < ends.Max(); x += Piece)
            DrawElement(new Vector2(x, 0), new Vector2(MathF.Min(x + Piece, ends.Max()), 0));
    }

    public void DoubleTap(Vector2 place)
    {
        Tap(OnScreen(place));
        Tap(OnScreen(place));
    }
}
