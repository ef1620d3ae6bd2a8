namespace Keltrava.Framework.Ads.Contract;

/// <summary>What the mediation asks of the platform layer.</summary>
public interface IAdPlatform
{
    bool IsShowingBannerPossible();

    /// <summary>Creates and registers the provider of a record; null when it cannot be had.</summary>
    IProvider? InitProvider(string providerTag, PMProvider providerData);
}
