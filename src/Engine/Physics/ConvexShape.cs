using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Keltrava.Engine.Physics;

/// <summary>A piece of a collider as the solver sees it, placed relative to its body.</summary>
internal sealed class ConvexShape(Convex piece) : RigidBodyShape
{
    /// <summary>The solver gives its own spheres a single contact point, which is what lets a wheel roll smoothly.</summary>
    public static RigidBodyShape Of(Convex piece) => piece.Points is [var center] && center.LengthSquared() < 1e-6f
        ? new SphereShape(piece.Radius)
        : new ConvexShape(piece);

    public override void SupportMap(in JVector direction, out JVector result) => piece.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => piece.GetCenter(out point);
}
