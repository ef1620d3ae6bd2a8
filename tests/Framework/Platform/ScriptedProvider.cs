/*
 * Stands in for an ad network whose behaviour the test sets through Accepts and IsCached. Show
 * requests go through Ask, which writes them to the journal and puts the ad up only if accepted;
 * it then stays until End or Fail reports its outcome.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Tests.Platform;

/// <summary>A provider that writes down what it is asked, and whose ad stays up until the test ends it.</summary>
public sealed class ScriptedProvider : ProviderBase, IAdsProvider, ICachedInterstitial, ILocationAdsProvider, IPercentageAds, IKillShowedAd
{
    /// <summary>
    /// Can be replaced by a list shared between providers, which then shows the order of requests
    /// across them.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public bool Accepts { get; set; } = true;

    public bool IsCached { get; set; }

    public bool ShowAd(string variant) => Ask("");
    public override bool ShowMoreGames(string variant) => Ask("$");
    public bool ShowAdWithLocation(string location) => Ask("@" + location);
    public bool ShowMoreGamesWithLocation(string location) => Ask("$@" + location);
    /// <summary>
    /// The percentage arrives as a fraction, so 0.3 is written as %30.
    /// </summary>
    public bool ShowPercentageAd(float percentage) => Ask($"%{percentage * 100:0}");
    public bool ShowPercentageMoreGames(float percentage) => false;
    public bool ShowPercentageBanner(float percentage, BannerPosition bannerPosition) => false;
    public void CacheInterstitial(string variant) => Journal.Add($"cache:{Object.Name}");
    public bool IsInterstitialCached() => IsCached;
    public void KillShowedAd() => Fail();

    public void End() => EndShownAd(OnEndOfAd);

    public void Fail() => EndShownAd(OnAdFail);

    private bool Ask(string form)
    {
        Journal.Add(Object.Name + form);
        // Sets the flag and returns it, so a refusal leaves no ad marked as showing.
        return IsAdShowed = Accepts;
    }
}
