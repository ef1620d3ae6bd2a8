/*
 * Braking here is gradual: Stop only raises a flag, and FixedUpdate then damps the body's velocity
 * on each physics step until it stands. A fall into water takes another path, cutting the drive
 * without braking and passing the news up to the VehicleScript on the parent object. Both paths
 * act on the body and wheels that Start collects.
 */
using Keltrava.Game.Presentation.Sound;

namespace Keltrava.Game.Core.Vehicles;

/// <summary>One rigid part of a vehicle, with its "body" and its wheels: the vehicle itself or its trailer.</summary>
public sealed class VehicleModule : Component
{
    private const float SpeedKeptPerStep = 0.97f;
    private const float StandstillSpeed = 0.5f;

    private RigidBody bodyRigidbody = null!;
    private List<WheelCollDetect> wheels = [];
    private bool isPitchDownEngine;

    public bool isInWater { get; private set; }

    public bool isBreaking { get; private set; }

    public bool isEngineOn { get; private set; } = true;

    public void ReportFallIntoWater()
    {
        isInWater = true;
        TurnAccelerationOff();
        Object.Parent!.Require<VehicleScript>().ReportFallIntoWater();
    }

    public void TurnAccelerationOff()
    {
        foreach (var wheel in wheels)
            wheel.canAccelerate = false;
    }

    public void Stop()
    {
        TurnAccelerationOff();
        isBreaking = true;
    }

    protected override void Start()
    {
        bodyRigidbody = Object.Require<RigidBody>("body");
        bodyRigidbody.CenterOfMass = Object.Child("body/COG").Transform.LocalPosition;
        wheels = Object.GetAllInChildren<WheelCollDetect>();
    }

    protected override void FixedUpdate()
    {
        if (!isBreaking)
            return;
        // The flag lets the engine sound drop only once, since this method goes on running after
        // the standstill.
        if (!isPitchDownEngine)
        {
            isPitchDownEngine = true;
            Scene.Find("/Main")?.Get<SoundsScript>()?.PitchDownEngine();
        }

        // With no other force, a speed of 5 falls below 0.5 after 76 steps, as 0.97 to the 76th is
        // about 0.099.
        bodyRigidbody.Velocity *= SpeedKeptPerStep;
        if (bodyRigidbody.Velocity.Length() < StandstillSpeed)
        {
            isEngineOn = false;
            bodyRigidbody.Velocity = Vector3.Zero;
        }
    }
}
