/*
 * Each enable or disable shifts one shared count and then switches the camera to suit, while
 * UpdateCamera applies the count again without shifting it.
 */
namespace Keltrava.Framework.Ui.Overlay;

/// <summary>Keeps the overlay camera off unless a surface is showing, by counting requests. The count can fall below zero.</summary>
public static class PMCameraControler
{
    private static Counter State => Application.State<Counter>();

    /// <summary>
    /// A search that finds nothing stores null, so the next access searches again.
    /// </summary>
    private static Camera? VumekCamera => State.vumekCamera = State.vumekCamera.OrNull() ?? FindVumekCamera();

    public static void EnableVumekCamera()
    {
        State.cameraSemafor++;
        PMLogger.Log($"PMCameraControler EnableVumekCamera {State.cameraSemafor}", PMLogLevel.LOW);
        // Can only switch on: a count going from -1 to 0 leaves the camera as it was.
        VumekCamera?.Enabled |= State.cameraSemafor > 0;
    }

    public static void DisableVumekCamera()
    {
        State.cameraSemafor--;
        PMLogger.Log($"PMCameraControler DisableVumekCamera {State.cameraSemafor}", PMLogLevel.LOW);
        // Can only switch off: 2 to 1 changes nothing, 1 to 0 turns the camera off.
        VumekCamera?.Enabled &= State.cameraSemafor > 0;
    }

    public static void UpdateCamera() => VumekCamera?.Enabled = State.cameraSemafor > 0;

    private static Camera? FindVumekCamera() => Camera.All.LastOrDefault(camera => camera.Object.Name == OverlayCamera.Name);

    private sealed class Counter
    {
        public int cameraSemafor;
        public Camera? vumekCamera;
    }
}
