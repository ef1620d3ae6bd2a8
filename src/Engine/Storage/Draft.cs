using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Every file that the game writes in the place of another, or beside one as its copy, is written whole under the name of its draft,
/// NAME.tmp, flushed to the disk, and only then renamed to its name: so however a run ends, the name holds what it held before or every
/// byte of the new file. A draft that fails, cut short or refused its name, is removed; whatever lay at the draft's name, as one that
/// a run ended early left, goes first, without being followed or opened. On Linux and macOS every step is taken in the one folder that the walk to the name holds (see <see cref="PlayersLink"/>),
/// so the draft is made, written and renamed where the name was judged to lie, whatever is renamed on the way meanwhile.
/// </summary>
internal static class Draft
{
    public const string Ending = ".tmp";

    /// <summary>What the draft becomes once it is whole.</summary>
    public enum Becomes
    {
        /// <summary>The new content of a name, renamed over what lies there. A draft that a sudden end leaves, the next write clears.</summary>
        Replacement,

        /// <summary>
        /// A copy under a name that must be free, which holds every byte or is not there. Each step is told, the draft's making among
        /// them. Its rename is told by the caller, as what the copy is for.
        /// </summary>
        Copy,
    }

    /// <param name="folder">The folder held where the name lies.</param>
    /// <param name="name">The name in it.</param>
    /// <param name="shown">The name as changes to the data folder are told.</param>
    /// <param name="fill">Writes the bytes into the draft.</param>
    /// <param name="becomes">Whether the draft replaces what lies at the name, or takes a free name as a copy.</param>
    /// <param name="like">
    /// The plain file whose permissions, owner and group the draft is given, as far as the system lets the player give them: the file
    /// replaced, or the one copied; null for a new file, which the process's mask alone shapes. The bits that would let it run as another
    /// user are never kept (<see cref="PlainFile.NeverKept"/>).
    /// </param>
    /// <param name="beforeRename">What must be done once the draft is whole and before it takes the name.</param>
    /// <param name="overFileOnly">
    /// Whether the draft may replace only a plain file, or take a free name: where the player's link leads, what is put there meanwhile,
    /// a device or a pipe of the system's say, is never replaced.
    /// </param>
    /// <exception cref="IOException">A step failed; the message names the step and what the system said.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(SafeFileHandle folder, string name, string shown, Action<Stream> fill, Becomes becomes, Unix.Entry? like = null,
        Action? beforeRename = null, bool overFileOnly = false)
    {
        var (draft, draftShown) = (name + Ending, shown + Ending);
        var copy = becomes == Becomes.Copy;
        var told = Path.Combine(DataFolder.Root, draftShown);
        var mode = like is { Kind: Occupant.File } file ? file.Permissions & ~PlainFile.NeverKept : (UnixFileMode?)null;
        var stream = Make(folder, draft, draftShown, told, mode, copy);
        var made = Unix.Inspect(stream.SafeFileHandle, out var drafted) == Unix.NoError ? drafted : (Unix.Entry?)null;
        try
        {
            using (stream)
            {
                if (copy)
                    DataFolder.Changed($"made {draftShown}");
                Shape(stream.SafeFileHandle, mode, like);
                fill(stream);
                stream.Flush(flushToDisk: true);
            }
            DataFolder.Changed($"wrote {draftShown}");
            beforeRename?.Invoke();
            if (overFileOnly && Unix.InspectAt(folder, name, out var there) == Unix.NoError && there.Kind != Occupant.File)
                throw new IOException($"{Path.Combine(DataFolder.Root, shown)} leads to a {there.Kind.Word()} now, which no save replaces.");
            var renamed = copy ? Unix.RenameFree(folder, draft, folder, name) : Unix.RenameAt(folder, draft, folder, name);
            if (renamed != Unix.NoError)
                throw Failed($"{told} cannot be renamed to {name}", renamed);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            // A draft that cannot take its name, as where a folder stands there, is of no use to the next write: it goes, if it is
            // still the one made here.
            if (made is { } own && Unix.IsStill(folder, draft, own.Identity) && Unix.RemoveAt(folder, draft, folder: false) == Unix.NoError)
                DataFolder.Changed($"deleted {draftShown}");
            throw;
        }
        if (!copy)
            DataFolder.Changed($"renamed {draftShown} to {shown}");
    }

    /// <summary>
    /// Empties the draft's name, without following or opening what lies there (a file, a link, a pipe, a device or an empty folder;
    /// a folder with something in it is none of the game's, and is kept), and makes the draft anew at it. A name that something takes
    /// again meanwhile is emptied again.
    /// </summary>
    private static FileStream Make(SafeFileHandle folder, string draft, string draftShown, string told, UnixFileMode? mode, bool copy)
    {
        const int Tries = 4;
        for (var tried = 1; ; tried++)
        {
            if (Unix.InspectAt(folder, draft, out var there) == Unix.NoError)
            {
                var removed = Unix.RemoveAt(folder, draft, folder: there.Kind == Occupant.Folder);
                if (removed != Unix.NoError && removed != Unix.ENOENT)
                    throw Failed($"{told} cannot be cleared", removed);
                if (copy)
                    DataFolder.Changed($"deleted {draftShown}");
            }
            DataFolder.Acting($"make {draftShown}");
            var made = Unix.MakeFileAt(folder, draft, (uint)(mode ?? (UnixFileMode)0x1B6), out var handle);
            if (made == Unix.NoError)
                return new FileStream(handle, FileAccess.Write, bufferSize: 0);
            handle.Dispose();
            if (made != Unix.EEXIST || tried == Tries)
                throw Failed($"{told} cannot be made", made);
        }
    }

    /// <summary>
    /// Gives the draft the mode asked for, whatever the process's mask took from it as it was made, and the owner and group of the file
    /// that it stands in for: root's save of a player's file stays the player's, and a player's of a file with another of their groups
    /// keeps that group. What the system refuses, as a disk without modes or owners does, is let be.
    /// </summary>
    private static void Shape(SafeFileHandle draft, UnixFileMode? mode, Unix.Entry? like)
    {
        if (OperatingSystem.IsWindows())
            return;
        SetMode(draft, mode);
        if (like is { Kind: Occupant.File } file && Unix.Inspect(draft, out var made) == Unix.NoError && (made.Owner, made.Group) != (file.Owner, file.Group))
        {
            var owner = made.Owner == file.Owner || Unix.EffectiveUser != 0 ? uint.MaxValue : file.Owner;

            // A change of owner takes away the set-user and set-group bits: none is kept, but the mode is given again all the same.
            if (Unix.ChangeOwner(draft, owner, file.Group) == Unix.NoError)
                SetMode(draft, mode);
        }

        static void SetMode(SafeFileHandle draft, UnixFileMode? mode)
        {
            if (OperatingSystem.IsWindows() || mode is not { } exact || File.GetUnixFileMode(draft) == exact)
                return;
            try
            {
                File.SetUnixFileMode(draft, exact);
            }
            catch (Exception e) when (PlainFile.IsFault(e))
            {
            }
        }
    }

    /// <summary>The same on Windows, by path, which every step names anew.</summary>
    /// <param name="full">The full path of the name.</param>
    public static void WriteOnWindows(string full, string shown, Action<Stream> fill, Becomes becomes = Becomes.Replacement)
    {
        var (draft, draftShown) = (full + Ending, shown + Ending);
        var copy = becomes == Becomes.Copy;
        try
        {
            PlainFile.WriteNew(draft, stream =>
            {
                if (copy)
                    DataFolder.Changed($"made {draftShown}");
                fill(stream);
            }, flushToDisk: true);
            DataFolder.Changed($"wrote {draftShown}");
            File.Move(draft, full, overwrite: !copy);
        }
        catch (Exception e) when (PlainFile.IsFault(e) && PlainFile.WhatIsAt(draft) == Occupant.File)
        {
            File.Delete(draft);
            DataFolder.Changed($"deleted {draftShown}");
            throw;
        }
        if (!copy)
            DataFolder.Changed($"renamed {draftShown} to {shown}");
    }

    private static Exception Failed(string what, int error) => error is Unix.EACCES or Unix.EPERM
        ? new UnauthorizedAccessException($"{what} ({Unix.Describe(error)}).")
        : new IOException($"{what} ({Unix.Describe(error)}).");
}
