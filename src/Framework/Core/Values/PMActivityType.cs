namespace Keltrava.Framework.Core.Values;

/// <summary>What a provider can be busy with.</summary>
public enum PMActivityType
{
    init_provider,
    show_interstitial,
    show_banner,
    show_video,
    cache_interstitial,
    cache_banner,
    cache_video,
}
