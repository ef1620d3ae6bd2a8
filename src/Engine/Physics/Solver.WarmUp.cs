/*
 * Drives a throwaway world through shape, joint and step calls like those of a real solver, and
 * then one overlap test. It touches no instance of the class, and the world is disposed when the
 * method returns.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Keltrava.Engine.Physics;

internal sealed partial class Solver
{
    /// <summary>Plays a few steps of a ball and a block on a slab, only so that the code they need gets compiled.</summary>
    public static void WarmUp()
    {
        using var world = CreateWorld();
        // The slab's top is at y = 0 and the ball and the block both reach down to -0.5, so they
        // overlap it from the start.
        Convex[] pieces =
        [
            new([new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 0), new(0, -2, 0)]),
            new([Vector3.Zero], 0.5f),
            new([new(-1, -0.5f, -1), new(-1, -0.5f, 1), new(1, -0.5f, 0), new(0, 1, 0)]),
        ];
        var bodies = Array.ConvertAll(pieces, piece =>
        {
            var body = world.CreateRigidBody();
            piece.Place(Matrix4x4.Identity);
            body.AddShape(ConvexShape.Of(piece), MassInertiaUpdateMode.Preserve);
            body.AllowedMotion = MotionAxes.PlaneXY;
            return body;
        });
        bodies[0].MotionType = MotionType.Kinematic;
        world.CreateConstraint<BallSocket>(bodies[1], bodies[2]).Initialize(JVector.Zero);
        world.CreateConstraint<HingeAngle>(bodies[1], bodies[2]).Initialize(JVector.UnitZ, AngularLimit.Full);
        for (var step = 0; step < 3; step++)
            world.Step(Time.FixedDelta, multiThread: false);
        pieces[0].Overlaps(pieces[1]);
    }
}
