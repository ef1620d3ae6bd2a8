/*
 * Measures all three points together and keeps them in one shared entry, which each public method
 * reads through For.
 */
namespace Keltrava.Game.Presentation.Cameras;

/// <summary>Where the screen's corners and centre lie in the world, as they were when a camera was first asked about.</summary>
public static class ScreenToWorldPositionHelper
{
    public static Vector3 UpLeftScreenPosToWorldPos(Camera camera) => For(camera).UpLeft;

    public static Vector3 DownRightScreenPosToWorldPos(Camera camera) => For(camera).DownRight;

    public static Vector3 CenterScreenPosToWorldPos(Camera camera) => For(camera).Center;

    private static Cache For(Camera camera)
    {
        var cache = Application.State<Cache>();
        // Only another camera or scene name causes a new measurement; moving or zooming the same
        // camera does not. With a single entry, switching between two cameras measures again at
        // each switch.
        if (cache.Key == (camera, Scene.Name))
            return cache;

        cache.Key = (camera, Scene.Name);
        // Screen y counts upwards here, so the top edge is at Screen.Height.
        cache.UpLeft = camera.ScreenToWorld(new Vector2(0, Screen.Height));
        cache.DownRight = camera.ScreenToWorld(new Vector2(Screen.Width, 0));
        cache.Center = camera.ScreenToWorld(Screen.Size / 2);
        return cache;
    }

    private sealed class Cache
    {
        public (Camera? Camera, string Scene) Key;
        public Vector3 UpLeft;
        public Vector3 DownRight;
        public Vector3 Center;
    }
}
