using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Options;

/// <summary>Asks before all stars, unlocked levels and stored bridges are wiped.</summary>
public sealed class ResetProgressViewController : UIViewController
{
    protected override void Start()
    {
        Bind("Content/Yes", HandleYesTouchUpInside);
        Bind("Content/No", HideTopView);
    }

    private void HandleYesTouchUpInside()
    {
        // While the popup comes or goes it could not close, and the player would not see that anything had happened.
        if (!IsTopViewController)
            return;
        ProgressController.LockAllLevels();
        HideTopView();
    }
}
