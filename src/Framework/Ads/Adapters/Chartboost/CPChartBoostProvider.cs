using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.Chartboost;

/// <summary>
/// Chartboost's videos at the cross-promotion location, shown through the Chartboost adapter, whose events also report
/// the outcomes.
/// </summary>
public sealed class CPChartBoostProvider : ProviderBase, IVideoAds
{
    private const string Location = "CrossPromo";

    private ChartBoostProvider? cbProvider;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    public void SetCBProvider(ChartBoostProvider cb) => cbProvider = cb;

    public bool IsVideoAvailable() => cbProvider?.HasVideoAt(Location) ?? false;

    public void CacheVideo(string variant) => cbProvider?.CacheVideo(Location, variant);

    public void ShowVideoForCoin(string variant) => cbProvider?.ShowVideoForCoin(Location, variant);

    protected override void SetUp(string[] ids) => cbProvider = Scene.Find<ChartBoostProvider>();
}
