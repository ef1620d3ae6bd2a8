namespace Keltrava.Game.Core.Vehicles;

/// <summary>A pair of wheels, <paramref name="X"/> ahead of its module's tail. Each of the two has this force multiplier.</summary>
public readonly record struct Axle(float X, float ForceMultiplier);
