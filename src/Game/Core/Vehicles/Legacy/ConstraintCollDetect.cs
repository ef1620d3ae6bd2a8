namespace Keltrava.Game.Core.Vehicles.Legacy;

/// <summary>Shoves to the right any slow body that touches its object. No road carries it: the wheels drive themselves.</summary>
public sealed class ConstraintCollDetect : Component, IContactListener
{
    private const float TopSpeed = 20;
    private const float Shove = 100;

    public void OnContactStay(Collider other)
    {
        if (other.Body is { Velocity.X: < TopSpeed } body)
            body.AddForce(new Vector3(Shove, 0, 0));
    }
}
