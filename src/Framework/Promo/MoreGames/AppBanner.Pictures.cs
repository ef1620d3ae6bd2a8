/*
 * Places the banner's pictures and drives the height of the area around it. In each turn MainLoop
 * puts a picture in one of the two images, waits for Slide if it went to incomingImage, then calls
 * ShowBannerTexture to open the banner or set its height. Arrange copies the area's height back to
 * the banner and both images.
 */
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Ui.Canvases;

namespace Keltrava.Framework.Promo.MoreGames;

public sealed partial class AppBanner : ILayout
{
    private Vector2 bannerTextureSize;
    private float canvasHeight;
    private bool isBannerCollapsed = true;
    private bool animatingBanner;

    public bool enableBannerStartAnimation { get; set; } = true;

    public int bannerExpandAnimFrames { get; set; } = 5;

    /// <summary>The two images hang side by side from the banner's first child, which a slide moves.</summary>
    public required Sprite shownImage { get; init; }

    public required Sprite incomingImage { get; init; }

    private SceneObject bannerImgRoot => Object.Children[0];

    /// <summary>The area that the banner fills, and whose height it drives.</summary>
    private LayoutElement parentLayoutElement => field ??= Object.Parent!.Require<LayoutElement>();

    /// <summary>
    /// Keeps the picture's proportions: 1200 by 300 on a banner 600 wide gives 300 * 600 / 1200 =
    /// 150. A zero width on either side would divide by zero or give no height, hence the
    /// fallbacks.
    /// </summary>
    public float CalculateBannerTargetHeight() =>
        Size.X * bannerTextureSize.X != 0 ? bannerTextureSize.Y * Size.X / bannerTextureSize.X
        : PMUtils.IsLandscape ? MathF.Max(canvasHeight, Screen.Height) / 3
        : bannerTextureSize.Y;

    public void Arrange() => shownImage.Size = incomingImage.Size = Size = Size with { Y = parentLayoutElement.Height };

    private static void Put(Texture? picture, Sprite image) => (image.Texture, image.Enabled) = (picture, picture is not null);

    /// <summary>
    /// Also clears what a stopped slide or expansion leaves behind. With shownImage empty, the next
    /// picture is placed without a slide.
    /// </summary>
    private void Collapse()
    {
        Put(null, shownImage);
        Put(null, incomingImage);
        bannerImgRoot.At(0, 0).Active = false;
        (parentLayoutElement.MinHeight, isBannerCollapsed, animatingBanner) = (0, true, false);
    }

    private IEnumerator<Wait> Slide()
    {
        for (var t = 0f; t < 1; t += Time.RealDelta / SlideSeconds)
        {
            bannerImgRoot.At(-t * Size.X, 0);
            yield return Wait.Frame;
        }
        // No yield separates these two steps, so the old picture does not flash back.
        bannerImgRoot.At(0, 0);
        Put(incomingImage.Texture, shownImage);
    }

    private void ShowBannerTexture()
    {
        PMLogger.Log($"ShowBannerTexture - texture size: {bannerTextureSize}. Rect size: {Size}");
        if (appId.Length > 0)
            PMActivityTracker.TrackAppImpression(appId, PMImpressionType.more_games_banner);
        bannerImgRoot.Active = true;
        var height = CalculateBannerTargetHeight();
        PMLogger.Log($"Target height: {height}");
        // A running expansion recalculates its target each frame, so the height is left to it.
        if (enableBannerStartAnimation && isBannerCollapsed)
            StartRoutine(AnimateExpandBanner());
        else if (!animatingBanner)
            parentLayoutElement.MinHeight = height;
        isBannerCollapsed = false;
    }

    private IEnumerator<Wait> AnimateExpandBanner()
    {
        PMLogger.Log("AnimateExpandBanner", PMLogLevel.LOW);
        animatingBanner = true;
        for (var frame = 0; frame < bannerExpandAnimFrames; frame++)
        {
            // With 5 frames and a target of 150 this gives 0, 30, 60, 90 and 120; the line after
            // the loop sets 150.
            parentLayoutElement.MinHeight = CalculateBannerTargetHeight() * frame / bannerExpandAnimFrames;
            yield return Wait.EndOfFrame;
        }
        (parentLayoutElement.MinHeight, animatingBanner) = (CalculateBannerTargetHeight(), false);
    }
}
