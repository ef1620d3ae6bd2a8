using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Options;

/// <summary>Asks before all stars, unlocked levels and stored bridges are wiped.</summary>
public sealed class ResetProgressViewController : GameView
{
    protected override void Start()
    {
        Bind("Content/Yes", IfOnTop(HandleYesTouchUpInside));
        Bind("Content/No", HideTopView);
    }

    private static void HandleYesTouchUpInside()
    {
        ProgressController.LockAllLevels();
        HideTopView();
    }
}
