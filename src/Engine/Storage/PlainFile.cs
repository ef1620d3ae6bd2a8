using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// A file that a player may have put anything in the place of. A pipe or a device is never opened, since reading one may never end:
/// a pipe waits for a writer, and /dev/zero has no end. None of them reports a size, so a file that reports none is read as empty
/// without being opened, which for an empty file comes to the same. Reading follows links; clearing a name does not.
/// </summary>
public static class PlainFile
{
    /// <summary>What <see cref="FileSystemInfo.Attributes"/> gives for a name with nothing at it.</summary>
    private const FileAttributes NoAttributes = (FileAttributes)(-1);

    /// <summary>
    /// Four times the largest answer that a request may bring, which bounds every download that is kept; settings and preferences
    /// take a few kilobytes. A larger file is none of the game's, and is refused before it fills the memory.
    /// </summary>
    public const long SizeLimit = 4L * WebRequest.SizeLimit;

    /// <summary>The bits of a mode that no file the game writes in the place of another, or as its copy, keeps: set-user, set-group, sticky.</summary>
    public const UnixFileMode NeverKept = UnixFileMode.SetUser | UnixFileMode.SetGroup | UnixFileMode.StickyBit;

    /// <exception cref="IOException">The file is missing, larger than <see cref="SizeLimit"/> or cannot be read; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read, or is a folder.</exception>
    public static byte[] ReadBytes(string path)
    {
        // What the system reaches from the name itself: a link on the way is followed by the system, from the folder where it lies.
        if ((OperatingSystem.IsWindows() ? ReachedOnWindows(path) : Reached(path)) != Occupant.File)
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var length = stream.Length;
        if (length == 0)
            return [];
        if (length > SizeLimit)
            throw new IOException($"it is larger than {SizeLimit >> 20} MiB, far more than any file that the game reads.");

        // No more than the size reported, should the file grow meanwhile.
        var bytes = new byte[length];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>What the system reaches from a name, its links followed; what cannot be looked at fails as it is opened, with its reason.</summary>
    /// <exception cref="UnauthorizedAccessException">It is a folder.</exception>
    private static Occupant Reached(string path) => Unix.Inspect(path, out var entry, followLinks: true) switch
    {
        Unix.NoError when entry.Kind == Occupant.Folder => throw new UnauthorizedAccessException("it is a folder."),
        Unix.NoError => entry.Kind,
        _ => Occupant.File,
    };

    /// <inheritdoc cref="Reached"/>
    private static Occupant ReachedOnWindows(string path)
    {
        var link = new FileInfo(path);
        var file = link.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? link;
        if (WhatIsAt(file.FullName) == Occupant.Folder)
            throw new UnauthorizedAccessException("it is a folder.");
        return Occupant.File;
    }

    /// <summary>The text of a file as <see cref="File.ReadAllText(string)"/> reads it: UTF-8 unless a byte order mark says otherwise.</summary>
    /// <inheritdoc cref="ReadBytes"/>
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(path)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// What lies at the name itself; a link there is not followed. A name that may not be looked at counts as one with nothing at it,
    /// as it does for <see cref="File.Exists(string)"/>, and what is then done with it fails on its own.
    /// </summary>
    public static Occupant WhatIsAt(string path)
    {
        if (!OperatingSystem.IsWindows())
            return Unix.Inspect(path, out var entry) == Unix.NoError ? entry.Kind : Occupant.Nothing;
        try
        {
            return new FileInfo(path).Attributes switch
            {
                NoAttributes => Occupant.Nothing,
                var kind when kind.HasFlag(FileAttributes.ReparsePoint) => Occupant.Link,
                var kind when kind.HasFlag(FileAttributes.Directory) => Occupant.Folder,
                _ => Occupant.File,
            };
        }
        catch (Exception e) when (IsFault(e))
        {
            return Occupant.Nothing;
        }
    }

    /// <summary>The path itself when it is a folder, or a link to one, else the nearest folder above it.</summary>
    public static string NearestFolder(string path)
    {
        while (!Directory.Exists(path) && Path.GetDirectoryName(path) is { } above)
            path = above;
        return path;
    }

    /// <summary>The name directly inside a folder on the way down to a path within it.</summary>
    public static string NameBelow(string folder, string path) =>
        Path.Combine(folder, Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar)[0]);

    /// <summary>What a file operation throws for what lies at a name or for the disk, and not for a fault in the game.</summary>
    public static bool IsFault(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Makes a file anew at a name that only the game puts anything at, such as a draft. Whatever lay there goes first (see
    /// <see cref="Clear"/>), so that the write neither follows a link nor waits on a pipe, and no other name shares the new file.
    /// </summary>
    /// <inheritdoc cref="Clear"/>
    public static void WriteNew(string path, byte[] bytes, bool flushToDisk) => WriteNew(path, stream => stream.Write(bytes), flushToDisk);

    /// <summary>The same, with the bytes written by <paramref name="fill"/>.</summary>
    /// <param name="mode">On Linux and macOS, the new file's permissions, whatever the process's mask; else as the mask leaves them.</param>
    /// <inheritdoc cref="Clear"/>
    public static void WriteNew(string path, Action<Stream> fill, bool flushToDisk, UnixFileMode? mode = null)
    {
        Clear(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (mode is { } given && !OperatingSystem.IsWindows())
            options.UnixCreateMode = given;
        using var stream = new FileStream(path, options);

        // The process's mask takes bits away from a new file's mode; a disk without modes refuses the change, and has its own.
        if (mode is { } exact && !OperatingSystem.IsWindows() && File.GetUnixFileMode(stream.SafeFileHandle) != exact)
        {
            try
            {
                File.SetUnixFileMode(stream.SafeFileHandle, exact);
            }
            catch (Exception e) when (IsFault(e))
            {
            }
        }
        fill(stream);
        stream.Flush(flushToDisk);
    }

    /// <summary>
    /// Empties a name that only the game puts anything at, such as a draft, without following or opening what lies there: a file,
    /// a link, a pipe or a device is removed, and so is an empty folder. A folder with something in it is kept, since what it holds is
    /// none of the game's, and then nothing can be made at the name.
    /// </summary>
    /// <exception cref="IOException">The folder holds something, or the name cannot be emptied.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be emptied.</exception>
    public static void Clear(string path)
    {
        switch (WhatIsAt(path))
        {
            case Occupant.Folder:
                Directory.Delete(path);
                break;
            case not Occupant.Nothing:
                File.Delete(path);
                break;
        }
    }
}
