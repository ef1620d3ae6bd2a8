using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>A row of interactive icons in the place of a banner. It counts as shown even when no icon gets an app.</summary>
public sealed class InteractiveIconsProvider : ProviderBase, IAdsProvider, IBannerProvider
{
    private PMInteractiveIconPlace[] icons = [];

    /// <summary>The row is as long as the screen's short side allows. At the top it is always centred.</summary>
    public static PMInteractiveIconPlace[] Row(BannerPosition position, int width, int height)
    {
        var (size, gap) = PMInteractiveIconsManager.IsLarge(new Vector2(width, height)) ? (180, 8) : (90, 4);
        var (pitch, count) = (size + gap, Math.Min(width, height) / (size + gap));
        var left = position switch
        {
            BannerPosition.bottom_left => 0,
            BannerPosition.bottom_right => width - count * pitch,
            _ => width / 2 - count * pitch / 2,
        };
        var y = position >= BannerPosition.up_left ? height - pitch / 2 : pitch / 2;
        return [.. Enumerable.Range(0, count).Select(i => new PMInteractiveIconPlace(left + pitch / 2 + i * pitch, y, size))];
    }

    public bool ShowAd(string variant) => false;

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        // A row that moves to another position must not leave its old places behind.
        var row = Row(bannerPosition, Screen.Width, Screen.Height);
        Unregister(icons.Except(row));
        (icons, IsBannerShowed) = (row, true);
        foreach (var (x, y, size) in icons)
            PluginManager.RegisterInteractiveIconPlace(x, y, size);
        return true;
    }

    public bool HideBanner()
    {
        if (!IsBannerShowed)
            return true;
        Unregister(icons);

        // Cleared first, since a listener may show the row again.
        (icons, IsBannerShowed) = ([], false);
        OnBannerHide();
        return true;
    }

    private static void Unregister(IEnumerable<PMInteractiveIconPlace> places)
    {
        foreach (var (x, y, _) in places)
            PluginManager.UnregisterInteractiveIconPlace(x, y, 0);
    }
}
