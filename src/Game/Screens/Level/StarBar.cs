using Keltrava.Game.Core;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Screens.Level;

/// <summary>Shows how the bridge's cost stands against the level's star limits and its budget.</summary>
public sealed class StarBar : Component
{
    private static readonly Color NormalBudget = new(0.6f, 0.9f, 0.6f);
    private static readonly Color OverBudget = new(1, 0, 0);
    private static readonly Color[] BarByStars = [new(1, 0.7f, 0), new(1, 0.92f, 0.016f), new(0, 1, 0)];

    private LevelInfo row = null!;

    protected override void Start()
    {
        row = LevelsConfiguration.LevelInfoForLevel(Scene.Name);
        Mark("Divider1Parent", row.gold, row.bronze);
        Mark("Divider2Parent", row.silver, row.bronze);
        Object.Require<Label>("LevelNumber").Text = $"{LevelsConfiguration.GetLevelNumber(Scene.Name)}";
        Refs.PhysicsEngine.Object.Require<TouchesInput>().costChange += ShowCost;

        // The input reports nothing while it is locked, as it is when the hint tutorial begins.
        var bridge = Refs.EngineController.Bridge;
        ShowCost(bridge.cost, bridge.maxTotalCost);
    }

    /// <summary>Shows the cost against the budget that building is held to, which the input reports with it.</summary>
    private void ShowCost(int actual, int max)
    {
        Object.Require<Label>("BudgetLimit").Text = $"/ {max}";
        var stars = Math.Max(1, row.StarsFor(actual));
        Stretch("ProgressPivot", actual, max);
        Object.Child("StarsPanel/Star2").Active = stars >= 2;
        Object.Child("StarsPanel/Star3").Active = stars == 3;
        Object.Require<Sprite>("ProgressPivot/Progress").Color = actual > max ? OverBudget : BarByStars[stars - 1];
        var label = Object.Require<Label>("BudgetLabel");
        (label.Text, label.Color) = ($"{actual}", actual > max ? OverBudget : NormalBudget);

        // Pure red is hard to read on the dark panel.
        (label.OutlineColor, label.OutlineWidth) = (Color.White, actual > max ? 2 : 0);
    }

    /// <summary>Puts a divider at its share of the bar, keeping its own width: a thin stretch would squeeze a low limit's mark away.</summary>
    private void Mark(string path, float amount, float whole)
    {
        Stretch(path, amount, whole);
        var share = MathF.Max(Object.Child(path).Transform.LocalScale.X, 0.01f);
        foreach (var divider in Object.Child(path).Children)
            divider.Transform.LocalScale = new Vector3(1 / share, 1, 1);
    }

    private void Stretch(string path, float amount, float whole) =>
        Object.Child(path).Transform.LocalScale = new Vector3(MathF.Min(amount / whole, 1), 1, 1);
}
