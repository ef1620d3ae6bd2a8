using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    /// <summary>The part of the screen that no button covers.</summary>
    private static readonly Rect FreeScreen = Rect.Between(new Vector2(20, 112), new Vector2(1260, 628));

    /// <summary>Draws the open level's three-star solution, or else the whole of its best one.</summary>
    public void DrawSolution(bool threeStars = true)
    {
        App.MakeCurrent();
        var (type, part) = threeStars
            ? (HintHelper.HINT_TYPE_EXTREME_SOLUTION, 1)
            : (HintHelper.HINT_TYPE_BEST_SOLUTION, LevelsConfiguration.HintsNumberForLevel(GameState.CurrentLevel));
        var name = HintHelper.HintName(Scene.Name, GameModeHelper.currentMode, type, part);
        DrawBridge(HintHelper.LoadHint(name) ?? throw new InvalidOperationException($"There is no hint {name}."));
    }

    /// <summary>
    /// Draws a stored bridge as a player would: it taps the materials' buttons, drags each element from an end that stands already,
    /// and pans to an element that is out of sight. What the game refuses is left out.
    /// </summary>
    public void DrawBridge(MapObjectData bridge)
    {
        var waiting = bridge.Elements().ToList();
        while (waiting.FindIndex(element => Stands(element.From) || Stands(element.To)) is >= 0 and var next)
        {
            var (from, to, type) = waiting[next];
            waiting.RemoveAt(next);
            ChooseMaterial(type);
            BringIntoView(from, to);
            if (Stands(from))
                DrawElement(from, to);
            else
                DrawElement(to, from);
        }

        bool Stands(Vector2 place) => Bridge.particlePoints.Exists(point => point.vOriginalPos == place);
    }

    public void ChooseMaterial(ConstraintType type)
    {
        App.MakeCurrent();
        if (Refs.EngineController.ActiveConstraintType != type)
            Tap(type == ConstraintType.SteelCable ? "RightPanel/Cable" : $"RightPanel/{type}");
    }

    private void BringIntoView(Vector2 from, Vector2 to)
    {
        if (FreeScreen.Contains(OnScreen(from)) && FreeScreen.Contains(OnScreen(to)))
            return;

        // A drag pans only when it starts away from every joint.
        var grip = Enumerable.Range(-4, 9).Select(i => FreeScreen.Center + new Vector2(0, 50 * i))
            .MaxBy(place => Bridge.particlePoints.Min(point => Vector2.Distance(OnScreen(point.vOriginalPos), place)));
        Drag(grip, grip + FreeScreen.Center - OnScreen((from + to) / 2));
    }
}
