/*
 * Dims and clears the screen by moving the alpha of the Lights quad a step per frame; a new fade
 * stops the running one, so two never pull against each other.
 */
namespace Keltrava.Framework.Ads.House;

public sealed partial class VumekBanner
{
    private const float DimmedAlpha = 0.4f;

    /// <summary>The fade aims this far past its end, which it would otherwise never reach.</summary>
    private const float Overshoot = 0.07f;

    /// <summary>The quad that dims the screen.</summary>
    public required Sprite Lights { get; init; }

    public void LightsOn() => Fade(show: true);

    public void LightsOff() => Fade(show: false);

    private void Fade(bool show)
    {
        StopRoutines(nameof(ChangeCameraAlpha));
        StartRoutine(ChangeCameraAlpha(show), nameof(ChangeCameraAlpha));
    }

    private IEnumerator<Wait> ChangeCameraAlpha(bool show)
    {
        if (!show)
            Lights.Color = Color.Clear;
        while (show ? Lights.Color.A > 0 : Lights.Color.A < DimmedAlpha)
        {
            // From 0 towards 0.47 with Time.Delta at 0.1, the first step gives 0.141. The clamp
            // lets a fade to clear end at exactly 0, where RefreshCamera can switch the camera
            // off.
            var alpha = Scalar.Lerp(Lights.Color.A, show ? -Overshoot : DimmedAlpha + Overshoot, Time.Delta * 3);
            Lights.Color = Lights.Color.WithAlpha(MathF.Max(0, alpha));
            RefreshCamera();
            yield return Wait.EndOfFrame;
        }
    }
}
