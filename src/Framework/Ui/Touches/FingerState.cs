/*
 * Stages of a touch slot; Idle is 0, where a new slot starts.
 */
namespace Keltrava.Framework.Ui.Touches;

public enum FingerState
{
    Disabled = -1,
    Idle,
    FingerDown,
    Ended,
    FingerMove,
    Canceled,
}
