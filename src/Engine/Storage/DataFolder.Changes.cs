using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>The changes to the run's files: each walks to its name from the data folder held, and is made in the folder that it reaches.</summary>
public static partial class DataFolder
{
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
    public static bool WriteBytes(string path, byte[] bytes, out string? error) => Write(path, bytes, out error);

    /// <summary>
    /// Replaces a file that the game can do without, as the record of a start, by the same draft and rename as every save, and quietly:
    /// a failure costs only what the file would have saved, and is told of nowhere. Whatever lies at the name, a link among them, is
    /// replaced and never followed. Not on Windows, where it gives false.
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

    private static bool Write(string path, byte[] bytes, out string? error) => Change(path, out error, full =>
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
            // A mend replaces the player's link where it leads to no file (see DamagedFile.Mend); a save never does.
            if (landing.Way is PlayersLink.Way.Turned or PlayersLink.Way.Unnamed or PlayersLink.Way.Blocked)
                throw new NotLanded(landing);
            if (!landing.Holds)
            {
                // The folders on the way are not there yet: the way is walked again, once they are made.
                landing.Dispose();
                FolderMaking.MakeInside(Path.GetDirectoryName(full)!).Dispose();
                landing = PlayersLink.Find(full);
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

    /// <summary>
    /// Deletes a file, or a sub-folder with all in it (see <see cref="FolderRemoval"/>). A link is removed, not followed, wherever it
    /// turns up meanwhile.
    /// </summary>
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
            // macOS deletes a folder by its path: the listing of a folder held is Linux's alone here.
            using var landing = PlayersLink.Find(full, followsTheName: false);
            if (landing.Found is { Kind: Occupant.Folder } && OperatingSystem.IsMacOS())
                Directory.Delete(full, recursive: true);
            else if (landing.Found is { } found)
                FolderRemoval.Remove(landing.Folder!, landing.Name, found.Kind, path);
        }
        Changed($"deleted {path}");
    });

    /// <summary>Tells whoever watches the run of an act on the folder just before it is taken (see <see cref="RunOptions.Acting"/>).</summary>
    internal static void Acting(string what) => Application.Current.Options.Acting?.Invoke(what);

    /// <summary>Tells whoever watches the run of a change as it lands, when a sudden end would leave the folder just so.</summary>
    internal static void Changed(string what) => Application.Current.Options.FolderChanged?.Invoke(what);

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
