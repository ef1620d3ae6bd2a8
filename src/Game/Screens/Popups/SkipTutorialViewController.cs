/*
 * Closes only itself on No; on Yes it closes two views and then skips the tutorial found among its
 * parents.
 */
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Popups;

/// <summary>Asks whether to leave the first level's tutorial.</summary>
public sealed class SkipTutorialViewController : GameView
{
    protected override void OnCreate()
    {
        Bind("Content/No", HideTopView);
        Bind("Content/Yes", () =>
        {
            // Skip runs only if the navigation reports that both views were hidden.
            if (Navigation.HideTopViews(2))
                Object.GetInParents<Tutorial>()!.Skip();
        });
    }
}
