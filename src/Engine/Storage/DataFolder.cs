using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The run's files. Paths are relative to the folder, or absolute inside it; one that leads outside is refused.
/// Nothing here throws: a read that fails gives null and a change that fails gives false.
/// </summary>
/// <remarks>
/// Each read and each change walks the way to its name once (see <see cref="PlayersLink"/>) and acts in the folder that the walk holds.
/// The other rooms of the folder: <see cref="RunLock"/> takes it at the start, after <see cref="FolderMaking"/> has made it and
/// <see cref="StartChecks"/> has refused what the run could not keep; <see cref="DamagedFile"/> keeps what a start finds damaged;
/// <see cref="Draft"/> writes every file that replaces another; <see cref="FailedWrites"/> tells once of what could not be written.
/// </remarks>
public static class DataFolder
{
    /// <summary>The data folder's full path, worked out once in the run, at its start.</summary>
    public static string Root => Application.State<FullRoot>().Path;

    public static string? Resolve(string path) => SafePath.Inside(Root, path);

    /// <summary>True when a plain file lies at the name, or where the player's link at it leads.</summary>
    public static bool Exists(string path) => Resolve(path) is { } full && (OperatingSystem.IsWindows()
        ? File.Exists(full)
        : Landed(full, followsTheName: true, landing => landing.Found is { Kind: Occupant.File }));

    /// <summary>True when anything lies at the name, a folder or a link that leads nowhere among them.</summary>
    public static bool IsTaken(string path) => Resolve(path) is { } full && (OperatingSystem.IsWindows()
        ? PlainFile.WhatIsAt(full) != Occupant.Nothing
        : Landed(full, followsTheName: false, landing => landing.Found is not null));

    /// <summary>
    /// A pipe or a device in the file's place reads as empty, and so does a link there that is not the player's, which a save replaces; a
    /// file larger than <see cref="PlainFile.SizeLimit"/> reads as null.
    /// </summary>
    public static byte[]? ReadBytes(string path) => Read(path, bytes => bytes);

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path) => Read(path, PlainFile.Text);

    /// <summary>The full paths of the files directly in a sub-folder, in order of name.</summary>
    public static string[] ListFiles(string folder)
    {
        try
        {
            return Resolve(folder) is { } full && Path.Exists(full) ? [.. Directory.GetFiles(full).Order(StringComparer.Ordinal)] : [];
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Log.Warning($"The folder {folder} in the data folder cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>Makes a sub-folder if it can, and gives its full path either way.</summary>
    public static string CreateFolder(string name)
    {
        Change(name, full => FolderMaking.MakeInside(full).Dispose());
        return Path.Combine(Root, name);
    }

    public static bool WriteText(string path, string text) => WriteText(path, text, out _);

    /// <summary>The same, with the reason when it fails.</summary>
    public static bool WriteText(string path, string text, out string? error) => WriteBytes(path, Encoding.UTF8.GetBytes(text), out error);

    public static bool WriteBytes(string path, byte[] bytes) => WriteBytes(path, bytes, out _);

    /// <summary>
    /// Replaces a file by write, flush and rename, so that it is never seen half written, with the permissions, owner and group of the
    /// file replaced. A link that the player made is kept, and the file where it leads replaced; a way through another user's link is not
    /// written (see <see cref="PlayersLink"/>). A folder in the file's place is set aside as a damaged file is, since the rename, which
    /// replaces a file, a link or a pipe, cannot replace a folder.
    /// </summary>
    public static bool WriteBytes(string path, byte[] bytes, out string? error) => Write(path, bytes, out error, overDamage: false);

    /// <summary>
    /// The same, for the mend of damage that has been kept aside (see <see cref="DamagedFile.KeepAside"/>): where the player's link
    /// leads to no file, as to a folder or a pipe, the mend replaces the link, whose second name keeps it.
    /// </summary>
    internal static bool WriteOverDamage(string path, byte[] bytes) => Write(path, bytes, out _, overDamage: true);

    /// <summary>
    /// Replaces a file that the game can do without, as the record of a start, by the same draft and rename as every save, and quietly:
    /// a failure costs only what the file would have saved, and is told of nowhere. Whatever lies at the name, a link among them, is
    /// replaced and never followed, and nothing is written on a way through another user's link. Not on Windows, where it gives false.
    /// </summary>
    internal static bool WriteQuietly(string path, byte[] bytes)
    {
        if (OperatingSystem.IsWindows() || Resolve(path) is not { } full)
            return false;
        try
        {
            using var landing = PlayersLink.Find(full, followsTheName: false);
            if (landing.Way != PlayersLink.Way.AtName || !landing.Holds)
                return false;
            Draft.Write(landing.Folder!, landing.Name, path, draft => draft.Write(bytes), Draft.Becomes.Replacement, landing.Found);
            return true;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
    }

    private static bool Write(string path, byte[] bytes, out string? error, bool overDamage) => Change(path, out error, full =>
    {
        if (OperatingSystem.IsWindows())
        {
            FolderMaking.MakeInside(Path.GetDirectoryName(full)!).Dispose();
            Draft.WriteOnWindows(full, path, draft => draft.Write(bytes));
            return;
        }
        var landing = PlayersLink.Find(full);
        try
        {
            if (landing.Way is PlayersLink.Way.Turned or PlayersLink.Way.Unnamed || landing.Way == PlayersLink.Way.Blocked && !overDamage)
                throw new NotLanded(landing);
            if (landing.Way == PlayersLink.Way.Blocked || !landing.Holds)
            {
                // The link itself is replaced, or the folders on the way are not there yet: the way is walked again, once they are made.
                landing.Dispose();
                if (landing.Way != PlayersLink.Way.Blocked)
                    FolderMaking.MakeInside(Path.GetDirectoryName(full)!).Dispose();
                landing = PlayersLink.Find(full, followsTheName: !overDamage);
                if (landing.Way is not (PlayersLink.Way.AtName or PlayersLink.Way.Through))
                    throw new NotLanded(landing);
                if (!landing.Holds)
                    throw new IOException($"the folder of {path} cannot be reached.");
            }
            var (folder, name) = (landing.Folder!, landing.Name);
            var through = landing.Way == PlayersLink.Way.Through;
            Draft.Write(folder, name, path, draft => draft.Write(bytes), Draft.Becomes.Replacement, landing.Found, beforeRename: () =>
            {
                if (!through && Unix.InspectAt(folder, name, out var there) == Unix.NoError && there.Kind == Occupant.Folder)
                    DamagedFile.SetAside(folder, name, path);
            }, overFileOnly: through);
        }
        finally
        {
            landing.Dispose();
        }
    });

    /// <summary>Moves a file, a link or a folder; a link is moved, not what it leads to. A file or a link at the target is replaced.</summary>
    public static bool Move(string from, string to) => Resolve(to) is { } target && Change(from, full =>
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(full))
                Directory.Move(full, target);
            else
                File.Move(full, target, overwrite: true);
        }
        else
        {
            using var source = PlayersLink.Find(full, followsTheName: false);
            using var destination = PlayersLink.Find(target, followsTheName: false);
            if (!source.Holds || !destination.Holds)
                throw new IOException($"{(source.Holds ? to : from)} cannot be reached.");
            if (Unix.RenameAt(source.Folder!, source.Name, destination.Folder!, destination.Name) is not Unix.NoError and var error)
                throw new IOException($"{from} cannot be renamed to {to} ({Unix.Describe(error)}).");
        }
        Changed($"renamed {from} to {to}");
    });

    /// <summary>Deletes a file, or a sub-folder with all in it. A link is removed, not followed.</summary>
    public static bool Delete(string path) => Change(path, full =>
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(full))
                Directory.Delete(full, recursive: true);
            else if (File.Exists(full))
                File.Delete(full);
        }
        else
        {
            using var landing = PlayersLink.Find(full, followsTheName: false);
            if (landing.Found is { Kind: Occupant.Folder })
                Directory.Delete(Unix.PathIn(landing.Folder!, landing.Name) ?? full, recursive: true);
            else if (landing.Found is not null && Unix.RemoveAt(landing.Folder!, landing.Name, folder: false) is not (Unix.NoError or Unix.ENOENT) and var error)
                throw new IOException($"{path} cannot be deleted ({Unix.Describe(error)}).");
        }
        Changed($"deleted {path}");
    });

    /// <summary>Tells whoever watches the run of a change as it lands, when a sudden end would leave the folder just so.</summary>
    internal static void Changed(string what) => Application.Current.Options.FolderChanged?.Invoke(what);

    /// <summary>
    /// What a walk of the name finds, asked while it holds the folder. One that cannot be walked finds nothing, as a name that may not be
    /// looked at counts as one with nothing at it.
    /// </summary>
    private static bool Landed(string full, bool followsTheName, Func<PlayersLink.Landing, bool> ask)
    {
        using var landing = PlayersLink.Find(full, followsTheName: followsTheName);
        return landing.Holds && ask(landing);
    }

    /// <summary>
    /// The bytes at a name, read in the folder that the walk holds: the file there, or where the player's link leads. Nothing is read
    /// through a way that no save takes.
    /// </summary>
    private static T? Read<T>(string path, Func<byte[], T> read) where T : class
    {
        try
        {
            if (Resolve(path) is not { } full)
                return null;
            if (OperatingSystem.IsWindows())
                return Path.Exists(full) ? read(PlainFile.ReadBytes(full)) : null;
            using var landing = PlayersLink.Find(full);
            return ReadAt(landing) is { } bytes ? read(bytes) : null;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Log.Warning($"The stored file {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The bytes of a file that the start must read (see <see cref="StartOrder"/>), read as it reads any other: null where nothing is
    /// there. Its checks found the way to it sound, and the file readable; a way that has changed since, as when someone turns a folder
    /// on it to their own link meanwhile, refuses the start as the checks would have, rather than have the progress taken for damage.
    /// </summary>
    /// <exception cref="StartupException">The way is not taken now, or the file cannot be read.</exception>
    internal static byte[]? ReadStored(string path)
    {
        var full = Resolve(path)!;
        if (OperatingSystem.IsWindows())
            return ReadBytes(path);
        using var landing = PlayersLink.Find(full);
        StartChecks.RequireWayTaken(Root, full, landing);
        try
        {
            return ReadAt(landing);
        }
        catch (UnauthorizedAccessException) when (landing.Found is { Kind: Occupant.File } file)
        {
            throw ProgressRefusal.Unreadable(Root, full, file.Owner);
        }
        catch (Exception e) when (PlainFile.IsFault(e) && e is not PlainFile.FileTooLarge && landing.Found is { Kind: Occupant.File })
        {
            throw ProgressRefusal.NotRead(Root, full, e.Message);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            // A folder in the file's place, or a file far larger than any of the game's: damage, which the start keeps and mends.
            Log.Warning($"The stored file {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The bytes of the file that a walk ended on, opened in the folder that it holds: null where nothing is there or the way is not taken,
    /// and empty for a pipe, a device or a link that the walk does not follow, none of which is opened.
    /// </summary>
    /// <exception cref="IOException">It cannot be read, or is larger than <see cref="PlainFile.SizeLimit"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read, or is a folder.</exception>
    internal static byte[]? ReadAt(PlayersLink.Landing landing)
    {
        if (landing.Way is not (PlayersLink.Way.AtName or PlayersLink.Way.Through) || !landing.Holds || landing.Found is not { } found)
            return landing.Way == PlayersLink.Way.Blocked ? [] : null;
        if (found.Kind == Occupant.Folder)
            throw new UnauthorizedAccessException("it is a folder.");
        if (found.Kind != Occupant.File)
            return [];
        var opened = Unix.OpenToRead(landing.Folder!, landing.Name, out var file);
        using (file)
        {
            // A name that something else takes meanwhile, a link among them, is none of the file's that the walk found.
            if (opened == Unix.ENOENT || opened == Unix.ELOOP)
                return opened == Unix.ENOENT ? null : [];
            if (opened != Unix.NoError)
                throw PlainFile.Failed(landing.End ?? landing.Name, opened);
            return PlainFile.ReadOpened(file, out _);
        }
    }

    /// <summary>A write that no file was given, as the way to it went where a save may not (see <see cref="PlayersLink.Way"/>).</summary>
    internal sealed class NotLanded(PlayersLink.Landing landing) : IOException(Why(landing))
    {
        public PlayersLink.Landing Landing { get; } = landing;

        /// <summary>Why a way lands nowhere, as a line goes on after "since".</summary>
        public static string Why(PlayersLink.Landing landing) => landing.Way switch
        {
            PlayersLink.Way.Turned => $"it leads through {landing.Link}, a link of {Unix.UserName(landing.Owner)}'s, which is not followed",
            PlayersLink.Way.Unnamed when landing.Link is { } link => $"it leads through {link}, a link {landing.Why}",
            PlayersLink.Way.Unnamed => $"it is a link {landing.Why}",
            _ => $"it is a link to {landing.End}, where no file can be written ({landing.Why})",
        };
    }

    /// <summary>
    /// The data folder's path as the system reaches it from the path given: where a ".." follows a link, it leads up from where the link
    /// leads, not from the link (see <see cref="PlayersLink.Spell"/>). A relative path is taken from the working folder.
    /// </summary>
    private sealed class FullRoot
    {
        public string Path { get; } = Spelled(Application.Current.Options.DataFolder);

        private static string Spelled(string given)
        {
            if (OperatingSystem.IsWindows())
                return System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(given));
            string working;
            try
            {
                working = given.StartsWith('/') ? "/" : Environment.CurrentDirectory;
            }
            catch (Exception e) when (PlainFile.IsFault(e))
            {
                throw ProgressRefusal.CannotKeep(given, $"its path is relative, and the working folder that it would be taken from cannot be found ({e.Message.TrimEnd('.')}). " +
                    $"Give the folder's full path with --data-dir.");
            }
            return PlayersLink.Spell(given, working);
        }
    }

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
            Application.State<FailedWrites>().Tell(full, e);
            error = e.Message;
            return false;
        }
    }
}
