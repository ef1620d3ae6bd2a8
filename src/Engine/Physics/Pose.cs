namespace Keltrava.Engine.Physics;

/// <summary>A place and a rotation in the world.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public Matrix4x4 WorldToLocal => Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotation));

    public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation);

    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));

    /// <summary>This pose moved along its own axes.</summary>
    public Pose Shifted(Vector3 offset) => this with { Position = Position + Vector3.Transform(offset, Rotation) };
}
