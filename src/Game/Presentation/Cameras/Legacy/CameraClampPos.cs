/*
 * Start sets a target size and opens the view far wider; LateUpdate first eases towards that
 * target, leaving the position alone, and only then passes x, y and size through Limit in each
 * frame.
 */
namespace Keltrava.Game.Presentation.Cameras.Legacy;

/// <summary>Zooms an orthographic camera in when the level opens, then keeps its place and size within soft limits.</summary>
public sealed class CameraClampPos(Camera myCamera) : Component
{
    private const float EasePerFrame = 0.2f;

    private bool isInitialZoomRunning = true;
    private float orthoSizeTo;

    public int minX { get; init; }
    public int minY { get; init; }
    public int maxX { get; init; }
    public int maxY { get; init; }
    public float minOrthoSize { get; init; }
    public float maxOrthoSize { get; init; }

    protected override void Start()
    {
        // The gap of 1000 shrinks by a fifth per frame, so it falls below 10 after 21 frames and
        // the limits take over.
        orthoSizeTo = myCamera.OrthographicSize + (ScreenSizeHelper.IsBigScreen ? 150 : 0);
        myCamera.OrthographicSize = orthoSizeTo + 1000;
    }

    protected override void LateUpdate()
    {
        if (isInitialZoomRunning)
        {
            myCamera.OrthographicSize = Scalar.Lerp(myCamera.OrthographicSize, orthoSizeTo, EasePerFrame);
            isInitialZoomRunning = myCamera.OrthographicSize >= orthoSizeTo + 10;
            return;
        }

        var at = Transform.Position;
        Transform.Position = at with { X = Limit(at.X, minX, maxX, stiffness: 8, 2), Y = Limit(at.Y, minY, maxY, stiffness: 12, 2) };
        myCamera.OrthographicSize = Limit(myCamera.OrthographicSize, minOrthoSize, maxOrthoSize, stiffness: 10, 1);
    }

    private static float Limit(float value, float min, float max, float stiffness, float restsInside)
    {
        // The overshoot is signed: 108 against a maximum of 100 gives 8. With stiffness 8, a held
        // pointer leaves 101; after release the value eases towards 98, first to 106. Aiming
        // inside the limit lets the easing actually cross it.
        var overshoot = value - Scalar.Clamp(value, min, max);
        if (overshoot == 0)
            return value;

        var limit = value - overshoot;
        return Input.PointerHeld ? limit + overshoot / stiffness : Scalar.Lerp(value, limit - MathF.Sign(overshoot) * restsInside, EasePerFrame);
    }
}
