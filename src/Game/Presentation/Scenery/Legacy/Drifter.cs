/*
 * Sets the required body's velocity in X and Y and its spin about Z once, in Start.
 */
namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Sends the object's body off with a random velocity and spin.</summary>
public sealed class Drifter : Component
{
    public float initVelocityRange = 10;
    public float initAngularVelocityRange = 5;

    protected override void Start()
    {
        var body = Object.Require<RigidBody>();
        body.Velocity = new Vector3(Within(initVelocityRange), Within(initVelocityRange), 0);
        body.AngularVelocity = new Vector3(0, 0, Within(initAngularVelocityRange));
    }

    /// <summary>
    /// The range is the full width, so 10 gives values from -5 to 5.
    /// </summary>
    private static float Within(float range) => Rng.Range(-range / 2, range / 2);
}
