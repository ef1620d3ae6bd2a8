/*
 * Keeps the registry in step with the stored files, the queue and the waiting callers. The add
 * methods pass through MayAdd, and AddFile writes its file before an entry names it. They and
 * deleteResource end in Replace, which deletes the outdated file, takes the tag out of the queue,
 * saves the registry and queues a new address.
 */
using System.Text;

namespace Keltrava.Framework.Core.Caching;

public sealed partial class PMNewResourceManager
{
    private const int LongestFileName = 240;
    private const string NotRecognised = "HAVE TYPE THAT IS NOT RECOGINZED, PM WILL NOT ADD THIS RESOURCE";

    public bool isReourceExist(string tag) => Entries.ContainsKey(tag);

    public void addResource(PMNResourceType type, string tag, string url, bool reloadIfExist)
    {
        // Keeps a stored file that is not loaded. A loaded tag goes on to MayAdd, which refuses
        // it.
        if (!reloadIfExist && !IsResourceInUse(tag) && Entries.GetValueOrDefault(tag)?.place == PMNResourcePlace.normal_file)
            Say(tag, "IS EXIST AND NO NEED TO DOWNLOAD HIM AGAIN");
        else
            addResource(tag, new PMResource(type, PMNResourcePlace.url, url));
    }

    /// <summary>
    /// Anything but a texture gives null bytes, which AddFile reports and does not store.
    /// </summary>
    public void addResource(PMNResourceType type, string tag, object? obj) => AddFile(type, tag, "", (obj as Texture)?.EncodePng());

    /// <summary>Stores compressed texture data as it is. Loading it fails, since nothing here can decode it.</summary>
    public void addResourcePVR(string tag, byte[] bytes) => AddFile(PMNResourceType.texture, tag, ".pvr", bytes);

    public void deleteResource(string tag)
    {
        if (!isReourceExist(tag))
        {
            Say(tag, "IS NOT EXIST, DELETING RESOURCE IMPOSSIBLE");
        }
        else if (IsResourceInUse(tag))
        {
            Say(tag, "IS IN USE, DELETING RESOURCE IMPOSSIBLE");
        }
        else
        {
            // Callers still waiting ask again and hear a failure, since no entry stands. If the
            // tag is being downloaded, that happens once the download ends.
            Replace(tag, null);
        }
    }

    /// <summary>The file that an entry's path names, unless that lies outside the cache folder or is the registry's.</summary>
    private static string? FileOf(string path) =>
        SafePath.Inside(GetResourcesDirectoryPath(), path.TrimStart('/')) is { } file && IsUsableName(Path.GetFileName(file)) ? file : null;

    /// <summary>The data folder writes its drafts under ".tmp".</summary>
    private static bool IsUsableName(string name) =>
        Encoding.UTF8.GetByteCount(name) is > 0 and <= LongestFileName
        && !name.Equals(RegistryName, StringComparison.OrdinalIgnoreCase)
        && !name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The tag being downloaded does not count, so that its picture can be stored and its entry
    /// changed meanwhile.
    /// </summary>
    private bool IsResourceInUse(string tag) => isResourceLoaded(tag) && tag != downloadingResource;

    private bool MayAdd(string tag, string path)
    {
        // A line break would split an entry's lines in the registry file. Even an address needs a
        // tag that gives a usable file name, as its download is stored under that name.
        var refusal = IsResourceInUse(tag) ? "IS IN USE"
            : (tag + path).AsSpan().ContainsAny('\n', '\r') || !IsUsableName(SafePath.FileName(tag)) ? "CAN NOT BE STORED"
            : null;
        if (refusal is not null)
            Say(tag, refusal + ", ADDING RESOURCE IMPOSSIBLE");
        return refusal is null;
    }

    private void addResource(string tag, PMResource entry)
    {
        if (MayAdd(tag, entry.path))
            Replace(tag, entry);
    }

    private void AddFile(PMNResourceType type, string tag, string extension, byte[]? bytes)
    {
        var path = $"/{SafePath.FileName(tag)}{extension}";
        if (!MayAdd(tag, path))
            return;
        // The old entry stays if there is nothing to write or the write fails.
        if (bytes is null or [])
            Say(tag, NotRecognised);
        else if (FileOf(path) is { } file && DataFolder.WriteBytes(file, bytes))
            Replace(tag, new PMResource(type, PMNResourcePlace.normal_file, path));
    }

    private void Replace(string tag, PMResource? entry)
    {
        // A file under an unchanged path stays, as AddFile has just written the new content there.
        if (Entries.Remove(tag, out var old) && old.place == PMNResourcePlace.normal_file
            && !(entry?.place == old.place && entry.path == old.path) && FileOf(old.path) is { } file && DataFolder.Exists(file))
        {
            DataFolder.Delete(file);
        }
        RemoveFromCachingQueue(tag);
        if (entry is not null)
            Entries[tag] = entry;
        // A failed save is only logged; the change still holds in memory for this run.
        if (!resourcesInfo.Serialize(RegistryFile))
            PMLogger.Log("ERROR WHILE RESOURCES SERIALIZATION");

        if (entry?.place == PMNResourcePlace.url)
        {
            AddToCachingQueue(tag, tryCount: 0);
            // This may start the very tag just queued; its callers then stay counted, and
            // DownloadResource answers them.
            ContinueDownloads();
        }

        // Those who waited in the queue for the old entry get their answer from the new one.
        if (tag != downloadingResource && loadingByDemand.Remove(tag, out var callers))
            AskAgain(tag, callers);
    }
}
