namespace Keltrava.Engine.Storage;

/// <summary>Keeps the preferences on disk, with the last good copy beside them.</summary>
internal sealed class PreferenceStore
{
    private const string MainFile = "preferences.json";
    private const string BackupFile = "preferences.backup.json";
    private const float WriteDelay = 0.5f;

    private float? changedAt;

    public PreferenceStore()
    {
        if (Load(MainFile) is { } values)
        {
            Values = values;
        }
        else if (Load(BackupFile) is { } backup)
        {
            Log.Error("The last good copy of the preferences is used.");
            Values = backup;
            changedAt = 0;
        }
    }

    public Dictionary<string, object> Values { get; } = [];

    public void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
            changedAt ??= Time.Real;
        Values[key] = value;
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
            changedAt ??= Time.Real;
    }

    public void FlushWhenDue()
    {
        if (Time.Real - changedAt >= WriteDelay)
            Flush();
    }

    public void Flush()
    {
        if (changedAt is null)
            return;
        var bytes = PreferenceFormat.Write(Values);
        var written = DataFolder.WriteBytes(MainFile, bytes);
        if (written)
            DataFolder.WriteBytes(BackupFile, bytes);
        changedAt = written ? null : Time.Real;
    }

    private static Dictionary<string, object>? Load(string file)
    {
        if (!DataFolder.Exists(file))
            return null;
        if (DataFolder.ReadBytes(file) is { } bytes && PreferenceFormat.Read(bytes) is { } values)
            return values;

        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{file}.damaged-{n}").First(name => !DataFolder.Exists(name));
        Log.Error(DataFolder.Move(file, aside) ? $"{file} is damaged and was set aside as {aside}." : $"{file} is damaged.");
        return null;
    }
}
