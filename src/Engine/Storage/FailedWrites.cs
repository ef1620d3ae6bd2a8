namespace Keltrava.Engine.Storage;

/// <summary>
/// Tells of the changes to the data folder that fail: once for each folder, named as the nearest one above what could not be changed,
/// and not at all once the data folder itself has been told of. Only files directly in the data folder keep the progress; a sub-folder,
/// such as one that a run by another user made, holds downloads and the local services' files. A file that is immutable or
/// append-only is named as itself, once, and so is one that a link of the player's leads to.
/// </summary>
internal sealed class FailedWrites
{
    /// <summary>The folders, "" for the data folder itself, that have been said to be unwritable.</summary>
    private readonly HashSet<string> saidUnwritable = [];

    /// <summary>The files that have been said to be immutable or append-only, or not to be written, and the links of others' told of.</summary>
    private readonly HashSet<string> saidUnreplaceable = [];

    /// <param name="full">The full path of what could not be changed.</param>
    /// <param name="reason">What the change failed with.</param>
    public void Tell(string full, Exception reason)
    {
        var root = DataFolder.Root;

        // A file that became immutable or append-only while the game runs: the folder may take writes, and the disk have room.
        if (!OperatingSystem.IsWindows() && FlagAt(full) is { } flag)
        {
            var file = Path.GetRelativePath(root, full);
            if (saidUnreplaceable.Add(file))
                Log.Error($"The file {file} in the data folder is {flag}, so it cannot be replaced and what it holds may not be kept.");
            return;
        }

        // Where the way to the file is not written, or a link of the player's leads, outside the data folder, only that file is told of.
        using var found = reason is DataFolder.NotLanded ? null : PlayersLink.Find(full);
        var landing = reason is DataFolder.NotLanded notLanded ? notLanded.Landing : found!;
        if (reason is DataFolder.NotLanded || landing.KeepsLink || landing.Way is PlayersLink.Way.Turned or PlayersLink.Way.Unnamed)
        {
            // Another user's link is told of once, with the first file that it would have led elsewhere.
            var file = Path.GetRelativePath(root, full);
            if (saidUnreplaceable.Add(landing.Way == PlayersLink.Way.Turned ? landing.Link! : file))
            {
                Log.Error(reason is DataFolder.NotLanded || !landing.KeepsLink
                    ? $"The file {file} in the data folder is not written, since {DataFolder.NotLanded.Why(landing)}, so what it holds may not be kept."
                    : landing.Found?.Flag is { } endFlag
                    ? $"The file {file} in the data folder is a link to {landing.End}, which is {endFlag}, so it cannot be replaced and what it holds may not be kept."
                    : $"The file {file} in the data folder is a link to {landing.End}, which cannot be replaced, so what it holds may not be kept: {reason.Message}");
            }
            return;
        }
        var folder = NearestFolder(Path.GetDirectoryName(full) ?? root);
        var name = folder.Length > root.Length ? Path.GetRelativePath(root, folder) : "";
        if (saidUnwritable.Contains("") || !saidUnwritable.Add(name))
            return;
        Log.Error(name == ""
            ? $"The data folder cannot be written, so progress may not be kept: {reason.Message}"
            : $"The folder {name} in the data folder cannot be written, so what it holds may not be kept: {reason.Message}");
    }

    /// <summary>Whether what lies at the name itself, a link not followed, is immutable or append-only.</summary>
    private static string? FlagAt(string full)
    {
        using var atName = PlayersLink.Find(full, followsTheName: false);
        return atName.Found?.Flag;
    }

    /// <summary>The folder itself where it is there, else the nearest one above it, as far up as the data folder, each walked to from it.</summary>
    private static string NearestFolder(string folder)
    {
        var root = DataFolder.Root;
        while (folder.Length > root.Length && folder.StartsWith(root, StringComparison.Ordinal) && !DataFolder.IsFolder(folder))
            folder = Path.GetDirectoryName(folder) ?? root;
        return folder.Length > root.Length ? folder : root;
    }
}
