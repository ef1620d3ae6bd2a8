/*
 * Holds one reading of the controller in mutable fields; Copy makes a separate record, so later
 * writes to this one don't change a reading that was kept.
 */
namespace Keltrava.Game.Screens.Legacy;

/// <summary>The state of a game controller.</summary>
public sealed record ControllerPacket
{
    public float leftStickX, leftStickY, rightStickX, rightStickY;
    public bool leftAsDown, rightAsDown, butX, butY, butA, butB, up, down, left, right, leftTop;
    public float leftTrigger;
    public bool rightTop;
    public float rightTrigger;
    public bool pause;

    public ControllerPacket Copy() => this with { };
}
