namespace Keltrava.Game.Art.Vehicles;

/// <summary>The windows from the side: four x, from the rear window's foot to the windscreen's, and two heights.</summary>
public sealed record Cabin(float Rear, float RoofRear, float RoofFront, float Front, float Sill, float Roof)
{
    /// <summary>The middle of the driver's head, from which the inside view looks ahead.</summary>
    public Vector3 Eye => new(MathF.Min(RoofFront - 0.45f, Front - 1.05f), float.Lerp(Sill, Roof, 0.6f), -0.45f);
}
