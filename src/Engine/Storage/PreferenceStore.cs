namespace Keltrava.Engine.Storage;

/// <summary>Keeps the preferences on disk, with the last good copy beside them.</summary>
internal sealed class PreferenceStore
{
    private const string MainFile = "preferences.json";
    private const string BackupFile = "preferences.backup.json";
    private const float WriteDelay = 0.5f;

    private readonly HashSet<StorageTrouble> told = [];

    private float? changedAt;
    private bool asked;
    private bool lastWriteFailed;

    public PreferenceStore()
    {
        var main = Load(MainFile);
        if (main is { IsSound: true })
        {
            Values = main.Values;
            return;
        }

        var backup = Load(BackupFile);
        if (backup is { IsSound: true })
            FallBack(backup.Values, StorageTrouble.Recovered, "The last good copy of the preferences is used.");
        else if (new[] { main, backup }.OfType<Copy>().MaxBy(copy => copy.Values.Count) is { Values: var rest })
            FallBack(rest, StorageTrouble.Lost, $"The preferences have no good copy; {rest.Count} values could still be read.");
    }

    public Dictionary<string, object> Values { get; private set; } = [];

    public Queue<StorageTrouble> Troubles { get; } = new();

    /// <summary>Tells the player of a damage once a run, though both the preferences and the device id may show it.</summary>
    public void TellOfDamage(StorageTrouble trouble)
    {
        if (told.Add(trouble))
            Troubles.Enqueue(trouble);
    }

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

    /// <summary>Has all pending changes written in this frame, by <see cref="FlushWhenAsked"/> or at the latest at its end.</summary>
    public void Ask() => asked = true;

    /// <summary>Runs before the frame is shown. Changes that nobody asked to write wait, so that a burst of them is one write.</summary>
    public void FlushWhenAsked()
    {
        if (asked)
            Flush();
    }

    public void FlushWhenDue()
    {
        if (asked || Time.Real - changedAt >= WriteDelay)
            Flush();
    }

    public void Flush()
    {
        asked = false;
        if (changedAt is null)
            return;
        Application.State<DeviceId>().Flush();
        var bytes = PreferenceFormat.Write(Values);
        var written = DataFolder.WriteBytes(MainFile, bytes);
        if (written)
            DataFolder.WriteBytes(BackupFile, bytes);
        else if (!lastWriteFailed)
            Troubles.Enqueue(StorageTrouble.Unwritable);
        lastWriteFailed = !written;
        changedAt = written ? null : Time.Real;
    }

    /// <summary>Null when there is no such file. A damaged one is set aside, so that the next save does not destroy it.</summary>
    private static Copy? Load(string file)
    {
        if (!DataFolder.IsTaken(file))
            return null;
        if (PreferenceFormat.TryRead(DataFolder.ReadBytes(file), out var values))
            return new Copy(values, IsSound: true);

        DamagedFile.SetAside(file);
        return new Copy(values, IsSound: false);
    }

    private void FallBack(Dictionary<string, object> values, StorageTrouble trouble, string message)
    {
        Log.Error(message);
        TellOfDamage(trouble);
        (Values, changedAt) = (values, 0);
    }

    private sealed record Copy(Dictionary<string, object> Values, bool IsSound);
}
