/*
 * Closed comes first, so a new window starts out closed.
 */
namespace Keltrava.Framework.Ui.Legacy.Menus;

public enum MenuState
{
    Closed,
    Open,
    Closing,
    Opening,
}
