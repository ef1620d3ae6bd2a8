using static Keltrava.Framework.Promo.Campaigns.Reading.Row;

namespace Keltrava.Framework.Promo.Campaigns.Reading;

/// <summary>Chooses, of a creative's images, the one that suits the screen best. An image is [height / width, width, height, path].</summary>
internal static class ImageChoice
{
    /// <summary>A banner's share of the screen's height.</summary>
    public const float BannerHeight = 0.1f;

    private const float Tolerance = 0.01f;
    private const float ScreenRatio = (float)Screen.Height / Screen.Width;

    /// <summary>The image of the screen's size, or else the last of its shape.</summary>
    public static Row? ForFullScreen(Row images)
    {
        Row? best = null;
        foreach (var image in images.Rows)
        {
            var ratio = AsDecimal(image[0]);
            if ((AsInteger(image[1]), AsInteger(image[2])) == (Screen.Width, Screen.Height))
                return image;
            if (IsNear(ratio, ScreenRatio))
                best = image;
        }
        return best;
    }

    /// <summary>Never an upright image for a wide screen, or the reverse.</summary>
    public static Row? ForRectangle(Row images) => Nearest(images, ScreenRatio, ratio => (ratio - 1) * (ScreenRatio - 1) >= 0);

    public static Row? ForBanner(Row images) => Nearest(images, ScreenRatio * BannerHeight, _ => true);

    /// <summary>The image of the wanted height, or else the first that fits the screen's width when scaled to it.</summary>
    public static Row? ForScreenAd(Row images, float heightFraction)
    {
        var target = Screen.Height * heightFraction;
        Row? best = null;
        foreach (var image in images.Rows)
        {
            var (width, height) = (AsDecimal(image[1]), AsDecimal(image[2]));
            if (IsNear(height, target) && width <= Screen.Width)
                return image;
            if (!IsNear(height, target) && target * width / height <= Screen.Width)
                best ??= image;
        }
        return best;
    }

    /// <summary>Of the images of the target's shape, the one nearest to the screen's width; without any, the one nearest in shape.</summary>
    private static Row? Nearest(Row images, float target, Func<float, bool> mayStandIn)
    {
        var (best, bestRatio, bestWidth) = ((Row?)null, -1f, -1L);
        foreach (var image in images.Rows)
        {
            var (ratio, width) = (AsDecimal(image[0]), (long)AsInteger(image[1]));
            var isBetter = IsNear(bestRatio, target)
                ? IsNear(ratio, target) && Math.Abs(Screen.Width - width) < Math.Abs(Screen.Width - bestWidth)
                : IsNear(ratio, target) || (mayStandIn(ratio) && MathF.Abs(ratio - target) < MathF.Abs(bestRatio - target));
            if (isBetter)
                (best, bestRatio, bestWidth) = (image, ratio, width);
        }
        return best;
    }

    private static bool IsNear(float value, float target) => MathF.Abs(value - target) <= Tolerance;
}
