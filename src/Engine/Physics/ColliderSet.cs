namespace Keltrava.Engine.Physics;

/// <summary>The run's enabled colliders, oldest first. Those of the interface are kept apart, so that a step never sees them.</summary>
internal sealed class ColliderSet
{
    /// <summary>Raised for a collider that joins or leaves <see cref="InWorld"/>.</summary>
    public event Action<Collider>? Changed;

    public List<Collider> InWorld { get; } = [];

    public List<Collider> InInterface { get; } = [];

    public void Add(Collider collider)
    {
        var inWorld = Layers.World.Contains(collider.Object.Layer);
        (inWorld ? InWorld : InInterface).Add(collider);
        if (inWorld)
            Changed?.Invoke(collider);
    }

    public void Remove(Collider collider)
    {
        if (InWorld.Remove(collider))
            Changed?.Invoke(collider);
        else
            InInterface.Remove(collider);
    }
}
