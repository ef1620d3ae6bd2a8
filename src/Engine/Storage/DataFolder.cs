using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The run's files. Paths are relative to the folder, or absolute inside it; one that leads outside is refused.
/// Nothing here throws: a read that fails gives null and a change that fails gives false.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>
    /// What a data folder's path leaves for the files directly in it: a separator and the longest name that the game keeps there, a
    /// damaged copy's second name such as preferences.backup.json.damaged-12, with room to spare.
    /// </summary>
    private const int RoomForFiles = 64;

    /// <summary>With the ending zero, as on Linux and macOS.</summary>
    private const int WindowsPathLimit = short.MaxValue;
    private const int WindowsNameLimit = 255;

    private FolderLock? heldLock;
    /// <summary>The folders, "" for the data folder itself, that have been said to be unwritable.</summary>
    private readonly HashSet<string> saidUnwritable = [];

    /// <summary>The files that have been said to be immutable or append-only.</summary>
    private readonly HashSet<string> saidUnreplaceable = [];

    public static string Root => Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.Current.Options.DataFolder));

    public static string? Resolve(string path) => SafePath.Inside(Root, path);

    public static bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>True when anything lies at the name, a folder or a link that leads nowhere among them.</summary>
    public static bool IsTaken(string path) => Resolve(path) is { } full && PlainFile.WhatIsAt(full) != Occupant.Nothing;

    /// <summary>A pipe or a device in the file's place reads as empty, and a file larger than <see cref="PlainFile.SizeLimit"/> as null.</summary>
    public static byte[]? ReadBytes(string path) => Read(path, PlainFile.ReadBytes);

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path) => Read(path, PlainFile.ReadText);

    /// <summary>The full paths of the files directly in a sub-folder, in order of name.</summary>
    public static string[] ListFiles(string folder) => Read(folder, full => Directory.GetFiles(full).Order(StringComparer.Ordinal).ToArray()) ?? [];

    /// <summary>Makes a sub-folder if it can, and gives its full path either way.</summary>
    public static string CreateFolder(string name)
    {
        Change(name, MakeFolder);
        return Path.Combine(Root, name);
    }

    public static bool WriteText(string path, string text) => WriteText(path, text, out _);

    /// <summary>The same, with the reason when it fails.</summary>
    public static bool WriteText(string path, string text, out string? error) => WriteBytes(path, Encoding.UTF8.GetBytes(text), out error);

    public static bool WriteBytes(string path, byte[] bytes) => WriteBytes(path, bytes, out _);

    /// <summary>
    /// Replaces a file by write, flush and rename, so that it is never seen half written. A folder in the file's place is set aside as
    /// a damaged file is, since the rename, which replaces a file, a link or a pipe, cannot replace a folder.
    /// </summary>
    public static bool WriteBytes(string path, byte[] bytes, out string? error) => Change(path, out error, full =>
    {
        MakeFolder(Path.GetDirectoryName(full)!);

        var draft = full + ".tmp";
        PlainFile.WriteNew(draft, bytes, flushToDisk: true);
        Changed($"wrote {path}.tmp");
        if (PlainFile.WhatIsAt(full) == Occupant.Folder)
            DamagedFile.SetAside(path);
        File.Move(draft, full, overwrite: true);
        Changed($"renamed {path}.tmp to {path}");
    });

    /// <summary>Moves a file, a link or a folder; a link is moved, not what it leads to. A file or a link at the target is replaced.</summary>
    public static bool Move(string from, string to) => Resolve(to) is { } target && Change(from, full =>
    {
        // Each refuses what the other moves, and looks through a link: a link to a folder is moved as a folder, one to nothing as a file.
        if (Directory.Exists(full))
            Directory.Move(full, target);
        else
            File.Move(full, target, overwrite: true);
        Changed($"renamed {from} to {to}");
    });

    /// <summary>
    /// Gives what lies at a name a second name as well, leaving it at the first: a hard link, which takes no room and keeps a link, a
    /// pipe or a device as it is, or where the disk has none a copy of a file's bytes, made under a draft that takes the name only once
    /// it is whole. Nothing is made at a name that is taken. False, and nothing said, when neither can be made: the caller has another way.
    /// </summary>
    public static bool KeepCopy(string from, string to)
    {
        if (Resolve(from) is not { } full || Resolve(to) is not { } target)
            return false;
        try
        {
            // No hard link on a disk that has none, nor to another user's file where the system protects such files.
            if (!(OperatingSystem.IsWindows() ? Windows.Link(full, target) : Unix.Link(full, target) == Unix.NoError))
            {
                if (PlainFile.WhatIsAt(full) != Occupant.File || PlainFile.WhatIsAt(target) != Occupant.Nothing)
                    return false;
                CopyWhole(full, to);
            }
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
        Changed($"kept {from} as {to} too");
        return true;
    }

    /// <summary>
    /// Whether two names hold one file: the same file on the same disk, or, as a copy kept where the disk has no second names, two plain
    /// files with the same bytes.
    /// </summary>
    public static bool AreOneFile(string path, string other)
    {
        if (Resolve(path) is not { } full || Resolve(other) is not { } second)
            return false;
        if (!OperatingSystem.IsWindows() && Unix.Inspect(full, out var one) == Unix.NoError && Unix.Inspect(second, out var two) == Unix.NoError
            && (one.Device, one.Inode) == (two.Device, two.Inode))
            return true;
        return PlainFile.WhatIsAt(full) == Occupant.File && PlainFile.WhatIsAt(second) == Occupant.File
            && ReadBytes(path) is { } bytes && ReadBytes(other) is { } kept && bytes.AsSpan().SequenceEqual(kept);
    }

    /// <summary>
    /// Copies a file's bytes into the draft of a name, flushed to the disk, and only then renames the draft to the name: so whenever the
    /// run ends, the name holds every byte or is not there. A draft that an earlier run left behind goes first, and a copy cut short, as
    /// on a full disk, is removed. The mode is given as the draft is made, never changed after: some disks cannot change a file's mode.
    /// </summary>
    /// <param name="from">The full path of the file.</param>
    /// <param name="to">The name of the copy in the data folder.</param>
    private static void CopyWhole(string from, string to)
    {
        var (name, draftName) = (Resolve(to)!, to + ".tmp");
        var draft = Resolve(draftName)!;
        if (PlainFile.WhatIsAt(draft) != Occupant.Nothing)
        {
            PlainFile.Clear(draft);
            Changed($"deleted {draftName}");
        }

        var made = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            made.UnixCreateMode = File.GetUnixFileMode(from) & ~(UnixFileMode.SetUser | UnixFileMode.SetGroup | UnixFileMode.StickyBit);
        try
        {
            using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
            using (var copy = new FileStream(draft, made))
            {
                Changed($"made {draftName}");
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }
            Changed($"wrote {draftName}");
            File.Move(draft, name);
        }
        catch (Exception e) when (PlainFile.IsFault(e) && PlainFile.WhatIsAt(draft) == Occupant.File)
        {
            File.Delete(draft);
            Changed($"deleted {draftName}");
            throw;
        }
    }

    /// <summary>Deletes a file, or a sub-folder with all in it. A link is removed, not followed.</summary>
    public static bool Delete(string path) => Change(path, full =>
    {
        if (Directory.Exists(full))
            Directory.Delete(full, recursive: true);
        else if (File.Exists(full))
            File.Delete(full);
        Changed($"deleted {path}");
    });

    public void Dispose() => heldLock?.Dispose();

    /// <summary>
    /// Makes the data folder if it is not there yet, and keeps every other copy of the game out of it for as long as the run lasts. A
    /// folder where nothing can be kept is refused, as one that is not there is: the session would be lost however it went.
    /// </summary>
    /// <param name="mustRead">
    /// The stored files that the run reads at its start, and replaces with each save. One that is there and cannot be reached, read or
    /// replaced is not damaged, and the progress in it not lost: it must not be taken for damage and replaced, nor played on while nothing
    /// keeps it, so the run is refused before anything is changed, the lock's file among them.
    /// </param>
    /// <exception cref="StartupException">
    /// The folder is not there or may not be written, the lock cannot be held, or a file to be read cannot be reached, read or replaced.
    /// </exception>
    internal void Lock(string[] mustRead)
    {
        var root = Root;
        MakeRoot(root);
        RequireReplaceable(root);
        foreach (var file in mustRead.Select(name => Path.Combine(root, name)))
        {
            RequireReadable(root, file);
            RequireReplaceable(root, file);
        }
        heldLock = FolderLock.Take(root);
        try
        {
            RequireWritable(root);
        }
        catch
        {
            heldLock.Dispose();
            heldLock = null;
            throw;
        }
    }

    /// <summary>Refuses a data folder that exists and in which no file may be made.</summary>
    /// <exception cref="StartupException">It may not be written.</exception>
    internal static void RequireWritable(string root)
    {
        if (!OperatingSystem.IsWindows() && Unix.CheckWritable(root) is not Unix.NoError and var error)
            throw FolderRefusal.Unwritable(root, root, error);
    }

    /// <summary>
    /// Refuses a data folder in which files may be made but none replaced, as every save replaces one: an append-only folder takes each
    /// draft and refuses its rename, which the system's check of writing does not tell. Before the lock, whose file it could never remove.
    /// </summary>
    /// <exception cref="StartupException">It is append-only.</exception>
    private static void RequireReplaceable(string root)
    {
        if (!OperatingSystem.IsWindows() && Unix.Inspect(root, out var folder, followLinks: true) == Unix.NoError && folder.AppendOnly)
            throw FolderRefusal.AppendOnly(root);
    }

    /// <summary>
    /// Refuses a stored file that a save could not rename its draft over: one that is immutable or append-only, or another's in a folder
    /// with the sticky bit, which lets only the owner of a file, of the folder or root replace it. A link is replaced itself, so what it
    /// leads to is not looked at. On Windows a read-only file refuses the rename.
    /// </summary>
    /// <exception cref="StartupException">It cannot be replaced.</exception>
    private static void RequireReplaceable(string root, string file)
    {
        if (OperatingSystem.IsWindows())
        {
            if (PlainFile.WhatIsAt(file) == Occupant.File && File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly))
                throw FolderRefusal.ReadOnly(root, file);
            return;
        }
        if (Unix.Inspect(file, out var entry) != Unix.NoError)
            return;
        var user = Unix.EffectiveUser;
        if (entry.Immutable || entry.AppendOnly
            || user != 0 && entry.Owner != user && Unix.Inspect(root, out var folder, followLinks: true) == Unix.NoError && folder is { Sticky: true } && folder.Owner != user)
            throw FolderRefusal.Unreplaceable(root, file, entry);
    }

    /// <summary>
    /// Refuses a plain file that is there and cannot be read, and a link at the name that leads to no file that can be: to nothing, through
    /// a folder that may not be entered, or round in a loop. What a link reaches that is not a plain file, and what else is at the name, is
    /// for the reader to judge.
    /// </summary>
    /// <exception cref="StartupException">It cannot be reached, may not be read, or reading it fails.</exception>
    private static void RequireReadable(string root, string file)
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
                throw FolderRefusal.NotEntered(root, root);
            if (looked != Unix.NoError)
                throw FolderRefusal.NotLookedAt(root, file, looked);
            if (entry.Kind == Occupant.Link && Unix.Inspect(file, out entry, followLinks: true) is not Unix.NoError and var followed)
                throw FolderRefusal.Unreached(root, file, followed);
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
            throw FolderRefusal.Unreadable(root, file, owner);
        }
        catch (IOException e) when (e is not FileNotFoundException)
        {
            throw FolderRefusal.NotRead(root, file, e.Message);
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
            return PlainFile.WhatIsAt(reached.FullName) is not Occupant.Nothing and var end ? end : throw FolderRefusal.Unreached(root, file, Unix.ENOENT);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            throw FolderRefusal.Unreached(root, file, e.Message);
        }
    }

    /// <summary>
    /// Something other than a folder at the data folder's path, or at a folder's above it, may be a disk that is not mounted or a folder
    /// that was moved, and the progress may be safe there. So the game does not start, rather than play a session that nothing keeps.
    /// From the nearest folder that exists, each name on the way down is looked at and made, and the first that fails is named with
    /// what the system said of it.
    /// </summary>
    private static void MakeRoot(string root)
    {
        RequireShortEnough(root);
        if (OperatingSystem.IsWindows())
        {
            MakeRootOnWindows(root);
            return;
        }
        var at = PlainFile.NearestFolder(root);
        for (var madeMeanwhile = 0; at != root;)
        {
            var above = at;
            at = PlainFile.NameBelow(above, root);
            var looked = Unix.Inspect(at, out var entry);
            if (looked == Unix.ENOENT)
            {
                var made = Unix.MakeFolder(at);
                if (made == Unix.EEXIST && ++madeMeanwhile < 100)
                {
                    // Made meanwhile, perhaps by another copy: looked at again.
                    at = above;
                    continue;
                }
                if (made != Unix.NoError)
                    throw at == root ? FolderRefusal.Unwritable(root, above, made) : FolderRefusal.MissingAbove(root, at, made);
                continue;
            }
            if (looked == Unix.EACCES)
                throw FolderRefusal.NotEntered(root, above);
            if (looked != Unix.NoError)
                throw FolderRefusal.NotLookedAt(root, at, looked);
            if (entry.Kind == Occupant.Link && !(Unix.Inspect(at, out var reached, followLinks: true) == Unix.NoError && reached.Kind == Occupant.Folder))
                throw FolderRefusal.Link(root, at);
            if (entry.Kind is not (Occupant.Folder or Occupant.Link))
                throw FolderRefusal.NotAFolder(root, at, entry.Kind);
        }
    }

    /// <summary>
    /// Refuses a path that the system would refuse on the way down, before any folder is made on it: a name longer than the disk takes,
    /// or a whole path that leaves no room for the files in the folder. Every call is given the whole path, however it was given on the
    /// command line, so it is the whole path that counts: on Linux 4096 bytes with the ending zero, on macOS 1024, and a name's limit is
    /// its disk's, usually 255 bytes. Windows counts characters, 32,767 to a path and 255 to a name.
    /// </summary>
    /// <exception cref="StartupException">It is too long.</exception>
    private static void RequireShortEnough(string root)
    {
        var nearest = PlainFile.NearestFolder(root);
        var (withZero, nameLimit) = OperatingSystem.IsWindows() ? (WindowsPathLimit, WindowsNameLimit) : Unix.Limits(nearest);
        var pathLimit = withZero - 1 - RoomForFiles;
        var unit = OperatingSystem.IsWindows() ? "characters" : "bytes";
        int Length(string text) => OperatingSystem.IsWindows() ? text.Length : Encoding.UTF8.GetByteCount(text);

        // Each name already there was taken by its disk; of the rest, the first too long is named.
        var below = nearest == root ? [] : Path.GetRelativePath(nearest, root).Split(Path.DirectorySeparatorChar);
        if (below.FirstOrDefault(name => Length(name) > nameLimit) is { } tooLong)
            throw FolderRefusal.TooLong(root, tooLong, Length(tooLong), nameLimit, unit);
        if (Length(root) > pathLimit)
            throw FolderRefusal.TooLong(root, null, Length(root), pathLimit, unit);
    }

    private static void MakeRootOnWindows(string root)
    {
        var nearest = PlainFile.NearestFolder(root);
        if (nearest != root && PlainFile.NameBelow(nearest, root) is var at && PlainFile.WhatIsAt(at) is not Occupant.Nothing and var kind)
            throw FolderRefusal.NotAFolder(root, at, kind);
        try
        {
            Directory.CreateDirectory(root);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            throw FolderRefusal.CannotKeep(root, $"it cannot be made ({e.Message}).");
        }
    }

    /// <summary>
    /// Makes a folder inside the data folder, and those between. What lies in the place of one and is no folder (a file, a pipe, a
    /// device, a link that leads to no folder) is set aside once, as a damaged file is; a link to a folder, which a player may have put
    /// there, stays.
    /// </summary>
    private static void MakeFolder(string full)
    {
        var root = Root;
        var inside = "";
        foreach (var name in Path.GetRelativePath(root, full).Split(Path.DirectorySeparatorChar).Where(name => name != "."))
        {
            inside = Path.Combine(inside, name);
            var at = Path.Combine(root, inside);
            if (Directory.Exists(at) || PlainFile.WhatIsAt(at) == Occupant.Nothing)
                continue;

            // Nothing can be set aside in a folder that may not be written: that folder alone is told of, and once.
            if (!OperatingSystem.IsWindows() && Unix.CheckWritable(Path.GetDirectoryName(at)!) is not Unix.NoError and var error)
                throw new UnauthorizedAccessException($"{inside} cannot be set aside ({Unix.Describe(error)}).");
            DamagedFile.SetAside(inside, "is not a folder");
        }
        Directory.CreateDirectory(full);
    }

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return Resolve(path) is { } full && Path.Exists(full) ? read(full) : null;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Log.Warning($"The stored file {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Tells whoever watches the run of a change as it lands, when a sudden end would leave the folder just so.</summary>
    private static void Changed(string what) => Application.Current.Options.FolderChanged?.Invoke(what);

    private static bool Change(string path, Action<string> change) => Change(path, out _, change);

    private static bool Change(string path, out string? error, Action<string> change)
    {
        error = null;
        if (Resolve(path) is not { } full)
        {
            error = $"{path} lies outside the data folder.";
            return false;
        }
        try
        {
            change(full);
            return true;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Application.State<DataFolder>().SayUnwritable(full, e);
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Once for each folder, named as the nearest one above what could not be changed, and not at all once the data folder itself has
    /// been told of. Only files directly in the data folder keep the progress; a sub-folder, such as one that a run by another user
    /// made, holds downloads and the local services' files. A file that is immutable or append-only is named as itself, once.
    /// </summary>
    private void SayUnwritable(string full, Exception reason)
    {
        var root = Root;

        // A file that became immutable or append-only while the game runs: the folder may take writes, and the disk have room.
        if (!OperatingSystem.IsWindows() && Unix.Inspect(full, out var entry) == Unix.NoError && (entry.Immutable || entry.AppendOnly))
        {
            var file = Path.GetRelativePath(root, full);
            if (saidUnreplaceable.Add(file))
                Log.Error($"The file {file} in the data folder is {(entry.Immutable ? "immutable" : "append-only")}, so it cannot be replaced and what it holds may not be kept.");
            return;
        }
        var folder = PlainFile.NearestFolder(Path.GetDirectoryName(full) ?? root);
        var name = folder.Length > root.Length ? Path.GetRelativePath(root, folder) : "";
        if (saidUnwritable.Contains("") || !saidUnwritable.Add(name))
            return;
        Log.Error(name == ""
            ? $"The data folder cannot be written, so progress may not be kept: {reason.Message}"
            : $"The folder {name} in the data folder cannot be written, so what it holds may not be kept: {reason.Message}");
    }
}
