namespace Keltrava.Framework.Ads.Adapters.Native;

/// <summary>Lets a mediation outside the framework load and show the native ad, by messages to the object "NativeAdManager".</summary>
public sealed class NativeAdManager : Component
{
    private NativeAdProvider? providerInstance;

    public void Initialize(NativeAdProvider provider) => providerInstance = provider;

    [Message]
    public void LoadAd()
    {
        providerInstance?.SetMediationMode();
        providerInstance?.CacheInterstitial("");
    }

    [Message]
    public void ShowAd() => providerInstance?.ShowAd("");
}
