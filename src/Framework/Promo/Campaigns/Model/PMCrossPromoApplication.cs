using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>A promoted application, with its creatives and the rules for when it may be shown.</summary>
public sealed class PMCrossPromoApplication
{
    private DateTime lastDisplayTime;

    public PMCrossPromoApplication(string appId)
    {
        this.appId = appId;
        RefreshLastDisplayTime();
    }

    public string appId { get; }

    /// <summary>Its number in the campaign; -1 until it is added to one.</summary>
    public int id { get; set; } = -1;

    /// <summary>The kind of entry; only 0 is promoted.</summary>
    public int type { get; init; }

    /// <summary>The interstitial pictures.</summary>
    public List<PMCrossPromoCreative> creatives { get; } = [];

    public List<PMCrossPromoCreative> banners { get; } = [];
    public List<PMCrossPromoScreenAd> screenAds { get; } = [];
    public List<PMCrossPromoVideoData>? interstitialVideoAds { get; set; }
    public List<PMCrossPromoVideoData>? videoAds { get; set; }
    public DateTime startTime { get; init; }
    public PMCrossPromoFrequention frequency { get; init; } = PMCrossPromoFrequention.everytime;

    /// <summary>Seconds between two displays, for <see cref="PMCrossPromoFrequention.once_per_specified_time"/>.</summary>
    public int specifiedFrequenctionTime { get; init; } = 1;

    public string trackingLink { get; init; } = "";

    /// <summary>What a click opens in place of the store page.</summary>
    public string? link { get; init; }

    /// <summary>Without a set, the application suits every keyword.</summary>
    public HashSet<string>? keywords { get; init; }

    /// <summary>The keyword under which it was last chosen.</summary>
    public Ad? lastKeyword { get; set; }

    /// <summary>Smaller numbers come first. Each priority has a last display time of its own.</summary>
    public int Priority
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshLastDisplayTime();
        }
    }

    private string LastDisplayKey => FormattableString.Invariant($"PMCP_{appId}_{Priority}");

    public void RefreshLastDisplayTime() => lastDisplayTime = PMUtils.PreferencesGetDate(LastDisplayKey, DateTime.MinValue);

    public PMCrossPromoCreative? GetCreative() => Pick(creatives, creative => creative.PercentageChance);
    public PMCrossPromoCreative? GetBanner() => Pick(banners, banner => banner.PercentageChance);
    public PMCrossPromoScreenAd? GetScreenAd() => Pick(screenAds, screenAd => screenAd.PercentageChance);
    public PMCrossPromoVideoData? GetVideo() => Pick(videoAds, video => video.chance);
    public PMCrossPromoVideoData? GetInterstitialVideo() => Pick(interstitialVideoAds, video => video.chance);

    public bool IsAnyInterstitial() => creatives.Count > 0;
    public bool IsAnyBanner() => banners.Count > 0;
    public bool IsAnyScreenAd() => screenAds.Count > 0;
    public bool IsAnyVideoAd() => videoAds?.Count > 0;
    public bool IsAnyInterstitialVideo() => interstitialVideoAds?.Count > 0;

    public bool AppIsInstalled() => PluginManager.AppIsInstalled(appId);

    /// <summary>Whether its frequency allows another display now.</summary>
    public bool CanBeDisplayed()
    {
        var elapsed = Time.Now - lastDisplayTime;
        return frequency switch
        {
            PMCrossPromoFrequention.once_per_specified_time => elapsed.TotalSeconds >= specifiedFrequenctionTime,
            PMCrossPromoFrequention.once_per_hour => elapsed.TotalHours >= 1,
            PMCrossPromoFrequention.once_per_day => elapsed.TotalDays >= 1,
            _ => true,
        };
    }

    public void WasDisplayed()
    {
        lastKeyword?.AdShowed();
        lastDisplayTime = Time.Now;
        PMUtils.PreferencesSetDate(LastDisplayKey, lastDisplayTime);
    }

    /// <summary>The first entry also gets whatever chance the others leave over.</summary>
    private static T? Pick<T>(List<T>? entries, Func<T, float> chanceOf) where T : class =>
        entries is [var first, ..] ? Lottery.Draw(entries, chanceOf) ?? first : null;
}
