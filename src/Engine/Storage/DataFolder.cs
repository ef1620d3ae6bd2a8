using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The run's files. Paths are relative to the folder, or absolute inside it; one that leads outside is refused.
/// Nothing here throws: a read that fails gives null and a change that fails gives false.
/// </summary>
/// <remarks>
/// The start walks the data folder's way once and holds the folder for the whole run; each read and each change then walks from there
/// to its name once (see <see cref="PlayersLink"/>) and acts in the folder that the walk holds. Nothing reaches the data folder by its
/// path again, so nobody who renames a folder above it meanwhile can lead a read or a write elsewhere.
/// The other rooms of the folder: <see cref="RunLock"/> takes it at the start, after <see cref="FolderMaking"/> has made it and
/// <see cref="StartChecks"/> has refused what the run could not keep; <see cref="DamagedFile"/> keeps what a start finds damaged;
/// <see cref="Draft"/> writes every file that replaces another; <see cref="FailedWrites"/> tells once of what could not be written.
/// </remarks>
public static partial class DataFolder
{
    /// <summary>The data folder's full path, as the run's start spelled it on its one walk there.</summary>
    public static string Root => Application.State<RunFolder>().Path ?? throw new InvalidOperationException("The run holds no data folder yet.");

    /// <summary>The data folder as the start held it, for the whole run: every walk to a name in it starts here. Null on Windows.</summary>
    internal static SafeFileHandle? Held => Application.State<RunFolder>().Held;

    public static string? Resolve(string path) => SafePath.Inside(Root, path);

    /// <summary>True when a plain file lies at the name, or where the player's link at it leads.</summary>
    public static bool Exists(string path) => Resolve(path) is { } full && (OperatingSystem.IsWindows()
        ? File.Exists(full)
        : Landed(full, followsTheName: true, landing => landing.Found is { Kind: Occupant.File }));

    /// <summary>True when anything lies at the name, a folder or a link that leads nowhere among them.</summary>
    public static bool IsTaken(string path) => Resolve(path) is { } full && (OperatingSystem.IsWindows()
        ? PlainFile.WhatIsAt(full) != Occupant.Nothing
        : Landed(full, followsTheName: false, landing => landing.Found is not null));

    /// <summary>True when a folder lies at the name, or where a link of the player's or root's at it leads.</summary>
    public static bool IsFolder(string path) => Resolve(path) is { } full && (OperatingSystem.IsWindows()
        ? Directory.Exists(full)
        : HoldsFolder(full));

    /// <summary>
    /// What stands in the way of a folder inside the data folder: the first name on its way that holds something other than a folder,
    /// with what that is and, for a link, its words; null where nothing does.
    /// </summary>
    public static (string At, Occupant Kind, string? LinkWords)? Obstacle(string folder)
    {
        if (Resolve(folder) is not { } full)
            return null;
        if (OperatingSystem.IsWindows())
        {
            var nearest = PlainFile.NearestFolder(full);
            var at = PlainFile.NameBelow(nearest, full);
            return nearest != full && PlainFile.WhatIsAt(at) is not Occupant.Nothing and var kind ? (at, kind, new FileInfo(at).LinkTarget) : null;
        }
        var names = Path.GetRelativePath(Root, full).Split('/');
        for (var depth = 1; depth <= names.Length; depth++)
        {
            var at = Path.Join(Root, string.Join('/', names.Take(depth)));
            if (HoldsFolder(at))
                continue;
            using var landing = PlayersLink.Find(at, followsTheName: false);
            if (landing.Found is not { } found)
                return null;
            var words = found.Kind == Occupant.Link && Unix.ReadLinkAt(landing.Folder!, landing.Name, out var read) == Unix.NoError ? Unix.Text(read) : null;
            return (at, found.Kind, words);
        }
        return null;
    }

    /// <summary>
    /// A pipe or a device in the file's place reads as empty, and so does a link there that is not the player's, which a save replaces; a
    /// file larger than <see cref="PlainFile.SizeLimit"/> reads as null.
    /// </summary>
    public static byte[]? ReadBytes(string path) => Read(path, bytes => bytes);

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path) => Read(path, PlainFile.Text);

    /// <summary>The full paths of the files directly in a sub-folder, in order of name.</summary>
    public static string[] ListFiles(string folder) => List(folder, folders: false);

    /// <summary>The names of the folders directly in the data folder, links to folders among them, in order of name.</summary>
    public static string[] ListFolders() => [.. List("", folders: true).Select(Path.GetFileName).OfType<string>()];

    /// <summary>
    /// What is directly in a folder, listed from the folder that a walk holds, under the names that the data folder's path gives it. A link
    /// counts as what it leads to, and one that leads nowhere as a file. A name that is not UTF-8, which no path of ours can name, is left
    /// out. A folder that is not there holds nothing.
    /// </summary>
    private static string[] List(string folder, bool folders)
    {
        try
        {
            if ((folder == "" ? Root : Resolve(folder)) is not { } full)
                return [];
            if (OperatingSystem.IsWindows())
                return Path.Exists(full) ? [.. (folders ? Directory.GetDirectories(full) : Directory.GetFiles(full)).Order(StringComparer.Ordinal)] : [];
            using var landing = PlayersLink.Hold(full, _ => false);
            if (landing.Folder is not { } held)
                return [];
            return [.. NamesIn(held).Where(name => IsFolderAt(held, name) == folders).Select(name => Path.Join(full, name)).Order(StringComparer.Ordinal)];
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Log.Warning($"The folder {(folder == "" ? "itself" : folder)} in the data folder cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>The names in a held folder, read from a handle of its own, so that the held one's place in its listing never moves.</summary>
    private static IEnumerable<string> NamesIn(SafeFileHandle held)
    {
        if (Unix.OpenToList(held, "."u8.ToArray(), out var opened) is not Unix.NoError and var error)
            throw new IOException($"it cannot be opened ({Unix.Describe(error)}).");
        using (opened)
        {
            if (Unix.ListOpened(opened, out var names) is not Unix.NoError and var failed)
                throw new IOException(failed == Unix.ENOSYS ? "the system offers no way to list a folder held." : $"it cannot be read ({Unix.Describe(failed)}).");
            return [.. names.Select(entry => Unix.Text(entry.Name)).OfType<string>()];
        }
    }

    private static bool IsFolderAt(SafeFileHandle held, string name) =>
        Unix.InspectAt(held, name, out var entry, followLinks: true) == Unix.NoError && entry.Kind == Occupant.Folder;

    private static bool HoldsFolder(string full)
    {
        using var landing = PlayersLink.Hold(full, _ => false);
        return landing.Holds;
    }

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
            return ReadAt(landing, out _) is { } bytes ? read(bytes) : null;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Log.Warning($"The stored file {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The bytes of a file that the start must read (see <see cref="StartOrder"/>): null only where nothing lies at the name, and what
    /// lies there and is no file the game can read as its own (a folder, a pipe, a device, another user's link, a file far larger than any
    /// of the game's) as empty, which is damage that the start keeps and mends. Its checks found the way to it sound and the file readable;
    /// a way that has changed since, as when someone turns a folder on the way of the player's link to their own link meanwhile, refuses
    /// the start as the checks would have. A file that goes between the walk and its reading is walked to again, and never taken for none.
    /// </summary>
    /// <exception cref="StartupException">The way is not taken now, or the file cannot be read.</exception>
    internal static byte[]? ReadStored(string path)
    {
        const int Walks = 4;
        var full = Resolve(path)!;
        if (OperatingSystem.IsWindows())
            return ReadBytes(path) ?? (IsTaken(path) ? [] : null);
        for (var walk = 1; ; walk++)
        {
            using var landing = PlayersLink.Find(full);
            StartChecks.RequireWayTaken(Root, full, landing);
            if (landing.Way == PlayersLink.Way.Through && landing.Found is null)
                throw ProgressRefusal.NoFileAtLink(Root, full, Unix.ENOENT);
            if (!landing.Holds && landing.Way != PlayersLink.Way.Blocked)
                throw ProgressRefusal.NotRead(Root, full, "its folder cannot be reached");
            try
            {
                if (ReadAt(landing, out var gone) is { } bytes)
                    return bytes;
                if (!gone)
                    return null;
                if (walk == Walks)
                    throw ProgressRefusal.NotRead(Root, full, "it keeps changing while it is read");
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
                Log.Warning($"The stored file {path} cannot be read: {e.Message}");
                return [];
            }
        }
    }

    /// <summary>
    /// The bytes of the file that a walk ended on, opened in the folder that it holds: null where nothing is there or the way is not taken,
    /// and empty for a pipe, a device or a link that the walk does not follow, none of which is opened.
    /// </summary>
    /// <param name="gone">Whether the file that the walk found went, or was given to something else, before it could be opened.</param>
    /// <exception cref="IOException">It cannot be read, or is larger than <see cref="PlainFile.SizeLimit"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read, or is a folder.</exception>
    internal static byte[]? ReadAt(PlayersLink.Landing landing, out bool gone)
    {
        gone = false;
        if (landing.Way is not (PlayersLink.Way.AtName or PlayersLink.Way.Through) || !landing.Holds || landing.Found is not { } found)
            return landing.Way == PlayersLink.Way.Blocked ? [] : null;
        if (found.Kind == Occupant.Folder)
            throw new UnauthorizedAccessException("it is a folder.");
        if (found.Kind != Occupant.File)
            return [];
        Acting($"open {landing.Name}");
        var opened = Unix.OpenToRead(landing.Folder!, landing.Name, out var file);
        using (file)
        {
            // A name that something else takes meanwhile, a link among them, is none of the file's that the walk found.
            gone = opened == Unix.ENOENT || opened == Unix.ELOOP;
            if (gone)
                return null;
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

    /// <summary>The data folder of the run, as its start held it (see <see cref="StartOrder"/>), let go with the run.</summary>
    private sealed class RunFolder : IDisposable
    {
        public string? Path { get; set; }

        public SafeFileHandle? Held { get; set; }

        public void Dispose() => Held?.Dispose();
    }

    /// <summary>Keeps the data folder that the start has walked to and holds, for the rest of the run.</summary>
    /// <param name="root">Its full path, as the walk spelled it.</param>
    /// <param name="held">The folder, held; null on Windows. The run disposes of it as it ends.</param>
    internal static void Hold(string root, SafeFileHandle? held)
    {
        var run = Application.State<RunFolder>();
        run.Held?.Dispose();
        (run.Path, run.Held) = (root, held);
    }
}
