using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;

namespace Keltrava.Game.Core.Zones;

/// <summary>The finish: it opens the next level, awards the stars, shows the end screen or what comes before it, and brakes the vehicle.</summary>
public sealed class FinishOnTriggerEnterObserver() : OutcomeZone(GameLayers.FinishProbe)
{
    public event Action? FinishColliderEnter;

    public bool isFinished => HasDecided;

    protected override void Decide()
    {
        var (level, mode) = (GameState.CurrentLevel, GameModeHelper.currentMode);
        FinishColliderEnter?.Invoke();
        ProgressController.MarkLevelAsAvailable(level + 1, mode);

        var stars = LevelsConfiguration.LevelInfoForLevel(Scene.Name).StarsFor(Refs.PhysicsEngine.bridge.constructionCost);
        AnaliticsHelper.Instance.ReportLevelWasCompleted(level, mode.ToString(), stars, points: stars);
        ProgressController.ReportStarsNumberForLevel(level, mode, stars);
        Refs.VehicleManager.Vehicle?.Stop();
    }
}
