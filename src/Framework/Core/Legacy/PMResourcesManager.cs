/*
 * Caches textures in one dictionary per category and reports the outcome of loading through static
 * events. The static methods forward to the shared instance, and those without a category mean the
 * standard one. A load first looks in the cache, then reads the game's resources within the call
 * or downloads in a routine; both ways meet in Keep, which stores the texture and raises the
 * loaded event. The events carry category and tag but no texture, so a handler fetches it with
 * GetResource.
 */
using Keltrava.Framework.Platform;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.Legacy.PMResourcesManager>;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>
/// The older texture cache: pictures by category and tag, in memory only. Shipped pictures are recorded apart, as they belong
/// to the game's resources; clearing takes them off that record, and drops a downloaded one, which the engine then frees.
/// </summary>
public sealed class PMResourcesManager : Component
{
    private const PMResourceType Standard = PMResourceType.resources;

    /// <summary>
    /// Holds textures, not tags. Keep adds to it and Forget removes from it, so it has to change
    /// together with the dictionaries.
    /// </summary>
    private readonly HashSet<Texture> shipped = [];
    /// <summary>
    /// Null until first use. Lookups go through the property that makes the dictionary, while
    /// clearing a whole category reads the field itself.
    /// </summary>
    private Dictionary<string, Texture>? bubbleIcons;
    private Dictionary<string, Texture>? resources;

    /// <summary>
    /// Raised for a fresh load and also when the tag was already cached. In the cached case, and
    /// for a load from a path, it comes before the call returns, so subscribe before asking.
    /// </summary>
    public static event ResourceLoaded? PMResorcesLoadedEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Raised when a download yields no picture; a failed load from a path has its own event.
    /// </summary>
    public static event ResourceLoaded? FailToLoadUrlPMResourceEvent { add => Add(value); remove => Remove(value); }

    public static event ResourceLoaded? FailToLoadPMResourceEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Any access may create the component, even a mere question such as HaveResource.
    /// </summary>
    public static PMResourcesManager Instance =>
        Singleton<PMResourcesManager>.FindOrCreate(nameof(PMResourcesManager), static () => new PMResourcesManager(), persistent: false);

    /// <summary>The kept pictures that came from the game's resources.</summary>
    public IReadOnlySet<Texture> resourcesFromAssets => shipped;

    private Dictionary<string, Texture> BubbleIcons => bubbleIcons ??= [];

    private Dictionary<string, Texture> StandardResources => resources ??= [];

    public static Texture? GetResource(string tag) => GetResource(Standard, tag);
    public static bool HaveResource(string tag) => HaveResource(Standard, tag);
    public static void ClearResource(string tag) => ClearResource(Standard, tag);
    public static void TryLoadResourceFromPath(string tag, string path) => TryLoadResourceFromPath(Standard, tag, path);
    public static void TryLoadResourceFromUrl(string tag, string url) => TryLoadResourceFromUrl(Standard, tag, url);

    /// <summary>
    /// An unknown category is answered with null without touching Instance, so it creates no
    /// component.
    /// </summary>
    public static Texture? GetResource(PMResourceType category, string tag) => category switch
    {
        PMResourceType.bubbles => Instance.getBubbleIcon(tag),
        PMResourceType.resources => Instance.getStandardResource(tag),
        _ => null,
    };

    public static bool HaveResource(PMResourceType category, string tag) => category switch
    {
        PMResourceType.bubbles => Instance.haveBubbleIcon(tag),
        PMResourceType.resources => Instance.haveStandardResource(tag),
        _ => false,
    };

    /// <summary>
    /// A category other than these two is ignored, as is a tag that is not kept.
    /// </summary>
    public static void ClearResource(PMResourceType category, string tag)
    {
        if (category == PMResourceType.bubbles)
            Instance.clearBubbleResource(tag);
        else if (category == PMResourceType.resources)
            Instance.clearStandardResource(tag);
    }

    public static void ClearResources(PMResourceType category)
    {
        if (category == PMResourceType.bubbles)
            Instance.clearBubbleResources();
        else if (category == PMResourceType.resources)
            Instance.clearStandardResources();
    }

    public static void ClearResources() => Instance.clearResources();

    public static void TryLoadResourceFromPath(PMResourceType category, string tag, string path) =>
        Instance.tryLoadResourceFromPath(category, tag, path);

    public static void TryLoadResourceFromUrl(PMResourceType category, string tag, string url) =>
        Instance.tryLoadResourceFromUrl(category, tag, url);

    public Texture? getBubbleIcon(string tag) => BubbleIcons.GetValueOrDefault(tag);
    public Texture? getStandardResource(string tag) => StandardResources.GetValueOrDefault(tag);
    public bool haveBubbleIcon(string tag) => BubbleIcons.ContainsKey(tag);
    public bool haveStandardResource(string tag) => StandardResources.ContainsKey(tag);
    public void clearBubbleResource(string tag) => Clear(BubbleIcons, tag);
    public void clearStandardResource(string tag) => Clear(StandardResources, tag);

    /// <summary>A category that was never used stays unmade.</summary>
    public void clearBubbleResources() => Clear(bubbleIcons);

    public void clearStandardResources() => Clear(resources);

    /// <summary>
    /// Empties both categories but does not stop running downloads, which still store their picture
    /// when they arrive.
    /// </summary>
    public void clearResources()
    {
        clearBubbleResources();
        clearStandardResources();
    }

    public void tryLoadResourceFromPath(PMResourceType category, string tag, string path)
    {
        // The cache is asked by tag alone: if "icon" is kept, a call with another path reports it
        // as loaded and does not read that path. Clear the tag first to replace its picture.
        if (Has(category, tag))
            OnResourcesLoaded(category, tag);
        else if (Resources.Load<Texture>(path) is { } texture)
            Keep(category, tag, texture, isShipped: true);
        else
            OnFailToLoadResource(category, tag);
    }

    public void tryLoadResourceFromUrl(PMResourceType category, string tag, string url)
    {
        // Only finished pictures count here. Two calls for one tag in quick succession therefore
        // both start a download, and both report when they end.
        if (Has(category, tag))
            OnResourcesLoaded(category, tag);
        else
            StartRoutine(LoadResource(category, tag, url));
    }

    protected override void OnCreate()
    {
        // Joins the platform manager's object if the scene has one; otherwise the parent is left
        // as it is.
        if (Scene.Find<PlatformPluginManager>() is { } platform)
            Object.SetParent(platform.Object);
    }

    private static void OnResourcesLoaded(PMResourceType category, string tag) =>
        Get<ResourceLoaded>(nameof(PMResorcesLoadedEvent))?.Invoke(category, tag);

    private static void OnFailToLoadUrlResource(PMResourceType category, string tag) =>
        Get<ResourceLoaded>(nameof(FailToLoadUrlPMResourceEvent))?.Invoke(category, tag);

    private static void OnFailToLoadResource(PMResourceType category, string tag) =>
        Get<ResourceLoaded>(nameof(FailToLoadPMResourceEvent))?.Invoke(category, tag);

    private IEnumerator<Wait> LoadResource(PMResourceType category, string tag, string url)
    {
        var request = WebRequest.Get(url);
        PMLogger.Log($"DOwnload icon={url}");
        // The routine rests here until the request is done, so the cache may have changed by the
        // time it goes on.
        yield return Wait.For(request);

        // Without a decoded picture nothing is stored, so the tag stays free and a later call
        // tries again.
        if (request.DecodePicture() is { } texture)
        {
            Keep(category, tag, texture, isShipped: false);
            yield break;
        }
        Log.Warning("WARNING PMResourcesManager : problem with connections");
        OnFailToLoadUrlResource(category, tag);
    }

    /// <summary>
    /// False for an unknown category, so a load for it goes ahead each time.
    /// </summary>
    private bool Has(PMResourceType category, string tag) => Category(category)?.ContainsKey(tag) ?? false;

    /// <summary>Another category keeps nothing.</summary>
    private Dictionary<string, Texture>? Category(PMResourceType category) => category switch
    {
        PMResourceType.bubbles => BubbleIcons,
        PMResourceType.resources => StandardResources,
        _ => null,
    };

    /// <summary>Of two downloads of one tag, the first to arrive is kept. A shipped picture is recorded, kept by a category or not.</summary>
    private void Keep(PMResourceType category, string tag, Texture texture, bool isShipped)
    {
        // TryAdd leaves an existing entry alone. If downloads A and B share a tag and A ends
        // first, B's texture is not stored, and the event for B leads the handler to A's.
        Category(category)?.TryAdd(tag, texture);
        if (isShipped)
            shipped.Add(texture);
        // Comes last, so that a handler that asks for the tag already finds the picture.
        OnResourcesLoaded(category, tag);
    }

    /// <summary>
    /// Remove hands out the texture it took away, which is needed to update the record; an unknown
    /// tag changes nothing.
    /// </summary>
    private void Clear(Dictionary<string, Texture> category, string tag)
    {
        if (category.Remove(tag, out var texture))
            Forget(texture);
    }

    private void Clear(Dictionary<string, Texture>? category)
    {
        if (category is null)
            return;
        // The record is updated before the dictionary is emptied, because afterwards the textures
        // could no longer be listed. Forget changes only the record, so the loop's collection
        // stays untouched.
        foreach (var texture in category.Values)
            Forget(texture);
        category.Clear();
    }

    // A shipped picture only leaves the record. A downloaded one has nothing else to let go of: once its tag is gone nothing
    // holds it, and the engine frees it.
    private void Forget(Texture texture) => shipped.Remove(texture);
}
