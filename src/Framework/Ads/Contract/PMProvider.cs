namespace Keltrava.Framework.Ads.Contract;

/// <summary>One record of the provider list.</summary>
public sealed class PMProvider
{
    public string tag = "";

    /// <summary>The name of the scene object that carries the provider.</summary>
    public string providerName = "";

    public string className = "";
    public PMProviderPriority priority = PMProviderPriority.on_idle;
    public PMProviderType type = PMProviderType.ad;

    /// <summary>The names of the parameters that hold the provider's ids, in the order that it expects them.</summary>
    public string[] keys = [];

    public string[] alternativeTag = [];
    public bool enableAds = true;
    public bool enableVideo = true;
    public bool enableBanners = true;

    /// <summary>Set once the record has been queued for start-up, which happens at most once in a run.</summary>
    public bool waitForInit;

    public bool HaveAllFields() => tag.Length > 0 && providerName.Length > 0 && className.Length > 0;
}
