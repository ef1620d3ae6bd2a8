using System.Text;

namespace Keltrava.Framework.Promo.Store;

/// <summary>The addresses of apps' pages in the store.</summary>
public static class StoreLink
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>The id is escaped, since it may come from a downloaded list.</summary>
    public static string Of(string appId) => "market://details?id=" + Uri.EscapeDataString(appId);

    public static string Of(string appId, string campaignId, string affiliateId) =>
        $"{Of(appId)}&referrer={Escape($"utm_source={affiliateId}&utm_campaign={campaignId}")}";

    private static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b =>
        b == ' ' ? "+" : b is < 32 or > 126 || Reserved.Contains((char)b) ? $"%{b:x2}" : ((char)b).ToString()));
}
