/*
 * Downloads the entries that are addresses, one at a time, with downloadingResource set meanwhile.
 * Tags are queued in the background by OnCreate and Replace, or by Demand when a caller waits.
 * DownloadNextResource takes the head, and DownloadResource stores the picture, answers the
 * callers and calls ContinueDownloads for the next. A queued tag must have an entry, so Replace
 * clears the queue of each tag whose entry it removes.
 */
namespace Keltrava.Framework.Core.Caching;

public sealed partial class PMNewResourceManager
{
    /// <summary>The frames between two attempts to get a stalled queue going.</summary>
    public const int WAIT_BEFORE_NEXT_CACHE = 20000;

    /// <summary>First the tags that callers wait for, then the others by their failed attempts.</summary>
    private readonly List<(string Tag, int Tries)> cachingQueue = [];

    /// <summary>How many callers wait for each tag.</summary>
    private readonly Dictionary<string, int> loadingByDemand = [];

    private string? downloadingResource;
    private int frameCounter;

    public void StartAutomaticCaching() => DownloadNextResource();

    public void StopAutomaticCaching()
    {
    }

    protected override void Update()
    {
        if (++frameCounter <= WAIT_BEFORE_NEXT_CACHE)
            return;
        frameCounter = 0;
        if (!resourcesInfo.cacheOnlyOnDemand && !PluginManager.GetRemoteParameter("PMNRM_AUTOMATIC_CACHE").IsFalse())
            DownloadNextResource();
    }

    /// <summary>
    /// Puts the tag behind those with as many failures or fewer: with tries 0, 0 and 2 queued, a
    /// tag with 1 goes in at index 2. A tag already queued keeps its place.
    /// </summary>
    private void AddToCachingQueue(string tag, int tryCount)
    {
        if (Entries[tag].type != PMNResourceType.texture)
            Say(tag, "HAVE TYPE NOT SUPPORTED TO DOWNLOAD");
        else if (!cachingQueue.Exists(queued => queued.Tag == tag))
            cachingQueue.Insert(cachingQueue.FindLastIndex(queued => queued.Tries <= tryCount) + 1, (tag, tryCount));
    }

    private void RemoveFromCachingQueue(string tag) => cachingQueue.RemoveAll(queued => queued.Tag == tag);

    private void Demand(string tag, bool useFIFO)
    {
        loadingByDemand[tag] = loadingByDemand.GetValueOrDefault(tag) + 1;
        if (tag == downloadingResource)
            return;
        RemoveFromCachingQueue(tag);
        // With two awaited tags in front, useFIFO gives index 2; without it the tag goes to index
        // 0.
        cachingQueue.Insert(useFIFO ? cachingQueue.TakeWhile(queued => loadingByDemand.ContainsKey(queued.Tag)).Count() : 0, (tag, 0));
        DownloadNextResource();
    }

    private void ContinueDownloads()
    {
        // Demand puts awaited tags in front, so a look at the head is enough.
        if (!resourcesInfo.cacheOnlyOnDemand || (cachingQueue is [var head, ..] && loadingByDemand.ContainsKey(head.Tag)))
            DownloadNextResource();
    }

    private void DownloadNextResource()
    {
        if (downloadingResource is not null || cachingQueue.Count == 0)
            return;
        var (tag, tries) = cachingQueue.Dequeue();
        downloadingResource = tag;
        StartRoutine(DownloadResource(new PMDownloadedResource(Entries[tag].type, tag, Entries[tag].path, tries)));
    }

    private IEnumerator<Wait> DownloadResource(PMDownloadedResource download)
    {
        var tag = download.tag;
        PMLogger.Log($"PMNewResourcesManager START DOWNLOAD RESOURCE {tag}");
        var request = WebRequest.Get(download.url);
        yield return Wait.For(request);

        // An entry deleted or registered anew meanwhile is not brought back or overwritten by what was asked for before.
        var texture = request.DecodePicture();
        var isCurrent = Entries.GetValueOrDefault(tag) is { place: PMNResourcePlace.url } entry && entry.path == download.url;
        if (!isCurrent)
        {
            PMLogger.Log($"PMNewResourcesManager RESOURCE {tag} CHANGED WHILE IT WAS DOWNLOADED");
        }
        else if (texture is not null)
        {
            // Must run while downloadingResource still holds the tag: MayAdd then accepts it even
            // if it is loaded, and Replace leaves the waiting callers to the Answer below.
            addResource(download.type, tag, texture);
            PMLogger.Log($"ResourceDownloadComplete: {tag} - {download.url}");
        }
        else
        {
            if (PMLogger.DEBUG)
                Log.Warning("PMNewResourcesManager WARNING DOWNLOAD RESOURCE " + tag);
            // The present callers still hear of the failure below; the new attempt serves later
            // ones.
            AddToCachingQueue(tag, download.tryCount + 1);
        }

        // Cleared before the answers, as a handler may ask for the same tag again, and Demand
        // would then count it without queuing it.
        downloadingResource = null;
        // Two callers get one event and two uses. With nobody waiting, callers is 0 and AskAgain
        // does nothing.
        if (loadingByDemand.Remove(tag, out var callers) && isCurrent)
            Answer(tag, texture, callers);
        else
            AskAgain(tag, callers);
        ContinueDownloads();
    }
}
