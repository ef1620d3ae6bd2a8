/*
 * Works out a square window from the screen's size and two preferences, gives it to the camera on
 * the same object and centres the frame on it. Init leaves the frame hidden; Show and Hide switch
 * it with all its descendants, and run Init first as long as no frame has been found.
 */
namespace Keltrava.Game.Core.Legacy;

/// <summary>Places the window, and the frame, of a magnifier that shows what a finger hides. No level has one.</summary>
public sealed class ZoomCameraController : Component
{
    private const float Margin = 0.03f * Screen.Height;
    private const float Size = 0.32f * Screen.Height;
    private const float Top = 0.9f * Screen.Height;
    private const float OutOfSight = 100000;
    private const float FrameDepth = 50;

    private SceneObject? frame;

    public void Init()
    {
        var isOff = Preferences.GetInt("underFingerPreviewIsDisabled") == 1;
        // On a screen of 2000 by 1000, left is 30, or 2000 - 30 - 320 = 1650 for the right side.
        var left = isOff ? Margin + OutOfSight : Preferences.GetInt("previewSideIsRight") != 0 ? Screen.Width - Margin - Size : Margin;
        var window = Object.Require<Camera>().PixelRect = new Rect(left, Top - Size, Size, Size);

        frame ??= Scene.Find("ZoomCameraFrame");
        frame?.Transform.Position = Refs.GUICamera.ScreenToWorld(window.Center - new Vector2(0, isOff ? 0 : 1), FrameDepth);
        frame?.Active = false;
    }

    public void Show() => SwitchFrame(on: true);

    public void Hide() => SwitchFrame(on: false);

    private void SwitchFrame(bool on)
    {
        if (frame is null)
            Init();
        foreach (var part in frame?.SelfAndDescendants() ?? [])
            part.Active = on;
    }
}
