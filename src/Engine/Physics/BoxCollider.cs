/*
 * Tests rays against the box in the object's own space and gives the base class its eight corners
 * as one hull for overlaps. Rays bypass the hull, so a box with a zero side can still be hit.
 */
namespace Keltrava.Engine.Physics;

/// <summary>A box along the object's axes. A flat one takes ray casts and sets off triggers, but stops nothing.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    private protected override bool HasVolume => Size.X * Size.Y * Size.Z != 0;

    internal override float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        // Left unnormalised, so that distances still count along the world ray whatever the
        // object's scale.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) / 2;

        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }
            // Distances to the two faces: from -3 along +1 with a half size of 1 they are 2 and 4.
            var (a, b) = ((-half[axis] - origin[axis]) / direction[axis], (half[axis] - origin[axis]) / direction[axis]);
            entry = MathF.Max(entry, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        return entry >= 0 && entry <= exit ? entry : null;
    }

    private protected override Convex[] MakePieces()
    {
        var corners = new Vector3[8];
        // The bits of i pick the corner: 5 is 101, so high x, low y, high z.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Center + Size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
        return [new Convex(corners)];
    }
}
