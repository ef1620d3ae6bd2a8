using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The run's files. Paths are relative to the folder, or absolute inside it; one that leads outside is refused.
/// Nothing here throws: a read that fails gives null and a change that fails gives false.
/// </summary>
/// <remarks>
/// The other rooms of the folder: <see cref="RunLock"/> takes it at the start, after <see cref="FolderMaking"/> has made it and
/// <see cref="StartChecks"/> has refused what the run could not keep; <see cref="DamagedFile"/> keeps what a start finds damaged;
/// <see cref="Draft"/> writes every file that replaces another; <see cref="FailedWrites"/> tells once of what could not be written.
/// </remarks>
public static class DataFolder
{
    /// <summary>The data folder's full path, worked out once in the run, at its start.</summary>
    public static string Root => Application.State<FullRoot>().Path;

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
        Change(name, FolderMaking.MakeInside);
        return Path.Combine(Root, name);
    }

    public static bool WriteText(string path, string text) => WriteText(path, text, out _);

    /// <summary>The same, with the reason when it fails.</summary>
    public static bool WriteText(string path, string text, out string? error) => WriteBytes(path, Encoding.UTF8.GetBytes(text), out error);

    public static bool WriteBytes(string path, byte[] bytes) => WriteBytes(path, bytes, out _);

    /// <summary>
    /// Replaces a file by write, flush and rename, so that it is never seen half written, with the permissions of the file replaced. A
    /// link that the player made is kept, and the file where it leads replaced; a way through another user's link is not written (see
    /// <see cref="PlayersLink"/>). A folder in the file's place is set aside as a damaged file is, since the rename, which replaces a
    /// file, a link or a pipe, cannot replace a folder.
    /// </summary>
    public static bool WriteBytes(string path, byte[] bytes, out string? error) => Write(path, bytes, out error, overDamage: false);

    /// <summary>
    /// The same, for the mend of damage that has been kept aside (see <see cref="DamagedFile.KeepAside"/>): where the player's link
    /// leads to no file, as to a folder or a pipe, the mend replaces the link, whose second name keeps it.
    /// </summary>
    internal static bool WriteOverDamage(string path, byte[] bytes) => Write(path, bytes, out _, overDamage: true);

    private static bool Write(string path, byte[] bytes, out string? error, bool overDamage) => Change(path, out error, full =>
    {
        var landing = PlayersLink.Find(full);
        if (landing.Way == PlayersLink.Way.Through)
        {
            Draft.Write(landing.End!, path, draft => draft.Write(bytes), Draft.Becomes.Replacement, KeptMode(landing.End!));
            return;
        }
        if (landing.Way is PlayersLink.Way.Turned or PlayersLink.Way.Unnamed || landing.Way == PlayersLink.Way.Blocked && !overDamage)
            throw new NotLanded(landing);
        FolderMaking.MakeInside(Path.GetDirectoryName(full)!);
        Draft.Write(full, path, draft => draft.Write(bytes), Draft.Becomes.Replacement, KeptMode(full), beforeRename: () =>
        {
            if (PlainFile.WhatIsAt(full) == Occupant.Folder)
                DamagedFile.SetAside(path);
        });
    });

    /// <summary>The permissions of the plain file that a write replaces, but those that would let it run as another user; else null.</summary>
    private static UnixFileMode? KeptMode(string full) => OperatingSystem.IsWindows() || PlainFile.WhatIsAt(full) != Occupant.File
        ? null
        : File.GetUnixFileMode(full) & ~PlainFile.NeverKept;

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

    /// <summary>Deletes a file, or a sub-folder with all in it. A link is removed, not followed.</summary>
    public static bool Delete(string path) => Change(path, full =>
    {
        if (Directory.Exists(full))
            Directory.Delete(full, recursive: true);
        else if (File.Exists(full))
            File.Delete(full);
        Changed($"deleted {path}");
    });

    /// <summary>Tells whoever watches the run of a change as it lands, when a sudden end would leave the folder just so.</summary>
    internal static void Changed(string what) => Application.Current.Options.FolderChanged?.Invoke(what);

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

    /// <summary>A write that no file was given, as the way to it went where a save may not (see <see cref="PlayersLink.Way"/>).</summary>
    internal sealed class NotLanded(PlayersLink.Landing landing) : IOException(landing.Way switch
    {
        PlayersLink.Way.Turned => $"it leads through {landing.Link}, a link of {Unix.UserName(landing.Owner)}'s, which is not followed",
        PlayersLink.Way.Unnamed => $"it is a link {landing.Why}",
        _ => $"it is a link to {landing.End}, where no file can be written ({landing.Why})",
    })
    {
        public PlayersLink.Landing Landing { get; } = landing;
    }

    /// <summary>
    /// The data folder's path as the system reaches it from the path given: where a ".." follows a link, it leads up from where the link
    /// leads, not from the link. A relative path is taken from the working folder.
    /// </summary>
    private sealed class FullRoot
    {
        public string Path { get; } = Spelled(Application.Current.Options.DataFolder);

        private static string Spelled(string given)
        {
            var full = System.IO.Path.GetFullPath(given);
            if (OperatingSystem.IsWindows() || !given.Split('/').Contains(".."))
                return System.IO.Path.TrimEndingDirectorySeparator(full);
            var at = System.IO.Path.IsPathRooted(given) ? "/" : Environment.CurrentDirectory;
            foreach (var name in given.Split('/').Where(name => name is not ("" or ".")))
            {
                if (name != "..")
                {
                    at = System.IO.Path.Join(at, name);
                    continue;
                }

                // A folder not there yet is made as a plain folder, from which ".." leads back where the names say.
                var reached = Unix.RealPath(at, out var unnamed);
                if (unnamed)
                    throw ProgressRefusal.UnnamedAbove(System.IO.Path.TrimEndingDirectorySeparator(full), at);
                at = System.IO.Path.GetDirectoryName(reached ?? at) ?? "/";
            }
            return System.IO.Path.TrimEndingDirectorySeparator(at);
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
