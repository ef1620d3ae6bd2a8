using System.Globalization;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Promo.Campaigns.Video;

/// <summary>The entry points of the streaming video player. Without the plug-in they do nothing, and no message comes back.</summary>
public static class CrossPromoAdsBinding
{
    public static bool HasPlugin => StreamPlayerSdk.Attached is not null;

    public static void LoadStream(string url, int duration, int exitTime, string loop, CPVideoType type) => StreamPlayerSdk.Attached?.LoadStream(
        url, duration.ToString(CultureInfo.InvariantCulture), exitTime.ToString(CultureInfo.InvariantCulture), loop, type.ToString());

    public static void ShowVideo(CPVideoType type) => StreamPlayerSdk.Attached?.ShowVideo(type.ToString());
}
