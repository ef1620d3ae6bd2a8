using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The device's id. Stored values can be bound to it, so it is kept as carefully as they are: twice, and with each save. Its copies are
/// written after the preferences, so that a new id never lands before the notice of what it locked.
/// </summary>
internal sealed class DeviceId
{
    /// <summary>The copies of the id, which must be readable for the run to start.</summary>
    public static readonly string[] Files = ["device-id", "device-id.backup"];

    /// <summary>What each copy held as the start read it: the id, or null where it held none.</summary>
    private readonly string?[] stored;

    public DeviceId() => stored = Array.ConvertAll(Files, Read);

    /// <summary>The copies that are not the id yet.</summary>
    private readonly List<string> unwritten = [];

    /// <summary>The copies that hold damage as it was found, each kept aside just before the id is written over it.</summary>
    private readonly HashSet<string> damaged = [];

    public string Value => field ??= ReadOrMake();

    public DeviceIdOrigin Origin
    {
        get
        {
            _ = Value;
            return field;
        }
        private set;
    }

    /// <summary>Writes each copy that is not written yet; one found damaged is mended, and a mend that fails is tried again with the next.</summary>
    public void Flush() => unwritten.RemoveAll(file => damaged.Contains(file)
        ? DamagedFile.Mend(file, Encoding.UTF8.GetBytes(Value)) && damaged.Remove(file)
        : DataFolder.WriteText(file, Value));

    /// <summary>Null when there is no sound copy.</summary>
    private string? Read(string file)
    {
        if (DataFolder.ReadStored(file) is not { } bytes)
            return null;
        if (Guid.TryParseExact(PlainFile.Text(bytes), "N", out var id))
            return id.ToString("N");
        damaged.Add(file);
        return null;
    }

    private string ReadOrMake()
    {
        var id = stored.FirstOrDefault(copy => copy is not null);
        Origin = id is not null ? DeviceIdOrigin.Kept : damaged.Count > 0 ? DeviceIdOrigin.Remade : DeviceIdOrigin.Made;
        id ??= Rng.NewGuid().ToString("N");
        unwritten.AddRange(Files.Where((_, i) => stored[i] != id));
        if (unwritten.Count > 0)
            Application.State<PreferenceStore>().KeepWithValues(this);
        return id;
    }
}
