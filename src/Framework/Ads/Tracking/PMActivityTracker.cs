using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.Ads.Tracking;

/// <summary>The run's book of requests and impressions for each promoted application, and of the ad activities in flight.</summary>
public sealed class PMActivityTracker : Component
{
    private const float RowHeight = 30;

    private static readonly GuiStyle RowStyle = GuiSkin.Default.Box with { Alignment = TextAnchor.MiddleLeft, WordWrap = true, Padding = 2 };

    private readonly List<PMActivity> activitiesQueue = [];
    private readonly Dictionary<string, PMAppImpression> appsImpression = [];
    private readonly Dictionary<string, PMAppImpression> appsRequest = [];
    private string lastAdDisplayed = "NONE";

    public static PMActivityTracker Instance => Singleton<PMActivityTracker>.Known ?? Create();

    /// <summary>The newest activity that the debug list has shown.</summary>
    public static string LastAdDisplayed => Instance.lastAdDisplayed;

    /// <summary>The activities in flight, oldest first.</summary>
    public static IReadOnlyList<PMActivity> Activities => Instance.activitiesQueue;

    public static void TrackAppImpression(string appId, PMImpressionType type) => Count(Instance.appsImpression, appId, type);

    public static void TrackAppRequest(string appId, PMImpressionType type) => Count(Instance.appsRequest, appId, type);

    public static int CheckImpressionCount(string appId, PMImpressionType type) => Instance.appsImpression.GetValueOrDefault(appId)?[type] ?? 0;

    public static int CheckRequestCount(string appId, PMImpressionType type) => Instance.appsRequest.GetValueOrDefault(appId)?[type] ?? 0;

    public static int StartTrackPluginActivityAndGetId(PMActivityType type, string pluginTag)
    {
        var activity = new PMPluginActivity(type, pluginTag);
        Instance.activitiesQueue.Add(activity);
        return activity.ActivityId;
    }

    /// <summary>Tracks an activity whose end nobody reports, for so many real seconds.</summary>
    public static void TrackPluginActivityFor(PMActivityType type, string pluginTag, float seconds)
    {
        var id = StartTrackPluginActivityAndGetId(type, pluginTag);
        Instance.After(Wait.RealSeconds(seconds), () => StopTrackPluginActivity(id));
    }

    public static void StopTrackPluginActivity(PMActivityType type, string pluginTag) =>
        StopOldest(activity => activity is PMPluginActivity plugin && plugin.ActivityType == type && plugin.PluginTag == pluginTag);

    public static void StopTrackPluginActivity(int activityId) => StopOldest(activity => activity.ActivityId == activityId);

    /// <summary>The debug list, which grows upwards from the bottom right corner.</summary>
    protected override void OnGui()
    {
        for (var i = 0; PMLogger.DEBUG && i < activitiesQueue.Count; i++)
        {
            lastAdDisplayed = activitiesQueue[i].ToString();
            Gui.Label(new Rect(0.9f * Screen.Width, Screen.Height - RowHeight * (i + 1), 0.1f * Screen.Width, RowHeight), lastAdDisplayed, RowStyle);
        }
    }

    private static PMActivityTracker Create()
    {
        // Asking for the framework may start it, and its start may ask for the tracker.
        var framework = PluginManager.Instance?.Object;
        var tracker = Singleton<PMActivityTracker>.FindOrCreate(nameof(PMActivityTracker), () => new PMActivityTracker());
        tracker.Object.SetParent(framework);
        return tracker;
    }

    private static void Count(Dictionary<string, PMAppImpression> book, string appId, PMImpressionType type)
    {
        book.TryAdd(appId, new PMAppImpression(appId));
        book[appId].Count(type);
    }

    private static void StopOldest(Predicate<PMActivity> matches)
    {
        if (Instance.activitiesQueue.Find(matches) is { } oldest)
            Instance.activitiesQueue.Remove(oldest);
    }
}
