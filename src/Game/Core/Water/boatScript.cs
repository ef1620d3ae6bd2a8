namespace Keltrava.Game.Core.Water;

/// <summary>Slows a boat's animation to a gentle rocking.</summary>
public sealed class boatScript : Component
{
    protected override void Start() => Object.Require<Animator>().Speed = 0.1f;
}
