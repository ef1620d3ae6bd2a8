namespace Keltrava.Framework.Core.Caching;

public sealed partial class PMNewResourceManager
{
    private readonly Dictionary<string, (object Resource, int Uses)> loadedResources = [];

    public bool isResourceLoaded(string tag) => loadedResources.ContainsKey(tag);

    /// <summary>The answer is an event: at once for what is loaded or shipped, later for a file or a download.</summary>
    /// <param name="tag">The resource.</param>
    /// <param name="useFIFO">A download waits behind those of earlier callers instead of going first.</param>
    public void loadResource(string tag, bool useFIFO)
    {
        PMLogger.Log($"LoadResource: {tag}", this);
        if (!Entries.TryGetValue(tag, out var entry))
        {
            PMLogger.Log($"DON'T HAVE RESOURCE: {tag}", this);
            OnFailToLoadResource(tag);
        }
        else if (tryGetLoadedResource(tag, out var resource))
        {
            OnResourceLoaded(resource!, tag);
        }
        else if (entry is { place: PMNResourcePlace.normal_file, type: PMNResourceType.texture })
        {
            LoadTextureFromFile(tag, FileOf(entry.path));
        }
        else if (entry is { place: PMNResourcePlace.url, type: PMNResourceType.texture })
        {
            Demand(tag, useFIFO);
        }
        else
        {
            PMLogger.Log($"PMNewResourceManager CAN'T LOAD RESOURCE {tag}");
            OnFailToLoadResource(tag);
        }
    }

    /// <summary>Gives what is loaded or shipped, as one more use. It starts no read and no download.</summary>
    public bool tryGetLoadedResource(string tag, out object? obj)
    {
        obj = null;
        if (!Entries.TryGetValue(tag, out var entry))
            PMLogger.Log($"PMNewResourcesManager DON'T HAVE RESOURCE {tag}");
        else if (loadedResources.TryGetValue(tag, out var loaded))
            obj = loaded.Resource;
        else if (entry.place == PMNResourcePlace.orrin_resource)
            obj = Resources.Load<object>(entry.path);

        if (obj is not null)
            AddUses(tag, obj, 1);
        return obj is not null;
    }

    public void releaseResource(string tag)
    {
        if (loadedResources.Remove(tag, out var loaded) && loaded.Uses > 1)
            loadedResources[tag] = (loaded.Resource, loaded.Uses - 1);
    }

    private void LoadTextureFromFile(string tag, string? file)
    {
        PMLogger.Log($"file://{file}", this);
        if (file is null || DataFolder.ReadBytes(file) is not { } bytes)
            OnFailToLoadResource(tag);
        else
            After(Wait.Frame, () => Answer(tag, Texture.Decode(bytes), callers: 1));
    }

    /// <summary>Callers whose entry changed while they waited are answered by the entry that stands now.</summary>
    private void AskAgain(string tag, int callers)
    {
        for (var i = 0; i < callers; i++)
            loadResource(tag, useFIFO: true);
    }

    private void Answer(string tag, Texture? texture, int callers)
    {
        if (texture is null)
        {
            OnFailToLoadResource(tag);
            return;
        }
        AddUses(tag, texture, callers);
        OnResourceLoaded(texture, tag);
    }

    private void AddUses(string tag, object resource, int uses) =>
        loadedResources[tag] = (resource, loadedResources.GetValueOrDefault(tag).Uses + uses);
}
