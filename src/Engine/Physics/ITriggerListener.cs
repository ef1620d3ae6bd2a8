namespace Keltrava.Engine.Physics;

/// <summary>
/// A component that hears, after each fixed step, what overlaps the triggers on its own object: first all exits, then entries,
/// then stays. A collider that is switched off or destroyed exits too.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
