namespace Keltrava.Engine.Maths;

public static class Vectors
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 v) => v.WithZ(0).Normalized().XY();
}
