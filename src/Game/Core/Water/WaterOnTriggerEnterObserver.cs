using Keltrava.Game.Core.Vehicles;

namespace Keltrava.Game.Core.Water;

/// <summary>The body of the water, whose object lies at the surface: it tells a vehicle that it fell in, and holds back loose objects.</summary>
public sealed class WaterOnTriggerEnterObserver : Component, ITriggerListener
{
    private const float SoakedMass = 10;
    private const float SinkingSpeed = 0.3f;

    public event Action? TrigerEnterDetected;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer != GameLayers.Vehicle)
            return;
        other.Object.GetInParents<VehicleModule>()?.ReportFallIntoWater();
        TrigerEnterDetected?.Invoke();
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Layer != GameLayers.Debris || other.Body is not { } body
            || other.Transform.Position.Y >= Transform.Position.Y + other.Bounds.Size.Y / 4)
        {
            return;
        }
        body.Mass = SoakedMass;
        if (body.Velocity.Length() > SinkingSpeed)
            body.Velocity /= 2;
    }
}
