/*
 * Runs one step in a fixed order: Dynamics moves the bodies and gets the contact list to fill,
 * FindOverlaps pairs triggers with what they now touch, and only then are trigger and contact
 * listeners called. What they change in the scene thus can't disturb the search of the same step.
 */
namespace Keltrava.Engine.Physics;

/// <summary>The physics of one fixed step: bodies move, then listeners hear of triggers and contacts.</summary>
internal sealed class PhysicsStep
{
    private readonly List<Collider> colliders = Application.State<ColliderSet>().InWorld;
    private readonly Dynamics dynamics = Application.State<Dynamics>();
    private readonly List<(Collider Collider, int Layer, Bounds Bounds)> placed = [];

    private readonly Encounters<ITriggerListener> overlaps =
        new((l, other) => l.OnTriggerEnter(other), (l, other) => l.OnTriggerStay(other), (l, other) => l.OnTriggerExit(other));

    private readonly Encounters<IContactListener> contacts =
        new((l, other) => l.OnContactEnter(other), (l, other) => l.OnContactStay(other), (l, other) => l.OnContactExit(other));

    public void Run()
    {
        // With no bodies Step adds no contacts, so pairs still open from the step before end in an
        // exit.
        Log.Guard(null, this, static step => step.dynamics.Step(step.contacts));
        FindOverlaps();
        overlaps.Announce();
        contacts.Announce();
    }

    /// <summary>
    /// Two colliders without a body don't belong together: a null on the left gives false before
    /// the two are compared.
    /// </summary>
    private static bool BelongTogether(RigidBody? a, RigidBody? b) => a is not null && (a == b || (a.Group is not null && a.Group == b?.Group));

    private void FindOverlaps()
    {
        placed.Clear();
        foreach (var collider in colliders)
            placed.Add((collider, collider.Object.Layer, collider.Bounds));

        foreach (var (trigger, _, reach) in placed)
        {
            if (!trigger.IsTrigger || !Encounters<ITriggerListener>.IsHeard(trigger))
                continue;
            foreach (var (other, layer, bounds) in placed)
            {
                // Cheap tests come first; the exact overlap of the hulls runs only for pairs that
                // pass the rest.
                if (trigger.Detects.Contains(layer) && reach.Intersects(bounds) && other.Object != trigger.Object
                    && !BelongTogether(trigger.Body, other.Body) && trigger.Overlaps(other))
                {
                    overlaps.Add(trigger, other);
                }
            }
        }
    }
}
