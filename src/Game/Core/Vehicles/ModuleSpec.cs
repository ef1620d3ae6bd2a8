namespace Keltrava.Game.Core.Vehicles;

/// <summary>The measures of one rigid part of a vehicle. Its own x runs from 0 at the tail to its nose, and y from 0 at the road.</summary>
public sealed record ModuleSpec(float Length, float Height, float Width, float WheelRadius, params Axle[] Axles);
