/*
 * Clears the bridge through the engine controller and closes when the player agrees, or just
 * closes when the player declines.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Popups;

/// <summary>Asks before the bridge under construction is cleared.</summary>
public sealed class ClearAllViewController : GameView
{
    protected override void OnCreate()
    {
        Bind("Content/Yes", IfOnTop(() =>
        {
            Refs.EngineController.ClearBridge();
            HideTopView();
        }));
        Bind("Content/No", HideTopView);
    }
}
