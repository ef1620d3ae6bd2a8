using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The folders that a start made on its data folder's way, the data folder among them, each with the folder above it as the walk down
/// held it. A start that is refused takes them away again (see <see cref="Withdraw"/>); one that plays keeps them. Linux and macOS
/// only: on Windows the folders that a refused start made stay.
/// </summary>
internal sealed class MadeFolders : IDisposable
{
    private readonly List<Made> made = [];

    /// <summary>
    /// Notes the folder that the start has just made at a name in the folder held, as what lies there now: a folder of the player's.
    /// Anything else there, put in its place meanwhile, is none of the start's.
    /// </summary>
    /// <param name="above">The folder held where it was made, which stays the caller's.</param>
    /// <param name="path">Its full path, as the steps are told (see <see cref="DataFolder.Acting"/>).</param>
    public void Add(SafeFileHandle above, string name, string path)
    {
        if (Unix.InspectAt(above, name, out var entry) != Unix.NoError || entry.Kind != Occupant.Folder || entry.Owner != Unix.EffectiveUser)
            return;
        if (Unix.Duplicate(above, out var copy) != Unix.NoError)
        {
            copy.Dispose();
            return;
        }
        made.Add(new(copy, name, path, entry.Identity));
    }

    /// <summary>
    /// Takes away the folders that a refused start made, innermost first, each from the folder above it as the walk held it and never by
    /// a path: only where the name there still leads to that very folder, and only while it is empty. One that something was put in
    /// meanwhile stays with it, and so does what was put in the place of one, and every folder that the start found.
    /// </summary>
    public void Withdraw()
    {
        foreach (var (above, name, path, identity) in Enumerable.Reverse(made))
        {
            DataFolder.Acting($"remove {path}");
            if (Unix.IsStill(above, name, identity))
                Unix.RemoveAt(above, name, folder: true);
        }
        Dispose();
    }

    /// <summary>Lets go of the folders above, leaving every folder made where it is.</summary>
    public void Dispose()
    {
        foreach (var each in made)
            each.Above.Dispose();
        made.Clear();
    }

    /// <summary>A folder made at a name in a folder held, with which folder it is as the start saw it just after.</summary>
    private sealed record Made(SafeFileHandle Above, string Name, string Path, (ulong Device, ulong Inode) Identity);
}
