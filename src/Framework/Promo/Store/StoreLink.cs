namespace Keltrava.Framework.Promo.Store;

/// <summary>The addresses of apps' pages in the store.</summary>
public static class StoreLink
{
    /// <summary>The id is escaped, since it may come from a downloaded list.</summary>
    public static string Of(string appId) => "market://details?id=" + Url.Escape(appId);

    public static string Of(string appId, string campaignId, string affiliateId) =>
        $"{Of(appId)}&referrer={Url.Escape($"utm_source={affiliateId}&utm_campaign={campaignId}")}";
}
