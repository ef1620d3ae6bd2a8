using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.Orrin;

/// <summary>What the two providers of Orrin Ads share. This platform has no plug-in for the network, so every show fails.</summary>
public abstract class OrrinProviderBase : ProviderBase, IVideoTracking, IConsent
{
    protected const string Tag = "UA";

    public string VideoPlacement { get; private set; } = "videoUnit";

    /// <summary>For a platform whose plug-in starts videos; nothing sets it here.</summary>
    public bool IsVideoShowing { get; set; }

    public void CacheVideo(string variant)
    {
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("OrrinAds start init");
        VideoPlacement = PluginManager.GetParameter("OrrinAdsVideoPlacement").NullIfEmpty() ?? VideoPlacement;
    }
}
