namespace Keltrava.Framework.Ads.Contract;

/// <summary>When a provider of the provider list is started.</summary>
public enum PMProviderPriority
{
    on_start,
    on_idle,
    on_demand,
    never,
}
