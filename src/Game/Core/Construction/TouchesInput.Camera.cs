/*
 * Pans and zooms from where the gesture began, not from the last frame, so skipped small moves are
 * not lost. StartPan must run before Pan.
 */
namespace Keltrava.Game.Core.Construction;

public sealed partial class TouchesInput
{
    private const float PanThresholdPixels = 0.4f;
    private const float SmallestPan = 0.04f;
    /// <summary>
    /// Spreading the fingers by 40 pixels adds 2 to the camera's Z.
    /// </summary>
    private const float PinchPixelsPerUnit = 20;

    private Vector2 cameraPosWhenMovingStarted;
    private (float CameraZ, float FingerDistance)? pinchStart;

    private static Transform View => Camera.Main!.Transform;

    private void StartPan() => cameraPosWhenMovingStarted = View.Position.XY();

    private void Pan(Vector2 pressedAt, Vector2 pointer)
    {
        if (Vector2.Distance(pointer, pressedAt) <= PanThresholdPixels)
            return;
        // Both places are projected through the camera as it stands now, so its own movement
        // cancels out.
        var target = cameraPosWhenMovingStarted - (TouchLocationOnBridgePlane(pointer) - TouchLocationOnBridgePlane(pressedAt));
        // A pointer off the plane gives float.MaxValue, hence an infinite distance, and the camera
        // stays.
        if (Vector2.Distance(target, View.Position.XY()) is > SmallestPan and < float.PositiveInfinity)
            View.Position = target.WithZ(View.Position.Z);
    }

    private void Pinch(Touch first, Touch second)
    {
        // Clears the press, so a finger left down afterwards neither draws nor pans.
        EndGesture();
        var distance = Vector2.Distance(first.Position, second.Position);
        if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
            pinchStart = null;
        else if (pinchStart is { } start && first.Phase != TouchPhase.Began && second.Phase != TouchPhase.Began)
            View.Position = View.Position with { Z = start.CameraZ + (distance - start.FingerDistance) / PinchPixelsPerUnit };
        else
            pinchStart = (View.Position.Z, distance);
    }
}
