namespace Keltrava.Game.Core.Bridge;

/// <summary>One material in one mode.</summary>
/// <param name="type">Which material it is.</param>
/// <param name="constrainCoef">Its stiffness.</param>
/// <param name="maxLengthDiff">The largest change of length that an element survives.</param>
/// <param name="maxLength">How far the player can draw it.</param>
/// <param name="costPerUnit">The price of one unit of length.</param>
/// <param name="isCable">A cable only pulls.</param>
public sealed record MaterialConfiguration(
    ConstraintType type, float constrainCoef, float maxLengthDiff, float maxLength, float costPerUnit, bool isCable)
{
    /// <summary>The product is rounded to single precision before it is cut, which makes 3 units of wood cost 50 and not 49.</summary>
    public int CostOf(float length) => (int)(float)(costPerUnit * length);
}
