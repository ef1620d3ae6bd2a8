namespace Keltrava.Framework.Promo.Store;

/// <summary>Where every promotion leads.</summary>
internal static class StorePage
{
    /// <summary>This game's id in the store.</summary>
    public static string OwnId => PluginManager.GetLocalParameter("appId");

    /// <summary>Opens a promoted app's page, and credits the visit to this game and the campaign.</summary>
    public static void OpenPromoted(string appId, string campaignId) => PluginManager.DisplayAppInStore(appId, campaignId, OwnId);
}
