using Keltrava.Framework.Platform;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.Legacy.PMResourcesManager>;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>The older texture cache: pictures by category and tag, in memory only.</summary>
public sealed class PMResourcesManager : Component
{
    private const PMResourceType Standard = PMResourceType.resources;

    private readonly Dictionary<(PMResourceType Category, string Tag), Texture> textures = [];

    public static event ResourceLoaded? PMResorcesLoadedEvent { add => Add(value); remove => Remove(value); }

    public static event ResourceLoaded? FailToLoadUrlPMResourceEvent { add => Add(value); remove => Remove(value); }

    public static event ResourceLoaded? FailToLoadPMResourceEvent { add => Add(value); remove => Remove(value); }

    public static PMResourcesManager Instance =>
        Singleton<PMResourcesManager>.FindOrCreate(nameof(PMResourcesManager), static () => new PMResourcesManager(), persistent: false);

    public static Texture? GetResource(string tag) => GetResource(Standard, tag);
    public static bool HaveResource(string tag) => HaveResource(Standard, tag);
    public static void ClearResource(string tag) => ClearResource(Standard, tag);
    public static void TryLoadResourceFromPath(string tag, string path) => TryLoadResourceFromPath(Standard, tag, path);
    public static void TryLoadResourceFromUrl(string tag, string url) => TryLoadResourceFromUrl(Standard, tag, url);

    public static Texture? GetResource(PMResourceType category, string tag) => Instance.textures.GetValueOrDefault((category, tag));
    public static bool HaveResource(PMResourceType category, string tag) => GetResource(category, tag) is not null;
    public static void ClearResource(PMResourceType category, string tag) => Instance.textures.Remove((category, tag));
    public static void ClearResources() => Instance.textures.Clear();

    public static void ClearResources(PMResourceType category)
    {
        foreach (var key in Instance.textures.Keys.Where(key => key.Category == category))
            Instance.textures.Remove(key);
    }

    public static void TryLoadResourceFromPath(PMResourceType category, string tag, string path)
    {
        if ((GetResource(category, tag) ?? Resources.Load<Texture>(path)) is { } texture)
            Instance.Keep(category, tag, texture);
        else
            Get<ResourceLoaded>(nameof(FailToLoadPMResourceEvent))?.Invoke(category, tag);
    }

    public static void TryLoadResourceFromUrl(PMResourceType category, string tag, string url)
    {
        if (GetResource(category, tag) is { } texture)
            Instance.Keep(category, tag, texture);
        else
            Instance.StartRoutine(Instance.LoadResource(category, tag, url));
    }

    protected override void OnCreate()
    {
        if (Scene.Find<PlatformPluginManager>() is { } platform)
            Object.SetParent(platform.Object);
    }

    private IEnumerator<Wait> LoadResource(PMResourceType category, string tag, string url)
    {
        var request = WebRequest.Get(url);
        PMLogger.Log($"DOwnload icon={url}");
        yield return Wait.For(request);

        if (request.DecodePicture() is { } texture)
        {
            Keep(category, tag, texture);
            yield break;
        }
        Log.Warning("WARNING PMResourcesManager : problem with connections");
        Get<ResourceLoaded>(nameof(FailToLoadUrlPMResourceEvent))?.Invoke(category, tag);
    }

    /// <summary>Of two downloads of one tag, the first to arrive is kept.</summary>
    private void Keep(PMResourceType category, string tag, Texture texture)
    {
        if (Enum.IsDefined(category))
            textures.TryAdd((category, tag), texture);
        Get<ResourceLoaded>(nameof(PMResorcesLoadedEvent))?.Invoke(category, tag);
    }
}
