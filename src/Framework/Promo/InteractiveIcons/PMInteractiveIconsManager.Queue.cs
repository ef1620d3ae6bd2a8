/*
 * Forwards to one IconAppQueue that the whole manager shares. ShowIcon takes an app with
 * GetNextIconAppId and marks it in actualUsedAppIds; EndHold gives it back through PutToQueue
 * after a hide, though not after a failure, and then clears the mark.
 */
namespace Keltrava.Framework.Promo.InteractiveIcons;

// The order in which the icons take apps is kept by the queue; these are its face on the manager.
public sealed partial class PMInteractiveIconsManager
{
    private readonly IconAppQueue queue = new();

    public Dictionary<string, int> appIdsPriority => queue.appIdsPriority;

    public List<string> appIdsByPriority => queue.appIdsByPriority;

    public List<string> appIds => queue.appIds;

    public HashSet<string> usedAppIds => queue.usedAppIds;

    /// <summary>
    /// ShowIcon refuses an app that is listed here, so an entry left behind would block it.
    /// </summary>
    public HashSet<string> actualUsedAppIds => queue.actualUsedAppIds;

    public void PutToQueueByPriority(string appId) => queue.PutToQueueByPriority(appId);

    public void RefreshQueue() => queue.RefreshQueue();

    public bool GetNextIconAppId(out string iconAppId) => queue.GetNextIconAppId(out iconAppId);

    public string GetFromQueue() => queue.GetFromQueue();

    public void PutToQueue(string appId) => queue.PutToQueue(appId);

    public void RefreshQueueAfterHidingPanel() => queue.RefreshQueueAfterHidingPanel();

    public int GetAvailableIconsCount() => queue.GetAvailableIconsCount();
}
