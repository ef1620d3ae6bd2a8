using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The run's files. Paths are relative to the folder, or absolute inside it; one that leads outside is refused.
/// Nothing here throws: a read that fails gives null and a change that fails gives false.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = ".lock";

    private FileStream? heldLock;
    private bool saidUnwritable;

    public static string Root => Path.GetFullPath(Application.Current.Options.DataFolder);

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
        Change(name, full => Directory.CreateDirectory(full));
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
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);

        // The draft's name is the game's alone. Whatever lies there goes, and the draft is made anew, so that the write neither
        // follows a link out of the folder nor waits on a pipe.
        var draft = full + ".tmp";
        PlainFile.Clear(draft);
        using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (PlainFile.WhatIsAt(full) == Occupant.Folder)
            DamagedFile.SetAside(path);
        File.Move(draft, full, overwrite: true);
    });

    /// <summary>Moves a file, a link or a folder. A file or a link at the target is replaced.</summary>
    public static bool Move(string from, string to) => Resolve(to) is { } target && Change(from, full =>
    {
        if (PlainFile.WhatIsAt(full) == Occupant.Folder)
            Directory.Move(full, target);
        else
            File.Move(full, target, overwrite: true);
    });

    /// <summary>Deletes a file, or a sub-folder with all in it. A link is removed, not followed.</summary>
    public static bool Delete(string path) => Change(path, full =>
    {
        if (Directory.Exists(full))
            Directory.Delete(full, recursive: true);
        else if (File.Exists(full))
            File.Delete(full);
    });

    public void Dispose() => heldLock?.Dispose();

    /// <summary>Keeps a second copy of the game out of the folder for as long as the run lasts.</summary>
    internal void Lock()
    {
        var path = Path.Combine(Root, LockFile);
        try
        {
            Directory.CreateDirectory(Root);

            // Nothing of the game's is a folder or a link. Either could be removed and the lock made anew, but then two copies that
            // start together could each remove the other's lock.
            if (PlainFile.WhatIsAt(path) is var odd and (Occupant.Folder or Occupant.Link))
            {
                var kind = odd.ToString().ToLowerInvariant();
                throw new StartupException($"Keltrava cannot lock its data folder: {path} is a {kind}, not a lock file; remove it and start again.");
            }

            // For writing too, though nothing is written: a pipe opened only for reading would wait for a writer.
            heldLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"Keltrava is already running with the data folder {Root}.");
        }
        catch (Exception e) when (IsFileFault(e))
        {
            SayUnwritable(e);
        }
    }

    private static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return Resolve(path) is { } full && Path.Exists(full) ? read(full) : null;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Warning($"The stored file {path} cannot be read: {e.Message}");
            return null;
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
        catch (Exception e) when (IsFileFault(e))
        {
            Application.State<DataFolder>().SayUnwritable(e);
            error = e.Message;
            return false;
        }
    }

    private void SayUnwritable(Exception reason)
    {
        if (!saidUnwritable)
            Log.Error($"The data folder cannot be written, so progress may not be kept: {reason.Message}");
        saidUnwritable = true;
    }
}
