/*
 * Names two kinds of time, real and game.
 */
namespace Keltrava.Framework.Ui.Animation.AnimationContainersPMGUI;

public enum TimeMode
{
    RealTime,
    GameTime,
}
