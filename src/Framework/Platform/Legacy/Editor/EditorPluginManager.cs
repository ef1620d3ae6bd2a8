using Keltrava.Framework.Ads.House;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Core.Params;
using Keltrava.Framework.Promo.InteractiveIcons;
using Kind = Keltrava.Framework.Ads.House.VumekBanner.InterestitialProvider;

namespace Keltrava.Framework.Platform.Legacy.Editor;

/// <summary>The platform of a game that runs inside an editor: the house's own ads stand for every network, and there are no services.</summary>
public sealed class EditorPluginManager : PlatformPluginManager
{
    public const string ParametersPath = "PluginManager/Editor/editorConfig";

    private static readonly Kind[] Networks = [Kind.RM, Kind.CB, Kind.PH, Kind.IA, Kind.MP, Kind.MM, Kind.BP, Kind.AL];

    private EditorDialog? alert;
    private EditorDialog? prompt;

    public override void Initialize()
    {
        PMLogger.Log("initialize editor");
        if (Resources.LoadText(ParametersPath) is { } text)
            ApplyPlist(ReadPlist(text));
        else
            Log.Info("LOL not exists");
        PluginManager.PluginManagerIsReadyEvent += () => doubleAdsOn = false;
        base.Initialize();
    }

    public override void ShowPopup(string title, string message, string[] buttons) => alert = new EditorDialog(title, message, buttons);

    public override void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete) =>
        prompt = new EditorDialog(title, message, [.. placeHolders]);

    public override void ShowUpdatePopup()
    {
        OnUpdatePopupFinnished();
        PMLogger.Log("UPDATE POPUP FOR EDITOR IS NOT IMPLEMENTED");
    }

    public override void GetWorldRank(string leaderboard)
    {
        Log.Warning("GetWorldRank NOT IMPLEMENTED FOR EDITOR");
        OnGetWorldRankSucesfull("100");
    }

    public override bool IsSocialGamingSignedIn() => true;
    public override string GetGameCenterPlayerName() => Warn("GetGameCenterPlayerName NOT IMPLEMENTED FOR ANDROID", "");
    public override void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope) => Log.Warning("NOT IMPLEMENTED FOR EDITOR");
    public override void ReportScore(int score, string leaderboardId) => Log.Warning("NOT IMPLEMENTED FOR EDITOR");
    public override void ShowLeaderboards(LeaderboardTimeScope timeScope) => Note("ShowLeaderboards NOT IMPLEMENTED FOR EDITOR");
    public override bool IsAchievementReached(string achievementId) => Note("IsAchievementReached NOT IMPLEMENTED FOR EDITOR");
    public override void ReportAchievement(string achievemenetId, float percent) => Note("ShowLeaderboards NOT IMPLEMENTED FOR ANDROID");
    public override void ResetAchievements() => Note("ResetAchievements NOT IMPLEMENTED FOR ANDROID");
    public override void ShowAchievements() => Note("ShowAchievements NOT IMPLEMENTED FOR ANDROID");
    public override void DisplayAppInStore(string appId) => Note("DisplayAppInStore NOT IMPLEMENTED FOR EDITOR");
    public override void DisplayAppInStore(string appId, string campaignId, string affiliateId) => DisplayAppInStore(appId);
    public override string GetAppLink() => Warn("GetAppLink IS NOT IMPLEMENTED FOR EDITOR", "");
    public override void BlockBackFromBackground() => Log.Info("BlockBackFromBackground IS NOT IMPLEMENTED FOR EDITOR");

    public override bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML) =>
        Warn("ShowMailComposer IS NOT IMPLEMENTED FOR EDITOR", false);

    public override bool ShowMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML) =>
        Warn("ShowMailComposerWithAttachment IS NOT IMPLEMENTED FOR EDITOR", false);

    protected override void OnGui()
    {
        if (alert?.DrawPopup() is { } button)
        {
            alert = null;
            OnPopupClick(button);
        }
        else if (alert is null && prompt?.DrawPrompt() is { } confirmed)
        {
            (var texts, prompt) = (prompt.Items, null);
            if (!confirmed)
                OnPomptCancelled();
            else if (texts.Length == 1)
                OnPomptFinished(texts[0]);
            else if (texts.Length == 2)
                OnPomptFinished(texts[0], texts[1]);
        }
    }

    /// <summary>An editor's pause and its resume both count as a return.</summary>
    protected override void OnPause(bool paused)
    {
        PMLogger.Log("OVERRIDED ON APPLICATION PAUSE");
        OnBackFromBackground();
        base.OnPause(paused);
    }

    protected override void PrepareUpdatePopup(string actualVersionOnAppstore) { }

    protected override bool TryShowAd(Ad ad) => TryShow(ad, static (entry, provider) => provider.ShowAd(entry.Variant));

    protected override bool TryShowMoreGames(Ad ad) => TryShow(ad, static (entry, provider) => provider.ShowMoreGames(entry.Variant));

    protected override void InitUtilityProviders() => AddHouseProvider<VumekAdsProvider>("VumekAdsProvider", "VX");

    protected override void InitAdProviders()
    {
        if (!providers.GetProviders().ContainsKey("II"))
            AddHouseProvider<InteractiveIconsProvider>("InteractiveIconsProvider", "II");
        AddPromotionProviders();
        foreach (var network in Networks.Where(network => !providers.GetProviders().ContainsKey(network.ToString())))
            AddHouseProvider<VumekAdsProvider>($"{network}Provider", network.ToString()).ProviderName = network;
        AddCrossPromoIfMissing("CP");
    }

    private static T Warn<T>(string warning, T answer)
    {
        Log.Warning(warning);
        return answer;
    }

    private void ApplyPlist(Dictionary<string, string> plist)
    {
        PMLogger.Log("PARSE PLIST PARSE PLIST", PMLogLevel.HIGHEST);
        actualVersion = PMNativeUtils.GetAppVersion();
        PMLogger.Log($"ACTUAL VERSION IS {actualVersion}");
        if (!plist.ContainsKey(PMParameters.PM_DEBUG_ON))
            Log.Warning("Missing key in plist: PM_DEBUG_ON");
        SetLocalLogging(plist);
        if (TakeRequired(plist, "isLandscape", "xmlUpdateInterval_hours", "xmlUrl") is not null)
        {
            Log.Error($"ERROR WHILE PARSING PLIST : {PMNativeUtils.GetBundleIdentifier()}.plist , check this plist, "
                + "you must add this to xcode manualy, but this is in xcode catalog");
            Application.Quit(1);
            return;
        }
        PMLogger.Log("Initialization params from plist");
        LocalParameters = plist;
    }
}
