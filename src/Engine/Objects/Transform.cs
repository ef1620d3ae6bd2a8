/*
 * Keeps position, rotation and scale relative to the parent and derives the world values on
 * demand. Setters of world values convert into the parent's space and write the local ones; those
 * writes go through Change, which marks the cached matrix stale when a value differs. LocalToWorld
 * rebuilds a stale matrix on the next read, refreshing stale ancestors on the way, while world
 * rotation and scale are multiplied up the parents at each read.
 */
namespace Keltrava.Engine.Objects;

/// <summary>Where an object is. X points right, y up and z into the screen; angles are in degrees.</summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world;
    private bool stale = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Read back in [0, 360).</summary>
    public Vector3 LocalEuler
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        // Under a parent scaled to nothing ToLocal gives zero, so the object lands on its parent's
        // origin.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * localRotation : localRotation;
        // The right-hand factor of a product turns first, so the parent's turn is undone from the
        // left: under a parent at 90 degrees about z, a world angle of 120 is stored as 30.
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 Euler
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The scale in the world; exact unless a rotated object lies under an unevenly scaled one.</summary>
    public Vector3 Scale => localScale * (Parent?.Scale ?? Vector3.One);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                world = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                // Set after the product, so the object's own scale and rotation leave it alone.
                // The parent's matrix does act on it: local (1, 0, 0) under an unrotated parent at
                // (5, 0, 0) with scale 2 ends at (7, 0, 0).
                world.Translation = localPosition;
                if (Parent is { } parent)
                    world *= parent.LocalToWorld;
                stale = false;
            }
            return world;
        }
    }

    internal (Vector3 Position, Quaternion Rotation, Vector3 Scale) WorldPlacement
    {
        get => (Position, Rotation, Scale);
        set
        {
            Position = value.Position;
            Rotation = value.Rotation;
            var inherited = Parent?.Scale ?? Vector3.One;
            // A zero in the inherited scale can't be divided out, so the local scale then stays as
            // it was. Otherwise a wanted 3 under an inherited 2 is stored as 1.5.
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = value.Scale / inherited;
        }
    }

    /// <summary>
    /// Looked up at each use, but the cached matrix isn't: a change of parent must reach Invalidate
    /// as well.
    /// </summary>
    private Transform? Parent => Object.Parent?.Transform;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The origin when the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromEuler(degrees));

    public void RotateZ(float degrees) => Rotate(new Vector3(0, 0, degrees));

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Looking(target - Position, up ?? Vector3.UnitY);

    internal void Invalidate()
    {
        // Reading a matrix refreshes its ancestors, so everything below a stale transform is stale already.
        if (stale)
            return;
        stale = true;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        // An equal value keeps the cached matrices of the whole subtree.
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }
}
