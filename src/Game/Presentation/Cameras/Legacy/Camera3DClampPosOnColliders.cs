using Keltrava.Game.Presentation.Effects.Legacy;

namespace Keltrava.Game.Presentation.Cameras.Legacy;

/// <summary>A side limit made of a trigger volume: a drag gets the main camera a little way in, and then it is pushed out.</summary>
public sealed class Camera3DClampPosOnColliders : BoundsColliderObserver
{
    private const float PushPerSecond = 10;
    private const float AllowedShare = 0.0625f;

    /// <summary>Where the camera last was before it touched the volume.</summary>
    private float borderX;

    public float maxDiff { get; init; } = 1;

    protected override void LateUpdate()
    {
        var camera = Camera.Main!.Transform;
        var x = camera.Position.X;
        if (!isCollision)
        {
            borderX = x;
            return;
        }

        var isLeft = boundSide == BoundsSide.Left;
        var allowance = MathF.Min(MathF.Abs(isLeft ? x - borderX : x + borderX) * AllowedShare, maxDiff);
        if (Input.PointerHeld && Input.Touches.Count <= 1)
            x = isLeft ? MathF.Max(x, borderX - allowance) : MathF.Min(x, borderX + allowance);
        else
            x += (isLeft ? PushPerSecond : -PushPerSecond) * Time.Delta;
        camera.Position = camera.Position with { X = x };
    }
}
