using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Presentation.Cameras;

/// <summary>
/// Keeps the main camera in the playing area. It may be dragged a little past a soft limit and then eases back; a hard
/// limit stops it. The side and top limits set in when their bounds come into view, so they hold at any zoom.
/// </summary>
public sealed class Camera3DClampPos : Component
{
    private const float KeptOvershoot = 0.125f;
    private const float EaseBackPerFrame = 0.05f;
    private const float RestsInside = 2;
    private const float SlowedZoom = 0.2f;
    private const float ForwardPush = 3;

    private Camera camera = null!;
    private Vector3 position;
    private Vector3 lastCameraPos;

    public required CameraBound left { get; init; }
    public required CameraBound right { get; init; }
    public required CameraBound top { get; init; }
    public required CameraBound bottom { get; init; }
    public required CameraBound forward { get; init; }

    /// <summary>The farthest back that the camera may go; the first four stages have their own.</summary>
    public float maxBackPosition { get; set; } = -68;

    public static float? MaxBackPositionOf(int stage) => stage switch { 1 => -68, 2 => -100, 3 => -88, 4 => -120, _ => null };

    protected override void Start()
    {
        camera = Object.Require<Camera>();
        maxBackPosition = MaxBackPositionOf(GameState.CurrentStage) ?? maxBackPosition;
    }

    /// <summary>Late, because the pan and the pinch set the position anew in each update.</summary>
    protected override void LateUpdate()
    {
        position = Transform.Position;
        left.KeepLevelWith(position.Y);
        right.KeepLevelWith(position.Y);

        LimitBySight(left, -Vector3.UnitX);
        LimitBySight(right, Vector3.UnitX);
        LimitBySight(top, Vector3.UnitY);
        LimitByPosition(bottom, -Vector3.UnitY);
        LimitByPosition(forward, Vector3.UnitZ);
        if (position.Z < lastCameraPos.Z)
            RestrainZoomOut();
        if (IsObjectRendered(left.Soft) && IsObjectRendered(right.Soft))
            position.Z = MathF.Max(position.Z + ForwardPush, maxBackPosition);

        Transform.Position = lastCameraPos = position;
    }

    private static float Reach(Renderer bound, Vector3 outwards) => Vector3.Dot(bound.Transform.Position, outwards);

    private void LimitBySight(CameraBound bound, Vector3 outwards)
    {
        bound.SoftLimit = Frozen(bound.SoftLimit, bound.Soft, outwards);
        Restrain(bound.SoftLimit, outwards);
        bound.HardLimit = Frozen(bound.HardLimit, bound.Hard, outwards);
        Block(bound.HardLimit, outwards);
    }

    private void LimitByPosition(CameraBound bound, Vector3 outwards)
    {
        Restrain(Reach(bound.Soft, outwards), outwards);
        Block(Reach(bound.Hard, outwards), outwards);
    }

    /// <summary>While its bound is seen or passed, a limit stays where the camera was just before; otherwise there is none.</summary>
    private float Frozen(float limit, Renderer bound, Vector3 outwards) =>
        IsObjectRendered(bound) || Vector3.Dot(position, outwards) > Reach(bound, outwards)
            ? MathF.Min(limit, Vector3.Dot(lastCameraPos, outwards))
            : float.MaxValue;

    private void Restrain(float limit, Vector3 outwards)
    {
        var overshoot = Vector3.Dot(position, outwards) - limit;
        if (overshoot > 0)
            position -= outwards * (Input.PointerHeld ? overshoot * (1 - KeptOvershoot) : (overshoot + RestsInside) * EaseBackPerFrame);
    }

    private void Block(float limit, Vector3 outwards) => position -= outwards * MathF.Max(0, Vector3.Dot(position, outwards) - limit);

    private void RestrainZoomOut()
    {
        var (seesLeft, seesRight) = (IsObjectRendered(left.Soft), IsObjectRendered(right.Soft));
        if (position.Z <= maxBackPosition)
            position.Z = maxBackPosition;
        else if (IsObjectRendered(left.Hard) && IsObjectRendered(right.Hard))
            position.Z = lastCameraPos.Z;
        else if (seesLeft && seesRight)
            position.Z = float.Lerp(lastCameraPos.Z, position.Z, SlowedZoom);
        else if (seesLeft || seesRight)
        {
            var awayFromTheSide = Rotations.FromEuler(0, camera.FieldOfView / (seesRight ? 1.2f : -1.2f), 0);
            position = lastCameraPos + Vector3.Transform(position - lastCameraPos, awayFromTheSide);
        }
    }

    private bool IsObjectRendered(Renderer bound)
    {
        Transform.Position = position;
        return camera.Sees(bound.Bounds);
    }
}
