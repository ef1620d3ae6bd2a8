/*
 * Builds quaternions from Euler degrees or a forward direction, and reads angles back from a
 * matrix whose rows are the turned axes.
 */
namespace Keltrava.Engine.Maths;

/// <summary>Euler angles are degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Rounding can push M32 just past 1, where Asin would give NaN.
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // With x near 90 or -90, y and z turn about the same line, so y takes both: (90, 90, 30)
        // comes back as (90, 60, 0).
        var gimbalLocked = MathF.Abs(m.M32) > 0.99999f;
        var y = gimbalLocked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var z = gimbalLocked ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(Degrees(x), Degrees(y), Degrees(z));

        // Moves negative angles up a full turn, -90 to 270, but leaves tiny ones so that rounding
        // noise does not become 360.
        static float Degrees(float radians) => radians * Scalar.RadiansToDegrees + (radians < -1e-6f ? 360 : 0);
    }

    /// <summary>The rotation that turns +z to <paramref name="forward"/>.</summary>
    public static Quaternion Looking(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up, z).Normalized();
        // Here up is zero or parallel to forward, so an axis well away from z replaces it.
        if (x == Vector3.Zero)
            x = Vector3.Cross(MathF.Abs(z.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, z).Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }
}
