using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Promo.MoreGames;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>Which app an icon shows next. A lower priority is better: the best apps keep their places, and the rest take turns.</summary>
internal sealed class IconAppQueue
{
    /// <summary>Up to this priority, an app that is given back goes in front of worse ones.</summary>
    private const int KeepsItsPlace = 3;

    /// <summary>Up to this priority, an app starts from the top again once every icon has gone.</summary>
    private const int Restarts = 9;

    /// <summary>The priority of every app that any list has named.</summary>
    public Dictionary<string, int> appIdsPriority { get; } = [];

    /// <summary>The apps of the last list, best first.</summary>
    public List<string> appIdsByPriority { get; } = [];

    /// <summary>The apps that wait, the next one first.</summary>
    public List<string> appIds { get; } = [];

    /// <summary>The apps of the last downloaded list; no other is taken back.</summary>
    public HashSet<string> usedAppIds { get; set; } = [];

    /// <summary>The apps that icons hold.</summary>
    public HashSet<string> actualUsedAppIds { get; } = [];

    public void PutToQueueByPriority(string appId) => InsertBefore(appIdsByPriority, appId, other =>
        appIdsPriority[other] == appIdsPriority[appId]
            ? appId.Length > other.Length || string.Compare(other, appId, StringComparison.InvariantCulture) < 0
            : appIdsPriority[other] > appIdsPriority[appId]);

    public void RefreshQueue()
    {
        PMLogger.Log("RefreshQueue.", PMLogLevel.LOW);
        appIds.Clear();
        appIds.AddRange(appIdsByPriority.Except(actualUsedAppIds));
    }

    /// <summary>An app that is installed, or has no picture, is dropped until the queue is next rebuilt.</summary>
    public bool GetNextIconAppId(out string iconAppId)
    {
        PMLogger.Log($"GetNextIconAppId - appIds: {appIds.Count}, used: {actualUsedAppIds.Count}", PMLogLevel.LOW);
        for (iconAppId = ""; appIds.Count > 0;)
        {
            iconAppId = GetFromQueue();
            if (PMNewResourceManager.IsReourceExist(PMMGAppList.II_PREFIX + iconAppId) && !PluginManager.AppIsInstalled(iconAppId))
            {
                PMLogger.Log($"GetNextIconAppId - YES APPID: {iconAppId}");
                return true;
            }
        }
        PMLogger.Log($"GetNextIconAppId - NO APPID: {iconAppId}");
        return false;
    }

    /// <summary>Takes the head off; the empty text when nothing waits.</summary>
    public string GetFromQueue() => appIds.Count > 0 ? appIds.Dequeue() : "";

    public void PutToQueue(string appId)
    {
        if (usedAppIds.Contains(appId))
            InsertBefore(appIds, appId, other => appIdsPriority[appId] <= KeepsItsPlace && appIdsPriority[other] > appIdsPriority[appId]);
    }

    public void RefreshQueueAfterHidingPanel()
    {
        appIds.RemoveAll(app => appIdsPriority[app] <= Restarts);
        appIds.InsertRange(0, appIdsByPriority.Where(app => appIdsPriority[app] <= Restarts).Except(actualUsedAppIds));
    }

    public int GetAvailableIconsCount() => appIds.Count(app => !PluginManager.AppIsInstalled(app));

    private static void InsertBefore(List<string> apps, string appId, Predicate<string> follower) =>
        apps.Insert(apps.FindIndex(follower) is >= 0 and var index ? index : apps.Count, appId);
}
