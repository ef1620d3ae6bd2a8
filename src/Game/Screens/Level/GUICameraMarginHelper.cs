namespace Keltrava.Game.Screens.Level;

/// <summary>Places interface objects by screen position.</summary>
public static class GUICameraMarginHelper
{
    /// <summary>No screen that the game runs on needs a margin, so this is the camera's own conversion.</summary>
    public static Vector3 ScreenToWorldPointWithDeviceMargin(Camera camera, Vector3 position) =>
        camera.ScreenToWorld(position.XY(), position.Z);
}
