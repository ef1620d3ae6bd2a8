namespace Keltrava.StandIns.Partner;

/// <summary>The entry point of the regional partner's component package.</summary>
public static class PartnerPackage
{
    public static PartnerAds Ads => Application.State<PartnerAds>();

    public static EventBus Events => Application.State<EventBus>();

    public static ArgumentPool Pool => Application.State<ArgumentPool>();

    public static PartnerSettings Settings => Application.State<PartnerSettings>();

    public static bool IsLoadingPanelShown => Application.State<Panels>().Loading;

    public static bool IsLogCanvasShown => Application.State<Panels>().Log;

    public static void ShowLoadingPanel(bool shown) => Application.State<Panels>().Loading = shown;

    public static void ShowLogCanvas(bool shown) => Application.State<Panels>().Log = shown;

    /// <summary>The package's own panels are only recorded; nothing is drawn for them.</summary>
    private sealed class Panels
    {
        public bool Loading = true;
        public bool Log = true;
    }
}
