using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Keltrava.Engine.Physics;

internal sealed partial class Solver
{
    /// <summary>An obstacle that goes further than this in one step was put there rather than moved there.</summary>
    private const float LongestMove = 2;

    private readonly List<(Collider Collider, SolverBody Mirror)> obstacles = [];

    /// <summary>Follows the coming or going of a collider; false when it is part of a body, which takes a new solver.</summary>
    public bool TryUpdate(Collider collider, bool present)
    {
        if (collider.Body is not null)
            return false;
        if (!present)
            RemoveObstacle(collider);
        else if (collider.IsSolid)
            AddObstacle(collider);
        return true;
    }

    private void AddObstacle(Collider collider)
    {
        var pose = Pose.Of(collider.Transform);
        var mirror = CreateMirror(pose);
        mirror.MotionType = MotionType.Kinematic;
        mirror.Damping = (0, 0);
        AddShapes(mirror, pose, collider, body: null);
        obstacles.Add((collider, mirror));
    }

    private void RemoveObstacle(Collider collider)
    {
        var index = obstacles.FindIndex(obstacle => obstacle.Collider == collider);
        if (index < 0)
            return;
        var mirror = obstacles[index].Mirror;
        foreach (var shape in mirror.Shapes)
            owners.Remove(shape);
        world.Remove(mirror);
        obstacles.RemoveAt(index);
    }

    /// <summary>Obstacles are steered by velocity, so that what rests on one is carried along instead of being found inside it.</summary>
    private void MoveObstacles()
    {
        foreach (var (collider, mirror) in obstacles)
        {
            var target = Pose.Of(collider.Transform);
            var move = target.Position - (Vector3)mirror.Position;
            var turn = target.Rotation * Quaternion.Conjugate(mirror.Orientation);
            if (move.Length() > LongestMove || MathF.Abs(turn.W) < 0.9f)
            {
                (mirror.Position, mirror.Orientation) = (target.Position, target.Rotation);
                (move, turn) = (Vector3.Zero, Quaternion.Identity);
            }
            mirror.Velocity = move / Time.FixedDelta;
            mirror.AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2, turn.W) / Time.FixedDelta);
        }
    }
}
