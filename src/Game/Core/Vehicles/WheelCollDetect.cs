/*
 * Trigger callbacks push the wheel forward and keep a list of the road objects it touches. Each
 * physics step then passes one of them to the bridge, with the wheel's position and multiplier.
 */
namespace Keltrava.Game.Core.Vehicles;

/// <summary>Where a vehicle meets the bridge: a wheel drives while its trigger touches anything, and loads the road under it.</summary>
public sealed class WheelCollDetect : Component, ITriggerListener
{
    public const float TopSpeed = 5;

    private const float DriveForce = 15;

    private readonly List<SceneObject> collidingRoadObjects = new(20);
    private RigidBody rigidbody = null!;

    public float forceMultiplier { get; init; } = 1;

    public bool canAccelerate { get; set; } = true;

    public void Reset() => collidingRoadObjects.Clear();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer == GameLayers.Road)
            collidingRoadObjects.Add(other.Object);
    }

    public void OnTriggerStay(Collider other)
    {
        if (canAccelerate && rigidbody.Velocity.X < TopSpeed)
            rigidbody.AddForce(new Vector3(DriveForce, 0, 0));
    }

    /// <summary>
    /// Removes one entry only, so an object that entered twice stays listed until it has left
    /// twice. Objects off the road layer were never added, and nothing happens for them.
    /// </summary>
    public void OnTriggerExit(Collider other) => collidingRoadObjects.Remove(other.Object);

    protected override void OnCreate() => rigidbody = Object.Require<RigidBody>();

    protected override void FixedUpdate()
    {
        // Across a seam between two road pieces only the one entered first bears the wheel.
        if (collidingRoadObjects is [var road, ..])
            Refs.PhysicsEngine.bridge.ResolveCollision(road, Transform.Position, forceMultiplier);
    }
}
