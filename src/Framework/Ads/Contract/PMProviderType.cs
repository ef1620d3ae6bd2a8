namespace Keltrava.Framework.Ads.Contract;

/// <summary>What a provider is for. One of type <see cref="ad"/> is started only when a sequence names it.</summary>
public enum PMProviderType
{
    utility = 1,
    ad,
    mix,
}
