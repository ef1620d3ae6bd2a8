using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// What refuses a start before it changes anything: a data folder too long for the system or where nothing can be kept, and a stored
/// file that cannot be reached, read or replaced. Each refusal is one line (see <see cref="ProgressRefusal"/>).
/// </summary>
internal static class StartChecks
{
    /// <summary>
    /// What a data folder's path leaves for the files directly in it: a separator and the longest name that the game keeps there, a
    /// damaged copy's second name such as preferences.backup.json.damaged-12, with room to spare.
    /// </summary>
    private const int RoomForFiles = 64;

    /// <summary>
    /// Refuses a path that the system would refuse on the way down, before any folder is made on it: a name longer than the disk takes,
    /// or a whole path that leaves no room for the files in the folder. Every call is given the whole path, however it was given on the
    /// command line, so it is the whole path that counts: on Linux 4096 bytes with the ending zero, on macOS 1024, and a name's limit is
    /// its disk's, usually 255 bytes. Windows counts characters, 32,767 to a path and 255 to a name.
    /// </summary>
    /// <exception cref="StartupException">It is too long.</exception>
    public static void RequireShortEnough(string root)
    {
        var nearest = PlainFile.NearestFolder(root);
        var (withZero, nameLimit) = OperatingSystem.IsWindows() ? Windows.Limits : Unix.Limits(nearest);
        var pathLimit = withZero - 1 - RoomForFiles;
        var unit = OperatingSystem.IsWindows() ? "characters" : "bytes";
        int Length(string text) => OperatingSystem.IsWindows() ? text.Length : Encoding.UTF8.GetByteCount(text);

        // Each name already there was taken by its disk; of the rest, the first too long is named.
        var below = nearest == root ? [] : Path.GetRelativePath(nearest, root).Split(Path.DirectorySeparatorChar);
        if (below.FirstOrDefault(name => Length(name) > nameLimit) is { } tooLong)
            throw ProgressRefusal.TooLong(root, tooLong, Length(tooLong), nameLimit, unit);
        if (Length(root) > pathLimit)
            throw ProgressRefusal.TooLong(root, null, Length(root), pathLimit, unit);
    }

    /// <summary>Refuses a data folder that exists and in which no file may be made.</summary>
    /// <param name="held">The data folder, held; null on Windows.</param>
    /// <exception cref="StartupException">It may not be written.</exception>
    public static void RequireWritable(string root, SafeFileHandle? held)
    {
        if (held is not null && Unix.CheckWritable(held) is not Unix.NoError and var error)
            throw ProgressRefusal.Unwritable(root, root, held, error);
    }

    /// <summary>
    /// Refuses a data folder in which files may be made but none replaced, as every save replaces one: an append-only folder takes each
    /// draft and refuses its rename, which the system's check of writing does not tell. Before the lock, whose file it could never remove.
    /// </summary>
    /// <exception cref="StartupException">It is append-only.</exception>
    public static void RequireNotAppendOnly(string root, SafeFileHandle? held)
    {
        if (held is not null && Unix.Inspect(held, out var folder) == Unix.NoError && folder.AppendOnly)
            throw ProgressRefusal.AppendOnly(root);
    }

    /// <summary>
    /// Refuses a stored file that the run could not read or keep, walking its way once and judging what it finds in the folder held:
    /// a way through another user's link, or one that no save could name; a link of the player's that leads to no file that can be read
    /// (to nothing, through a folder that may not be entered, round in a loop); a plain file that may not be read, or whose reading fails;
    /// and one that a save could not rename its draft over: immutable or append-only, or another's in a folder with the sticky bit, which
    /// lets only the owner of a file, of the folder or root replace it. Where the player's link leads, the file there is held to the same,
    /// and its folder must take the draft. What is no file (a folder, a pipe, a device, another's link at the name) is for the reader to
    /// judge, as damage. On Windows a read-only file refuses the rename.
    /// </summary>
    /// <exception cref="StartupException">It cannot be reached, read or replaced.</exception>
    public static void RequireStoredFileUsable(string root, string file)
    {
        if (OperatingSystem.IsWindows())
        {
            RequireStoredFileReadableOnWindows(root, file);
            if (PlainFile.WhatIsAt(file) == Occupant.File && File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly))
                throw ProgressRefusal.ReadOnly(root, file);
            return;
        }
        using var landing = PlayersLink.Find(file);
        RequireWayTaken(root, file, landing);
        if (landing.Way == PlayersLink.Way.Through && landing.Found is null)
            throw ProgressRefusal.NoFileAtLink(root, file, Unix.ENOENT);

        // What the player's link leads to may be no file, as a folder or a pipe: damage, which the start keeps and mends.
        if (landing.Way == PlayersLink.Way.Blocked || !landing.Holds || landing.Found is not { } found)
            return;
        var linked = landing.Way == PlayersLink.Way.Through;
        if (found.Kind == Occupant.File)
            RequireReadThrough(root, file, landing, found);
        if (found.Flag is not null || OnlyOwnersReplace(found, landing.Folder!))
            throw ProgressRefusal.Unreplaceable(root, file, found, linked);
        if (!linked)
            return;
        var folder = Path.GetDirectoryName(landing.End!)!;
        if (Unix.CheckWritable(landing.Folder!) is not Unix.NoError and var error)
            throw ProgressRefusal.LinkedFolderUnwritable(root, file, folder, landing.Folder!, error);
        if (Unix.Inspect(landing.Folder!, out var above) == Unix.NoError && above.AppendOnly)
            throw ProgressRefusal.LinkedFolderAppendOnly(root, file, folder);
    }

    /// <summary>
    /// Refuses a walk to a stored file that no read or save takes: through another user's link, through a link that cannot be named,
    /// or where the player's link leads to nothing that can be reached, through a folder that may not be entered, or round in a loop.
    /// </summary>
    /// <exception cref="StartupException">The way is not taken.</exception>
    public static void RequireWayTaken(string root, string file, PlayersLink.Landing landing)
    {
        switch (landing.Way)
        {
            case PlayersLink.Way.Turned:
                throw ProgressRefusal.Turned(root, file, landing.Link!, landing.Owner);
            case PlayersLink.Way.Unnamed:
                throw ProgressRefusal.LinkedUnnamed(root, landing.Link ?? file, landing.Why!);
            case PlayersLink.Way.Blocked when landing.Error != Unix.NoError:
                throw ProgressRefusal.NoFileAtLink(root, file, landing.Error, Path.GetDirectoryName(landing.End!));
        }
    }

    /// <summary>
    /// Reads a plain file through, in the folder held, as far as a file of the game's may reach: a disk that fails a read may do so
    /// anywhere in the file. A file that goes, or is given to a link, meanwhile is left for the reader, which walks to it again.
    /// </summary>
    private static void RequireReadThrough(string root, string file, PlayersLink.Landing landing, Unix.Entry found)
    {
        var opened = Unix.OpenToRead(landing.Folder!, landing.Name, out var handle);
        using (handle)
        {
            if (opened == Unix.ENOENT || opened == Unix.ELOOP)
                return;
            if (opened is Unix.EACCES or Unix.EPERM)
                throw ProgressRefusal.Unreadable(root, file, found.Owner);
            if (opened != Unix.NoError)
                throw ProgressRefusal.NotRead(root, file, Unix.Describe(opened));
            try
            {
                using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
                var buffer = new byte[1 << 16];
                for (var left = PlainFile.SizeLimit; left > 0 && stream.Read(buffer) is > 0 and var read; left -= read)
                {
                }
            }
            catch (UnauthorizedAccessException)
            {
                throw ProgressRefusal.Unreadable(root, file, found.Owner);
            }
            catch (IOException e)
            {
                throw ProgressRefusal.NotRead(root, file, e.Message);
            }
        }
    }

    /// <summary>
    /// Whether a file is another's in a folder with the sticky bit that is not the player's either, where the system lets only the owner
    /// of a file, of the folder or root replace it.
    /// </summary>
    private static bool OnlyOwnersReplace(Unix.Entry file, SafeFileHandle folder)
    {
        var user = Unix.EffectiveUser;
        return user != 0 && file.Owner != user && Unix.Inspect(folder, out var above) == Unix.NoError && above is { Sticky: true } && above.Owner != user;
    }

    /// <summary>
    /// Refuses a plain file that is there and cannot be read, and a link at the name that leads to no file that can be, on Windows.
    /// </summary>
    /// <exception cref="StartupException">It cannot be reached, may not be read, or reading it fails.</exception>
    private static void RequireStoredFileReadableOnWindows(string root, string file)
    {
        if (ReachOnWindows(root, file) != Occupant.File)
            return;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            var buffer = new byte[1 << 16];
            for (var left = PlainFile.SizeLimit; left > 0 && stream.Read(buffer) is > 0 and var read; left -= read)
            {
            }
        }
        catch (FileNotFoundException)
        {
        }
        catch (UnauthorizedAccessException)
        {
            throw ProgressRefusal.Unreadable(root, file, null);
        }
        catch (IOException e)
        {
            throw ProgressRefusal.NotRead(root, file, e.Message);
        }
    }

    /// <summary>What a name leads to on Windows, a link followed to its end.</summary>
    /// <exception cref="StartupException">It is a link that leads to nothing, or that cannot be followed.</exception>
    private static Occupant ReachOnWindows(string root, string file)
    {
        var kind = PlainFile.WhatIsAt(file);
        if (kind != Occupant.Link)
            return kind;
        try
        {
            if (new FileInfo(file).ResolveLinkTarget(returnFinalTarget: true) is not { } reached)
                return kind;
            return PlainFile.WhatIsAt(reached.FullName) is not Occupant.Nothing and var end ? end : throw ProgressRefusal.NoFileAtLink(root, file, Unix.ENOENT);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            throw ProgressRefusal.NoFileAtLink(root, file, e.Message);
        }
    }
}
