using System.Text;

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

    /// <summary>
    /// Refuses a data folder, or a stored file, whose way leads through another user's link, which could lead every save elsewhere (see
    /// <see cref="PlayersLink"/>): the data folder before anything is made on the way, and a file before it is read, since what another
    /// user leads a read to is none of the player's progress.
    /// </summary>
    /// <param name="file">The stored file's full path; null for the data folder itself.</param>
    /// <exception cref="StartupException">A link on the way is another user's.</exception>
    public static void RequireOwnedWay(string root, string? file = null)
    {
        if (!OperatingSystem.IsWindows() && PlayersLink.Find(file ?? root, folder: file is null) is { Way: PlayersLink.Way.Turned } turned)
            throw ProgressRefusal.Turned(root, file, turned.Link!, turned.Owner);
    }

    /// <summary>Refuses a data folder that exists and in which no file may be made.</summary>
    /// <exception cref="StartupException">It may not be written.</exception>
    public static void RequireWritable(string root)
    {
        if (!OperatingSystem.IsWindows() && Unix.CheckWritable(root) is not Unix.NoError and var error)
            throw ProgressRefusal.Unwritable(root, root, error);
    }

    /// <summary>
    /// Refuses a data folder in which files may be made but none replaced, as every save replaces one: an append-only folder takes each
    /// draft and refuses its rename, which the system's check of writing does not tell. Before the lock, whose file it could never remove.
    /// </summary>
    /// <exception cref="StartupException">It is append-only.</exception>
    public static void RequireNotAppendOnly(string root)
    {
        if (!OperatingSystem.IsWindows() && Unix.Inspect(root, out var folder, followLinks: true) == Unix.NoError && folder.AppendOnly)
            throw ProgressRefusal.AppendOnly(root);
    }

    /// <summary>
    /// Refuses a stored file that a save could not rename its draft over: one that is immutable or append-only, or another's in a folder
    /// with the sticky bit, which lets only the owner of a file, of the folder or root replace it. A link is replaced itself, so what it
    /// leads to is not looked at, unless it is the player's own, which a save writes through (see <see cref="PlayersLink"/>): then the
    /// file where it leads is held to the same, and its folder must take the draft. On Windows a read-only file refuses the rename.
    /// </summary>
    /// <exception cref="StartupException">It cannot be replaced.</exception>
    public static void RequireStoredFileReplaceable(string root, string file)
    {
        if (OperatingSystem.IsWindows())
        {
            if (PlainFile.WhatIsAt(file) == Occupant.File && File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly))
                throw ProgressRefusal.ReadOnly(root, file);
            return;
        }
        var landing = PlayersLink.Find(file);
        switch (landing.Way)
        {
            case PlayersLink.Way.Through:
                RequireLinkedFileReplaceable(root, file, landing.End!);
                return;
            case PlayersLink.Way.Unnamed:
                throw ProgressRefusal.LinkedUnnamed(root, file, landing.Why!);
            case PlayersLink.Way.Blocked:
                // What the player's link leads to is no file, as a folder or a pipe: damage, which the start keeps and mends.
                return;
        }
        if (Unix.Inspect(file, out var entry) != Unix.NoError)
            return;
        if (entry.Flag is not null || OnlyOwnersReplace(entry, root))
            throw ProgressRefusal.Unreplaceable(root, file, entry);
    }

    /// <exception cref="StartupException">The file that a link of the player's leads to cannot be replaced.</exception>
    private static void RequireLinkedFileReplaceable(string root, string file, string end)
    {
        var folder = Path.GetDirectoryName(end)!;
        if (Unix.Inspect(end, out var entry) != Unix.NoError)
            return;
        if (entry.Flag is not null || OnlyOwnersReplace(entry, folder))
            throw ProgressRefusal.Unreplaceable(root, file, entry, linked: true);
        if (Unix.CheckWritable(folder) is not Unix.NoError and var error)
            throw ProgressRefusal.LinkedFolderUnwritable(root, file, folder, error);
        if (Unix.Inspect(folder, out var above) == Unix.NoError && above.AppendOnly)
            throw ProgressRefusal.LinkedFolderAppendOnly(root, file, folder);
    }

    /// <summary>
    /// Whether a file is another's in a folder with the sticky bit that is not the player's either, where the system lets only the owner
    /// of a file, of the folder or root replace it.
    /// </summary>
    private static bool OnlyOwnersReplace(Unix.Entry file, string folder)
    {
        var user = Unix.EffectiveUser;
        return user != 0 && file.Owner != user && Unix.Inspect(folder, out var above, followLinks: true) == Unix.NoError && above is { Sticky: true }
            && above.Owner != user;
    }

    /// <summary>
    /// Refuses a plain file that is there and cannot be read, and a link at the name that leads to no file that can be: to nothing, through
    /// a folder that may not be entered, or round in a loop. What a link reaches that is not a plain file, and what else is at the name, is
    /// for the reader to judge.
    /// </summary>
    /// <exception cref="StartupException">It cannot be reached, may not be read, or reading it fails.</exception>
    public static void RequireStoredFileReadable(string root, string file)
    {
        uint? owner = null;
        if (OperatingSystem.IsWindows())
        {
            if (ReachOnWindows(root, file) != Occupant.File)
                return;
        }
        else
        {
            var looked = Unix.Inspect(file, out var entry);
            if (looked == Unix.ENOENT)
                return;
            if (looked == Unix.EACCES)
                throw ProgressRefusal.NotEntered(root, root);
            if (looked != Unix.NoError)
                throw ProgressRefusal.NotLookedAt(root, file, looked);
            if (entry.Kind == Occupant.Link && Unix.Inspect(file, out entry, followLinks: true) is not Unix.NoError and var followed)
                throw ProgressRefusal.NoFileAtLink(root, file, followed);
            if (entry.Kind != Occupant.File)
                return;
            owner = entry.Owner;
        }
        try
        {
            // Read through, as far as a file of the game's may reach: a disk that fails a read may do so anywhere in the file.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            var buffer = new byte[1 << 16];
            for (var left = PlainFile.SizeLimit; left > 0 && stream.Read(buffer) is > 0 and var read; left -= read)
            {
            }
        }
        catch (UnauthorizedAccessException)
        {
            throw ProgressRefusal.Unreadable(root, file, owner);
        }
        catch (IOException e) when (e is not FileNotFoundException)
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
