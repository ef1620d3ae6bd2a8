using Keltrava.Framework.Promo.Store;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>Which apps and banners the window shows, and in which order. The remote parameters are read anew each time.</summary>
internal static class MoreGamesSelection
{
    public static bool ShowsInstalledApps => Flag("PM_MG_SHOW_INSTALLED_APPS", whenEmpty: true);

    public static List<PMMGAppInfo> Apps()
    {
        var (showsInstalled, installedLast) = (ShowsInstalledApps, Flag("PM_MG_SHOW_NOT_INSTALLED_APPS_FIRST", whenEmpty: true));
        var most = Number("PM_MG_MAX_APPS");
        return [.. Others(PMMGAppList.mgAppList, showsInstalled)
            .OrderBy(app => PluginManager.AppIsInstalled(app.appId) == installedLast)
            .ThenBy(app => app.priority)
            .Take(most > 0 ? most : int.MaxValue)];
    }

    /// <summary>The limit takes the first rows of the list, not the best.</summary>
    public static List<PMMGAppInfo> Banners()
    {
        PMLogger.Log("SetupBanner - filter apps.");
        var most = Number("PM_MG_MAX_BANNERS");
        return [.. Others(PMMGAppList.mgBannerList, Flag("PM_SHOW_BANNERS_INSTALLED_APPS", whenEmpty: false))
            .Take(most >= 0 ? most : int.MaxValue)
            .OrderBy(app => app.priority)];
    }

    /// <summary>A text that is no number reads as 0.</summary>
    public static float Decimal(string key, float whenEmpty) => Remote(key) is { } text ? text.AsFloat() ?? 0 : whenEmpty;

    private static IEnumerable<PMMGAppInfo> Others(IReadOnlyList<PMMGAppInfo>? entries, bool withInstalled)
    {
        var ownId = StorePage.OwnId;
        return (entries ?? []).Where(app => app.appId != ownId && (withInstalled || !PluginManager.AppIsInstalled(app.appId)));
    }

    private static bool Flag(string key, bool whenEmpty) => Remote(key)?.Trim().IsTrue() ?? whenEmpty;

    private static int Number(string key) => Remote(key) is { } text ? text.AsInt() ?? 0 : -1;

    private static string? Remote(string key) => PluginManager.GetRemoteParameter(key).NullIfEmpty();
}
