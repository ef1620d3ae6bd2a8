namespace Keltrava.Game.Core.Bridge;

/// <summary>What lies between an element's near and far beam.</summary>
public enum ElementForm
{
    NotCrossed,
    Crossed,
    Road,
}
