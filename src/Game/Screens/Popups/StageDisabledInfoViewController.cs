using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Popups;

/// <summary>Says that the winter world exists in normal mode only, and leads to its levels there.</summary>
public sealed class StageDisabledInfoViewController : GameView
{
    protected override void OnCreate() => Bind("Content/Ok", IfOnTop(() =>
    {
        GameState.CurrentStage = Stages.Winter;
        GameModeHelper.currentMode = GameMode.NormalMode;
        Navigation.Replace(Scene.Find<ChooseLevelViewController>()!);
    }));
}
