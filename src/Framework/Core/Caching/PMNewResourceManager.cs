/*
 * Opens the cache and offers it through static methods that pass to one shared component. On
 * creation, that component reads the registry, queues the addresses in it and may begin to
 * download. A tag must be added before it is loaded, or the load fails; loading then goes by the
 * entry's place, to shipped data, a file or the download queue. The result comes through the two
 * events, which may fire within the LoadResource call, so a caller subscribes first, as
 * PictureLoan does.
 */
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.Caching.PMNewResourceManager>;

namespace Keltrava.Framework.Core.Caching;

/// <summary>
/// The cache of tagged resources, which are shipped, stored as files, or downloaded once and then stored. Every subscriber
/// hears the answers for every tag; each successful load is one use, to be given back with <see cref="ReleaseResource"/>.
/// </summary>
public sealed partial class PMNewResourceManager : Component
{
    private const string CacheFolder = "PMResources";
    private const string RegistryName = "resourcesInfo";
    private const string RegistryFile = $"{CacheFolder}/{RegistryName}";

    private readonly PMResourcesInfo resourcesInfo = new();

    public static event PMNAction<object, string>? ResourceLoadedEvent { add => Add(value); remove => Remove(value); }

    public static event PMNAction<string>? FailToLoadResourceEvent { add => Add(value); remove => Remove(value); }

    public static PMNewResourceManager Instance =>
        Singleton<PMNewResourceManager>.FindOrCreate(nameof(PMNewResourceManager), static () => new PMNewResourceManager());

    /// <summary>A change reaches the file with the next change of an entry.</summary>
    public static bool ChacheOnlyOnDemand
    {
        get => Instance.resourcesInfo.cacheOnlyOnDemand;
        set
        {
            Instance.resourcesInfo.cacheOnlyOnDemand = value;
            // Turning the flag off starts the background downloads. Turning it on lets a running
            // download finish, after which only awaited tags follow.
            Instance.ContinueDownloads();
        }
    }

    /// <summary>
    /// Read anew on each use, as loading the registry puts another dictionary in place.
    /// </summary>
    private Dictionary<string, PMResource> Entries => resourcesInfo.resources;

    /// <summary>
    /// The path is not checked here: a wrong one shows as a failure when the tag is loaded.
    /// </summary>
    public static void AddResourceFromOrrin(PMNResourceType type, string tag, string resourcePath) =>
        Instance.addResource(tag, new PMResource(type, PMNResourcePlace.orrin_resource, resourcePath));

    public static void AddResourceFromInternet(PMNResourceType type, string tag, string url, bool reloadIfExist) =>
        Instance.addResource(type, tag, url, reloadIfExist);

    public static void AddResourceAsObject(PMNResourceType type, string tag, object? obj) => Instance.addResource(type, tag, obj);
    public static bool IsReourceExist(string tag) => Instance.isReourceExist(tag);
    public static void DeleteResource(string tag) => Instance.deleteResource(tag);
    public static void LoadResource(string tag, bool useFIFO) => Instance.loadResource(tag, useFIFO);
    public static bool TryGetLoadedResource(string tag, out object? obj) => Instance.tryGetLoadedResource(tag, out obj);
    public static bool IsResourceLoaded(string tag) => Instance.isResourceLoaded(tag);
    public static void ReleaseResource(string tag) => Instance.releaseResource(tag);

    public static string GetResourcesDirectoryPath() => DataFolder.CreateFolder(CacheFolder);
    public static string GetCorrectResourcesPath(string path) => path;
    /// <summary>
    /// Adds no entry to the registry, so this alone does not let the picture be loaded by a tag.
    /// </summary>
    public static bool SaveTexToFile(Texture tex, string fileName) => DataFolder.WriteBytes(fileName, tex.EncodePng());

    protected override void OnCreate()
    {
        if (Scene.Find<PluginManager>() is { } framework)
            Object.SetParent(framework.Object);

        // A first installation caches only on demand; a registry that cannot be read begins again in the background mode.
        if (DataFolder.Exists(RegistryFile))
            resourcesInfo.DeserializeAndLoad(RegistryFile);
        else
            resourcesInfo.cacheOnlyOnDemand = true;

        foreach (var (tag, entry) in Entries)
        {
            // Failed attempts are not saved in the registry, so each run begins again at 0.
            if (entry.place == PMNResourcePlace.url)
                AddToCachingQueue(tag, tryCount: 0);
        }
        // With cacheOnlyOnDemand set this starts nothing, as nobody waits yet.
        ContinueDownloads();
    }

    /// <summary>
    /// The use is counted before this call, so a handler may release it at once. Without a
    /// subscriber the answer is lost, but the use stays counted.
    /// </summary>
    private static void OnResourceLoaded(object resource, string tag) =>
        Get<PMNAction<object, string>>(nameof(ResourceLoadedEvent))?.Invoke(resource, tag);

    private static void OnFailToLoadResource(string tag) => Get<PMNAction<string>>(nameof(FailToLoadResourceEvent))?.Invoke(tag);

    private static void Say(string tag, string what) => PMLogger.Log($"PMNewResourcesManager RESOURCE {tag} {what}");
}
