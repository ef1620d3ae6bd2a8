using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.Framework.Promo.InteractiveIcons;

namespace Keltrava.Framework.Ui.Overlay;

/// <summary>Keeps one unit of the overlay camera at one pixel, and has the surfaces laid out again when that takes a change.</summary>
public sealed class VumekCameraScript : Component
{
    private const int StartUpChecks = 50;
    private const float CheckInterval = 0.1f;

    public static VumekCameraScript? Instance => Singleton<VumekCameraScript>.Known;

    public static void RecalculateCameraSizeNow() => Instance?.RecalculateSizeNow();

    /// <summary>Waits two frames, for a new resolution to take effect.</summary>
    public static void RecalculateCameraSize()
    {
        if (Instance is { } script)
            script.After(Wait.For(script.StartRoutine(PMUtils.WaitForFrames(2))), script.RecalculateSizeNow);
    }

    protected override void OnCreate()
    {
        Singleton<VumekCameraScript>.Known = this;
        StartRoutine(FollowScreenAtStartUp());
    }

    private IEnumerator<Wait> FollowScreenAtStartUp()
    {
        for (var check = 0; check < StartUpChecks; check++)
        {
            RecalculateSizeNow();
            yield return Wait.Seconds(CheckInterval);
        }
    }

    private void RecalculateSizeNow()
    {
        const int Target = Screen.Height / 2;
        if (Object.Get<Camera>() is not { OrthographicSize: not Target } camera)
            return;
        PMLogger.Log($"Screen size changed. New camera size: {Target} (was: {camera.OrthographicSize}). Time: {Time.Game}", this);
        camera.OrthographicSize = Target;
        PMCrossPromoObject.Instance?.UpdateSize();
        After(Wait.EndOfFrame, PMInteractiveIconsManager.RepositionIcons);
    }
}
