namespace Keltrava.Game.Core.Bridge;

/// <summary>What an element is made of. Stored bridges hold these names.</summary>
public enum ConstraintType
{
    Wood,
    Steel,
    SteelCable,
}
