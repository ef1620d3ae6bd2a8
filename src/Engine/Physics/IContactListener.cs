namespace Keltrava.Engine.Physics;

/// <summary>A component that hears, after each fixed step, of the collisions of the solid colliders on its own object.</summary>
public interface IContactListener
{
    void OnContactEnter(Collider other) { }

    void OnContactStay(Collider other) { }

    void OnContactExit(Collider other) { }
}
