namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>What the last icon list offers for the more-games window, in the order of its rows. A list without entries is null.</summary>
public static class PMMGAppList
{
    public const string II_PREFIX = "PMII_";
    public const string IB_PREFIX = "PMMGB_";

    public static IReadOnlyList<PMMGAppInfo>? mgAppList => Current.Apps;

    public static IReadOnlyList<PMMGAppInfo>? mgBannerList => Current.Banners;

    private static Lists Current => Application.State<Lists>();

    public static void ClearMGAppList() => Current.Apps = Current.Banners = null;

    public static void AddMGApp(string appid, int priority, string title, string text, float rating) =>
        (Current.Apps ??= []).Add(new PMMGAppInfo(appid, priority, title, text, rating, II_PREFIX));

    public static void AddMGBanner(string appid, int priority, float rating) =>
        (Current.Banners ??= []).Add(new PMMGAppInfo(appid, priority, "", "", rating, IB_PREFIX));

    private sealed class Lists
    {
        public List<PMMGAppInfo>? Apps, Banners;
    }
}
