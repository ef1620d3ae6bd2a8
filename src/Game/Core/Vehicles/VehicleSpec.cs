namespace Keltrava.Game.Core.Vehicles;

/// <summary>A vehicle's measures and weight: all that decides what it does to a bridge.</summary>
public sealed record VehicleSpec(string Name, ModuleSpec Tractor, ModuleSpec? Trailer = null)
{
    /// <summary>How far a trailer's nose reaches over the tractor's tail.</summary>
    public const float TrailerOverlap = 2.2f;

    /// <summary>The x of the tractor's tail, when its nose is at 0.</summary>
    public float TractorX => -Tractor.Length;

    /// <summary>The x of the vehicle's tail, which is the trailer's if it has one.</summary>
    public float TailX => Trailer is null ? TractorX : TractorX + TrailerOverlap - Trailer.Length;

    /// <summary>Every wheel, two to an axle, with its x when the nose is at 0. They roll at <see cref="WheelCollDetect.TopSpeed"/>.</summary>
    public IEnumerable<(float X, float ForceMultiplier)> Wheels => WheelsOf(Tractor, TractorX).Concat(WheelsOf(Trailer, TailX));

    private static IEnumerable<(float, float)> WheelsOf(ModuleSpec? module, float tailX) =>
        (module?.Axles ?? []).SelectMany(axle => Enumerable.Repeat((tailX + axle.X, axle.ForceMultiplier), 2));
}
