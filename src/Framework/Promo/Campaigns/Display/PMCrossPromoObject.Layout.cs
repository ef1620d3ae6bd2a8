/*
 * Sizes and places the creative, its close button and the dimness for the current view.
 * SetCorrectObjectSizeAndPos picks size, centre, rim and button position by the kind of creative,
 * and Arrange applies them to the three quads through Place. The view used is kept in
 * interstitialScale, which lets UpdateSize skip the work until the view differs. After an
 * interstitial appears, WaitBeforeUpdateSize repeats that check for a few seconds.
 */
using System.Globalization;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Promo.Campaigns.Reading;
using Keltrava.Framework.Ui.Overlay;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Promo.Campaigns.Display;

public sealed partial class PMCrossPromoObject
{
    private const string DimnessKey = "PM_CP_DIMNESS";
    private const float SizeWatchSeconds = 3;

    // Shares of the view, the second of its width.
    private const float RectangleShare = 0.75f;
    private const float CloseShare = 0.1f;

    /// <summary>The view for which the creative is laid out.</summary>
    private Vector2 interstitialScale;

    /// <summary>
    /// The orthographic size is half the view's height: size 5 and aspect 1.6 give a view of 16 by
    /// 10.
    /// </summary>
    private static Vector2 ViewSize => 2 * OverlayCamera.Camera.OrthographicSize * new Vector2(OverlayCamera.Camera.Aspect, 1);

    /// <summary>Lays the shown creative out again if the view has changed.</summary>
    public void UpdateSize()
    {
        if (!IsDisplayed || interstitialScale == ViewSize)
            return;
        PMLogger.Log("UpdateSize");
        SetCorrectObjectSizeAndPos(creative);
    }

    /// <summary>
    /// Takes the smaller ratio, so the picture keeps its shape: 400 by 300 in a room of 12 by 7.5
    /// becomes 10 by 7.5.
    /// </summary>
    private static Vector2 FitInto(Vector2 room, Vector2 picture) => picture * MathF.Min(room.X / picture.X, room.Y / picture.Y);

    /// <summary>A quad without a size is neither seen nor touched.</summary>
    private static void Place(ObserverColliderPMGUI quad, Vector2 size, Vector2 center = default)
    {
        quad.Object.Require<Sprite>().Size = size;
        quad.Object.Require<BoxCollider>().Size = size.WithZ(0);
        // The depth is kept from the template, since it decides which quad lies in front.
        quad.Object.At(center.WithZ(quad.Transform.LocalPosition.Z)).Active = size != Vector2.Zero;
    }

    private IEnumerator<Wait> WaitBeforeUpdateSize()
    {
        // The check is the loop's step, so it runs after each awaited frame end. It does nothing
        // once the creative is gone.
        for (var shownAt = Time.Real; Time.Real - shownAt < SizeWatchSeconds; UpdateSize())
            yield return Wait.EndOfFrame;
    }

    private void SetCorrectObjectSizeAndPos(PMCrossPromoCreative shown)
    {
        var view = interstitialScale = ViewSize;
        // Present must set the texture before it calls this, because the size is read from it.
        var picture = Picture.Texture!.Size;
        PMLogger.Log($"PMCrossPromoObject :: CaluclateScales :: INTER SCALE={view}");
        switch (shown)
        {
            case PMCrossPromoScreenAd screenAd:
                // Only the height is set as a share of the view; the width follows from the
                // picture and is not limited.
                var size = picture * (view.Y * screenAd.ScreenAdHeight / picture.Y);
                // Left and right are taken from the view's middle: a left ad 4 wide is centred at
                // -2, so its right edge meets the middle.
                var side = screenAd.Aligment switch { PMCrossPromoCreativeAligment.left => -1, PMCrossPromoCreativeAligment.right => 1, _ => 0 };
                Arrange(size, new Vector2(side * size.X / 2, 0), rim: 5, closeAt: null);
                break;
            case { Type: PMCrossPromoCreativeType.banner }:
                var banner = FitInto(view with { Y = view.Y * ImageChoice.BannerHeight }, picture);
                // The centre puts the banner's lower edge on the view's: height 1 in a view of 10
                // gives -4.5.
                Arrange(banner, new Vector2(0, (banner.Y - view.Y) / 2), rim: 0, closeAt: null);
                break;
            case { Type: PMCrossPromoCreativeType.rect }:
                var rectangle = FitInto(view * RectangleShare, picture);
                // Centres the button on the picture's upper right corner, so it sticks out by half
                // its size.
                Arrange(rectangle, Vector2.Zero, rim: 8, closeAt: rectangle / 2);
                break;
            default:
                // Stretches the picture over the whole view, whatever its shape. In a view of 16
                // by 10 the button is 1.6 wide and centred at (7.2, 4.2), flush with the corner.
                Arrange(view, Vector2.Zero, rim: 0, closeAt: (view - new Vector2(view.X * CloseShare)) / 2);
                break;
        }
    }

    /// <summary>Only what has a close button dims the game.</summary>
    private void Arrange(Vector2 size, Vector2 center, float rim, Vector2? closeAt)
    {
        Place(getItCollider, size, center);
        // Fit reads the picture's size, so the creative has to be placed first.
        getItCollider.Object.Get<CreativeFrame>()?.Fit(rim);
        Place(closeCollider, new Vector2(closeAt is null ? 0 : interstitialScale.X * CloseShare), closeAt ?? default);
        Place(dimnessCollider, closeAt is null ? Vector2.Zero : interstitialScale);
        if (closeAt is not null)
            SetDimness();
    }

    /// <summary>The configured value is remembered for runs whose configuration has none.</summary>
    private void SetDimness()
    {
        if (PluginManager.GetRemoteParameter(DimnessKey).AsFloat() is { } configured)
            Preferences.SetString(DimnessKey, configured.ToString(CultureInfo.InvariantCulture));
        // With no readable value configured or remembered, the dimness keeps the colour it has.
        if (Preferences.GetString(DimnessKey).AsFloat() is not { } dimness)
            return;
        var veil = dimnessCollider.Object.Require<Sprite>();
        veil.Color = veil.Color.WithAlpha(Scalar.Clamp01(dimness));
        PMLogger.Log($"DIMNESS={veil.Color.A}");
    }
}
