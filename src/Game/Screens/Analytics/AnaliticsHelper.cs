/*
 * Gathers the game's analytics events and sends them through ReportEvent, to the plugin manager
 * and then to listeners of Reported. Events with parameters go by Report, which turns the values
 * into text. Launches are counted in Preferences at Start and on each return from the background,
 * and both end in a GameStarted event with the count.
 */
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Screens.Analytics;

/// <summary>The game's one reporter of analytics events.</summary>
public sealed partial class AnaliticsHelper : Component
{
    private const string LaunchesKey = "[A]NumberOfLaunches";

    /// <summary>Every event, as it is handed to the framework.</summary>
    public event Action<string, Dictionary<string, string>?>? Reported;

    public static AnaliticsHelper Instance => Singleton<AnaliticsHelper>.FindOrCreate(nameof(AnaliticsHelper), static () => new());

    /// <summary>Returns from the background count too.</summary>
    public int NumberOfLaunches
    {
        get => Preferences.GetInt(LaunchesKey);
        set => Preferences.SetInt(LaunchesKey, value);
    }

    /// <summary>
    /// The plugin comes first, so an exception there keeps the event from Reported. Both get the
    /// same dictionary, or null when the caller gives none.
    /// </summary>
    public void ReportEvent(string name, Dictionary<string, string>? parameters = null)
    {
        PluginManager.LogEvent(name, parameters);
        Reported?.Invoke(name, parameters);
    }

    public void ReportMainMenuWasOpened() => ReportEvent("MainMenuWasOpened");

    public void ReportVideoAdRequested() => ReportEvent("VideoAdRequested");

    public void ReportVideoWatched() => ReportEvent("VideoWatched");

    public void ReportVideoCancelled() => ReportEvent("VideoCancelled");

    public void ReportRTARequest() => ReportEvent("RTARequest");

    public void ReportRTASuccess() => ReportEvent("RTASuccess");

    public void ReportRTAFail() => ReportEvent("RTAFail");

    public void ReportUnlockModeRequest(int gameMode, string where) => ReportUnlockModeRequest((GameMode)gameMode, where);

    public void ReportUnlockModeRequest(GameMode gameMode, string where) => Report("UnlockModeRequest", ("mode", gameMode), ("where", where));

    public void ReportDailyBonus(bool isCollectedUsingVideo, int day)
    {
        // For day 3 with a video the names are DailyBonusCollected, DailyBonusCollected_day_3 and
        // DailyBonusCollected_withVideo_True, all with the same parameters.
        foreach (var suffix in (string[])["", $"_day_{day}", $"_withVideo_{isCollectedUsingVideo}"])
            Report("DailyBonusCollected" + suffix, ("isCollectedUsingVideo", isCollectedUsingVideo), ("Day", day));
        if (isCollectedUsingVideo)
            ReportVideoAdRequested();
    }

    protected override void Start()
    {
        // The old count is compared and the new one stored, so a stored 0 marks the first launch
        // and ReportGameStarted below already reads 1.
        if (NumberOfLaunches++ == 0)
        {
            ReportEvent("Install");
            ReportEvent("GameStarted");
        }
        ReportGameStarted();
        PluginManager.BackFromBackgroundEvent += HandleBackFromBackground;
    }

    private void HandleBackFromBackground()
    {
        Log.Info("[AnaliticsHelper] back form background");
        // Raised before the report, which reads the count anew.
        NumberOfLaunches++;
        ReportGameStarted();
    }

    private void ReportGameStarted() => Report("GameStarted", ("number of times", NumberOfLaunches));

    /// <summary>
    /// Keys must differ within one event, as ToDictionary throws on a repeat.
    /// </summary>
    private void Report(string name, params (string Key, object Value)[] parameters) =>
        ReportEvent(name, parameters.ToDictionary(p => p.Key, p => $"{p.Value}"));
}
