using System.Text;

namespace Keltrava.Framework.Core.Caching;

/// <summary>The registry of the resource cache. Its file holds a flag, a version, a count, and then four lines for each entry.</summary>
public sealed class PMResourcesInfo
{
    private const string Version = "version 2";

    /// <summary>When set, only what a caller waits for is downloaded.</summary>
    public bool cacheOnlyOnDemand { get; set; }

    public Dictionary<string, PMResource> resources { get; private set; } = [];

    public bool Serialize(string path)
    {
        var text = new StringBuilder($"{(cacheOnlyOnDemand ? 1 : 0)}\n{Version}\n{resources.Count}\n");
        foreach (var (tag, resource) in resources)
            text.Append($"{tag}\n{(int)resource.type}\n{(int)resource.place}\n{resource.path}\n");
        return DataFolder.WriteText(path, text.ToString());
    }

    /// <summary>Changes nothing when the file is damaged. A file of another version gives only its flag.</summary>
    public bool DeserializeAndLoad(string path)
    {
        try
        {
            using var lines = new StringReader(DataFolder.ReadText(path) ?? "");
            var flag = lines.ReadLine().NullIfEmpty() ?? throw new FormatException("The first line is empty.");
            resources = lines.ReadLine() == Version ? ReadEntries(lines) : [];
            cacheOnlyOnDemand = flag[0] == '1';
            return true;
        }
        catch (FormatException e)
        {
            Log.Info("Exception during deserialize and load " + e.Message);
            return false;
        }
    }

    private static Dictionary<string, PMResource> ReadEntries(StringReader lines)
    {
        Dictionary<string, PMResource> entries = [];
        for (var left = Number(); left > 0; left--)
        {
            if (!entries.TryAdd(Line(), new PMResource((PMNResourceType)Number(), (PMNResourcePlace)Number(), Line())))
                throw new FormatException("A tag occurs twice.");
        }
        return entries;

        string Line() => lines.ReadLine() ?? throw new FormatException("The file ends inside an entry.");
        int Number() => Line().AsInt() ?? throw new FormatException("A number is not one.");
    }
}
