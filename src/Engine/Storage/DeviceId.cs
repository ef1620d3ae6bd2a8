namespace Keltrava.Engine.Storage;

/// <summary>The device's id. Stored values can be bound to it, so it is kept as carefully as they are: twice, and with each save.</summary>
internal sealed class DeviceId
{
    private static readonly string[] Files = ["device-id", "device-id.backup"];

    private readonly List<string> unwritten = [];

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

    public void Flush() => unwritten.RemoveAll(file => DataFolder.WriteText(file, Value));

    /// <summary>Null when there is no sound copy. A damaged one is set aside, so that the copy written in its place does not destroy it.</summary>
    private static string? Read(string file)
    {
        if (Guid.TryParseExact(DataFolder.ReadText(file), "N", out var stored))
            return stored.ToString("N");
        if (DataFolder.IsTaken(file))
            DamagedFile.SetAside(file);
        return null;
    }

    private string ReadOrMake()
    {
        var hadOne = Files.Any(DataFolder.IsTaken);
        var stored = Array.ConvertAll(Files, Read);
        var id = stored.FirstOrDefault(copy => copy is not null);
        Origin = id is not null ? DeviceIdOrigin.Kept : hadOne ? DeviceIdOrigin.Remade : DeviceIdOrigin.Made;
        id ??= Rng.NewGuid().ToString("N");
        unwritten.AddRange(Files.Where((file, i) => stored[i] != id && !DataFolder.WriteText(file, id)));
        return id;
    }
}
