using Keltrava.Game.Presentation.Cameras;

namespace Keltrava.Game.Presentation.Screenshots;

/// <summary>Takes the picture of a level that the end screen shows, and writes it to a file for sharing.</summary>
public sealed class ScreenshotCapture : Component
{
    public const string FileName = "share_main_screenshot.png";

    /// <summary>The share of the screen's width that a narrower picture still shows: the part between the side buttons.</summary>
    private const float KeptWidth = 0.82f;

    private int resWidth = 2550;
    private int resHeight = 3300;
    private bool takeScreenShot;
    private Camera? justInCaseCamera;

    public event Action<Texture>? ScreenShotCaptured;

    /// <summary>Raised with the file's full path once it is complete.</summary>
    public event Action<string>? ScreenShotSavedToPNG;

    public static ScreenshotCapture Instance => Singleton<ScreenshotCapture>.FindOrCreate("ScreenshotCapture", () => new());
    public static bool IsNull => Singleton<ScreenshotCapture>.Known is null;

    /// <summary>The main camera while it shows the level. During a run watched from another view it is switched off and shows nothing.</summary>
    private static Camera? MainCamera => Camera.Main is { IsRunning: true } camera ? camera : null;

    public Texture? LastScreenShot { get; private set; }

    /// <summary>Asks for a picture late in this frame. A size of 0 keeps the last one.</summary>
    public void TakeScreenShotUsingMainCamera(int width, int height)
    {
        resWidth = width != 0 ? width : resWidth;
        resHeight = height != 0 ? height : resHeight;
        takeScreenShot = true;
    }

    public void SaveLastScreenshotToPNG() => StartRoutine(Save());

    public void DestroyTextures() => LastScreenShot = null;

    protected override void OnCreate() => Scene.Loaded += OnSceneLoaded;

    protected override void OnDestroy() => Scene.Loaded -= OnSceneLoaded;

    protected override void Update()
    {
        if (takeScreenShot)
            justInCaseCamera = MainCamera;
    }

    protected override void LateUpdate()
    {
        if (!takeScreenShot)
            return;

        takeScreenShot = false;
        if ((MainCamera ?? FallbackCamera()) is not { } camera)
            return;

        LastScreenShot = Render(camera);
        ScreenShotCaptured?.Invoke(LastScreenShot);
    }

    private void OnSceneLoaded(string scene) => DestroyTextures();

    private Texture Render(Camera camera)
    {
        var fieldOfView = camera.FieldOfView;
        var widening = MathF.Max(1, KeptWidth * camera.Aspect * resHeight / resWidth);
        camera.FieldOfView = 2 * MathF.Atan(MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2) * widening) * Scalar.RadiansToDegrees;
        var picture = Screen.Capture(resWidth, resHeight, camera);
        camera.FieldOfView = fieldOfView;
        return picture;
    }

    private Camera? FallbackCamera()
    {
        Log.Warning("[SCREENSHOT] sth may go wrong with screenshot");
        if (justInCaseCamera.Exists())
        {
            Log.Warning("[SCREENSHOT] there is still hope for the screenshot :)");
            return justInCaseCamera;
        }

        if (CameraChanger.activeCamera is null)
            Log.Error("[SCREENSHOT] no, screenshot didn't make it! :(");
        else
            Log.Warning("[SCREENSHOT] there is still hope for the screenshot, CameraChanger.activeCamera may work :)");
        return CameraChanger.activeCamera;
    }

    private IEnumerator<Wait> Save()
    {
        if (LastScreenShot is null)
        {
            Log.Error("Nothing to save to PNG file \nlastScreenShot == null");
            yield break;
        }

        // The write replaces an earlier file in one step, so there is no half-written file to wait out.
        if (!DataFolder.WriteBytes(FileName, LastScreenShot.EncodePng()))
            yield break;

        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        ScreenShotSavedToPNG?.Invoke(DataFolder.Resolve(FileName)!);
    }
}
