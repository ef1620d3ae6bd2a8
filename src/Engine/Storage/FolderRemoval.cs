using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Deletes what lies at a name, a folder with all in it, from the folders held and never by a path: each folder is opened from the one
/// above it, listed from what was opened, and each name in it removed in it. The base library's deletion lists and removes by path, under
/// a name that whoever may write the folder above can turn to their link meanwhile, and would then delete where the link leads.
/// A link is removed wherever it turns up, and never followed: one that stands where a folder was listed fails the open, which follows
/// no link, and is removed as a file is; a folder that stands where a file was is opened and emptied in its turn. Linux only: macOS
/// deletes a folder by its path.
/// </summary>
internal static class FolderRemoval
{
    /// <summary>How often a name is taken up again while what lies at it keeps changing between the steps.</summary>
    private const int Tries = 8;

    /// <param name="folder">The folder held where the name lies, which stays the caller's.</param>
    /// <param name="name">The name in it.</param>
    /// <param name="found">What the walk saw at the name, as a hint of whether to open it or remove it first.</param>
    /// <param name="shown">The name's path in the data folder, as the steps are told (see <see cref="DataFolder.Acting"/>).</param>
    /// <exception cref="IOException">A name in it could not be removed, or kept changing; the message names it and why.</exception>
    public static void Remove(SafeFileHandle folder, string name, Occupant found, string shown)
    {
        var levels = new Stack<Level>();
        try
        {
            TakeUp(levels, new(folder, Encoding.UTF8.GetBytes(name), shown), found == Occupant.Folder, tried: 0);
            while (levels.TryPeek(out var level))
            {
                if (level.Left.TryDequeue(out var entry))
                {
                    TakeUp(levels, new(level.Opened, entry.Name, $"{level.At.Shown}/{Encoding.UTF8.GetString(entry.Name)}"), entry.Folder, tried: 0);
                    continue;
                }
                levels.Pop().Opened.Dispose();
                DataFolder.Acting($"remove {level.At.Shown}");
                var removed = Unix.RemoveAt(level.At.Folder, level.At.Name, folder: true);

                // What stands at the name now, a link or a file, or a folder that something was put in, is taken up again.
                if (removed == Unix.ENOTDIR || removed == Unix.ENOTEMPTY || removed == Unix.EEXIST)
                    TakeUp(levels, level.At, asFolder: removed != Unix.ENOTDIR, level.Tried + 1);
                else if (removed is not (Unix.NoError or Unix.ENOENT))
                    throw Failed(level.At.Shown, removed);
            }
        }
        finally
        {
            foreach (var level in levels)
                level.Opened.Dispose();
        }
    }

    /// <summary>
    /// Removes what lies at a name as a file, a link or a pipe is removed, or opens the folder there and lists it, to be emptied and then
    /// removed; a folder as the listing told it is opened first. Whatever stands at the name when a step fails on it is taken up again.
    /// </summary>
    private static void TakeUp(Stack<Level> levels, Place at, bool asFolder, int tried)
    {
        for (; ; tried++, asFolder = false)
        {
            if (tried >= Tries)
                throw new IOException($"{at.Shown} cannot be deleted, since it keeps changing.");
            if (!asFolder)
            {
                DataFolder.Acting($"remove {at.Shown}");
                var removed = Unix.RemoveAt(at.Folder, at.Name, folder: false);
                if (removed is Unix.NoError or Unix.ENOENT)
                    return;
                if (removed != Unix.EISDIR)
                    throw Failed(at.Shown, removed);
            }
            DataFolder.Acting($"list {at.Shown}");
            var opened = Unix.OpenToList(at.Folder, at.Name, out var folder);
            if (opened == Unix.NoError)
            {
                var listed = Unix.ListOpened(folder, out var names);
                if (listed != Unix.NoError)
                {
                    folder.Dispose();
                    throw Failed(at.Shown, listed);
                }
                levels.Push(new(at, folder, new(names), tried));
                return;
            }
            folder.Dispose();
            if (opened == Unix.ENOENT)
                return;
            if (opened != Unix.ELOOP && opened != Unix.ENOTDIR)
                throw Failed(at.Shown, opened);
        }
    }

    private static IOException Failed(string shown, int error) => new($"{shown} cannot be deleted ({Unix.Describe(error)}).");

    /// <summary>A name in a folder held: the caller's, or one that this deletion opened.</summary>
    private sealed record Place(SafeFileHandle Folder, byte[] Name, string Shown);

    /// <summary>A folder opened from the one above it, with the names listed in it that are left to be removed.</summary>
    /// <param name="Tried">How often its name has been taken up again.</param>
    private sealed record Level(Place At, SafeFileHandle Opened, Queue<(byte[] Name, bool Folder)> Left, int Tried);
}
