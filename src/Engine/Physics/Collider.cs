namespace Keltrava.Engine.Physics;

/// <summary>
/// The shape of an object, for ray casts, triggers and collisions. It is part of the nearest <see cref="RigidBody"/> at or
/// above its object; without one it follows its object and pushes bodies aside. On an interface layer it only takes ray casts.
/// </summary>
public abstract class Collider : Component
{
    private Convex[]? pieces;
    private Matrix4x4? placedAt;
    private Bounds bounds;

    private protected Collider()
    {
    }

    /// <summary>A trigger stops nothing. It tells the <see cref="ITriggerListener"/>s on its object what overlaps it.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The layers whose colliders, solid or not, a trigger reports.</summary>
    public LayerMask Detects { get; set; } = LayerMask.All;

    public RigidBody? Body => Object.GetInParents<RigidBody>() is { IsRunning: true } body ? body : null;

    /// <summary>The box around the collider in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    /// <summary>The convex pieces, each also placed in the world.</summary>
    internal Convex[] Pieces => Place();

    internal bool IsSolid => !IsTrigger && HasVolume;

    private protected virtual bool HasVolume => true;

    private static ColliderSet Colliders => Application.State<ColliderSet>();

    /// <summary>How far along the ray it enters the collider; null when it misses or begins inside.</summary>
    internal virtual float? Intersect(Ray ray)
    {
        float? nearest = null;
        foreach (var piece in Pieces)
        {
            var distance = piece.Intersect(ray);
            if (distance <= 0)
                return null;
            if (distance < (nearest ?? float.PositiveInfinity))
                nearest = distance;
        }
        return nearest;
    }

    /// <summary>Whether the two overlap where their objects are now.</summary>
    public bool Overlaps(Collider other)
    {
        foreach (var mine in Pieces)
        {
            foreach (var theirs in other.Pieces)
            {
                if (mine.Overlaps(theirs))
                    return true;
            }
        }
        return false;
    }

    internal override void OnLayerChanged() => Refile();

    protected sealed override void OnEnable() => Colliders.Add(this);

    protected sealed override void OnDisable() => Colliders.Remove(this);

    private protected abstract Convex[] MakePieces();

    private protected void Reshape<T>(ref T property, T value) where T : IEquatable<T>
    {
        if (property.Equals(value))
            return;
        property = value;
        (pieces, placedAt) = (null, null);
        Refile();
    }

    private void Refile()
    {
        if (!IsRunning)
            return;
        Colliders.Remove(this);
        Colliders.Add(this);
    }

    private Convex[] Place()
    {
        pieces ??= MakePieces();
        var matrix = Transform.LocalToWorld;
        if (placedAt == matrix)
            return pieces;

        placedAt = matrix;
        for (var i = 0; i < pieces.Length; i++)
        {
            var box = pieces[i].Place(matrix);
            bounds = i == 0 ? box : bounds.Including(box.Min).Including(box.Max);
        }
        return pieces;
    }
}
