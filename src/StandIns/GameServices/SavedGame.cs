namespace Keltrava.StandIns.GameServices;

/// <summary>One saved game of one account.</summary>
public sealed record SavedGame(LocalAccount Owner, string Filename)
{
    public string Description => DataFolder.ReadText(FileIn("descriptions")) ?? "";

    public byte[]? Cover => DataFolder.ReadBytes(FileIn("covers"));

    /// <summary>Empty for a game that was never written; null for one that cannot be read.</summary>
    public byte[]? Read() => DataFolder.Exists(FileIn("saves")) ? DataFolder.ReadBytes(FileIn("saves")) : [];

    /// <summary>Without a new cover, the old one stays.</summary>
    public bool Write(byte[] data, string description, byte[]? cover = null) =>
        DataFolder.WriteBytes(FileIn("saves"), data)
        && DataFolder.WriteText(FileIn("descriptions"), description)
        && (cover is null || DataFolder.WriteBytes(FileIn("covers"), cover));

    internal void Delete() => Array.ForEach(["saves", "descriptions", "covers"], folder => DataFolder.Delete(FileIn(folder)));

    private string FileIn(string folder) => Owner.FileOf(folder, Filename);
}
