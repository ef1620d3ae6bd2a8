/*
 * Numbers a list's two directions with opposite signs, 1 and -1.
 */
namespace Keltrava.Framework.Ui.Legacy.Lists;

public enum DirectionPMGUI
{
    Increasing = 1,
    Decreasing = -1,
}
