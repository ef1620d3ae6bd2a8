using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>What several adapters work out in the same way.</summary>
internal static class AdapterTerms
{
    public static BannerAnchor ToAnchor(this BannerPosition position) => position switch
    {
        BannerPosition.bottom_left => BannerAnchor.BottomLeft,
        BannerPosition.bottom_right => BannerAnchor.BottomRight,
        BannerPosition.up_left => BannerAnchor.TopLeft,
        BannerPosition.up_center => BannerAnchor.TopCenter,
        BannerPosition.up_right => BannerAnchor.TopRight,
        _ => BannerAnchor.BottomCenter,
    };

    /// <summary>The middle of the position's edge, for SDKs that know only top and bottom.</summary>
    public static BannerAnchor ToEdge(this BannerPosition position) =>
        position.ToAnchor() >= BannerAnchor.TopLeft ? BannerAnchor.TopCenter : BannerAnchor.BottomCenter;

    /// <summary>What a video pays with the networks whose reward is configured: at least 1.</summary>
    public static int ConfiguredVideoPoints() => Math.Max(1, PluginManager.GetRemoteParameter("AL_POINTS_FOR_VIDEO").AsInt() ?? 1);
}
