namespace Keltrava.Engine.Storage;

/// <summary>
/// Keeps the preferences on disk, with the last good copy beside them, and the troubles with them whose notices the player has yet to
/// answer. Damage found at the start is mended at once, and each mend lands in the same write as its notice: so at every instant the
/// disk holds either the damage as it was found, which the next start finds and tells of again, or the mend with its notice due.
/// </summary>
internal sealed class PreferenceStore
{
    private const string MainFile = "preferences.json";
    private const string BackupFile = "preferences.backup.json";
    private const float WriteDelay = 0.5f;

    /// <summary>The files that hold the values, which must be readable for the run to start.</summary>
    public static readonly string[] Files = [MainFile, BackupFile];

    /// <summary>The troubles whose notices have not been answered yet, by name and oldest first.</summary>
    private const string DueKey = "STORAGE_NOTICES_DUE";

    /// <summary>The troubles that wait for an answer; that changes cannot be written is only told while it lasts.</summary>
    private static readonly StorageTrouble[] Noticed =
        [StorageTrouble.Recovered, StorageTrouble.Lost, StorageTrouble.IdDamaged, StorageTrouble.IdMissing];

    /// <summary>The copies that hold damage as it was found, each kept aside just before the mend is written over it.</summary>
    private readonly HashSet<string> damaged = [];

    private float? changedAt;
    private bool asked;
    private bool lastWriteFailed;
    private DeviceId? deviceId;
    private Func<bool>? lockedByNewId;
    private bool askedOfNewId;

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
            Mend(backup.Values, StorageTrouble.Recovered, "The last good copy of the preferences is used.");
        else if (new[] { main, backup }.OfType<Copy>().MaxBy(copy => copy.Values.Count) is { Values: var rest })
            Mend(rest, StorageTrouble.Lost, $"The preferences have no good copy; {rest.Count} values could still be read.");
    }

    public Dictionary<string, object> Values { get; private set; } = [];

    /// <summary>Troubles to be told at once: that changes cannot be written, once each time it begins.</summary>
    public Queue<StorageTrouble> Troubles { get; } = new();

    /// <summary>The troubles whose notices are still to be answered, oldest first; a name that the preferences spoiled is skipped.</summary>
    public IReadOnlyList<StorageTrouble> Due => Values.GetValueOrDefault(DueKey) is string names && names != ""
        ? [.. names.Split(',').SelectMany(name => Noticed.Where(trouble => trouble.ToString() == name)).Distinct()]
        : [];

    /// <summary>Makes a notice due, once however often the trouble is found, and has it written with this frame.</summary>
    public void TellOfDamage(StorageTrouble trouble)
    {
        if (!Due.Contains(trouble))
            KeepDue([.. Due, trouble]);
    }

    public void Answered(StorageTrouble trouble) => KeepDue([.. Due.Where(due => due != trouble)]);

    /// <summary>The id whose copies are written after the values, which may hold the notice of what a new id locked.</summary>
    public void KeepWithValues(DeviceId id)
    {
        deviceId = id;
        asked = true;
    }

    /// <inheritdoc cref="Preferences.BindToDeviceId"/>
    public void BindToDeviceId(Func<bool> lockedByNewId) => this.lockedByNewId = lockedByNewId;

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

    /// <summary>
    /// Writes the values, and then the device id: a new one only after the notice of what it locked, if it locked anything, is kept.
    /// </summary>
    public void Flush()
    {
        asked = false;
        if (deviceId is { Origin: not DeviceIdOrigin.Kept } && !askedOfNewId)
        {
            askedOfNewId = true;
            if (lockedByNewId?.Invoke() == true)
                TellOfDamage(deviceId.Origin == DeviceIdOrigin.Remade ? StorageTrouble.IdDamaged : StorageTrouble.IdMissing);
        }
        if (changedAt is not null && !WriteValues())
            return;
        deviceId?.Flush();
    }

    /// <summary>
    /// The main copy first and then the backup, and the backup only once the main copy is written: so while either is being replaced,
    /// the other still holds what it held.
    /// </summary>
    private bool WriteValues()
    {
        var bytes = PreferenceFormat.Write(Values);
        var written = Replace(MainFile, bytes);
        if (written)
            Replace(BackupFile, bytes);
        else if (!lastWriteFailed)
            Troubles.Enqueue(StorageTrouble.Unwritable);
        lastWriteFailed = !written;
        changedAt = written ? null : Time.Real;
        return written;
    }

    /// <summary>A copy found damaged is mended, which keeps the damage first; a mend that fails is tried again with the next write.</summary>
    private bool Replace(string file, byte[] bytes) => damaged.Contains(file)
        ? DamagedFile.Mend(file, bytes) && damaged.Remove(file)
        : DataFolder.WriteBytes(file, bytes);

    /// <summary>Null when there is no such file. A damaged one stays where it is until it is mended.</summary>
    private Copy? Load(string file)
    {
        if (DataFolder.ReadStored(file) is not { } bytes)
            return null;
        if (PreferenceFormat.TryRead(bytes, out var values))
            return new Copy(values, IsSound: true);
        damaged.Add(file);
        return new Copy(values, IsSound: false);
    }

    /// <summary>Written at once, before anything else of the run can be, and so is the notice.</summary>
    private void Mend(Dictionary<string, object> values, StorageTrouble trouble, string message)
    {
        Log.Error(message);
        Values = values;
        TellOfDamage(trouble);
        WriteValues();
    }

    private void KeepDue(StorageTrouble[] due)
    {
        if (due.Length == 0)
            Remove(DueKey);
        else
            Set(DueKey, string.Join(',', due));
        asked = true;
    }

    private sealed record Copy(Dictionary<string, object> Values, bool IsSound);
}
