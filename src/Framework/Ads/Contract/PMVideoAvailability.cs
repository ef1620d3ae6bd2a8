namespace Keltrava.Framework.Ads.Contract;

/// <summary>How far a provider's answer that it has a video can be trusted.</summary>
public enum PMVideoAvailability
{
    instant,
    after_cache,
    impossible_to_verify,
}
