using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// A file that a player may have put anything in the place of. A pipe or a device is never read, since reading one may never end: a
/// pipe waits for a writer, and /dev/zero has no end. A name is opened without waiting for a pipe's writer, and what was opened is looked
/// at before anything is read from it. Reading a path follows links; clearing a name does not.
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
    public static byte[] ReadBytes(string path) => ReadBytes(path, out _);

    /// <summary>The same, with what the name reached: a plain file, whose bytes are given, or a pipe, a socket or a device, read as empty.</summary>
    /// <inheritdoc cref="ReadBytes(string)"/>
    public static byte[] ReadBytes(string path, out Occupant reached)
    {
        if (OperatingSystem.IsWindows())
        {
            reached = ReachedOnWindows(path);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            return ReadAll(stream);
        }

        // What the system reaches from the name itself, opened without waiting for a pipe's writer, and then looked at: what is read is
        // what was looked at, whatever is put at the name meanwhile.
        var opened = Unix.OpenToRead(path, out var file);
        using (file)
        {
            // A socket cannot be opened, and the system words it as a device that is not there.
            if (opened != Unix.NoError && Unix.Inspect(path, out var entry, followLinks: true) == Unix.NoError && entry.Kind == Occupant.Socket)
            {
                reached = Occupant.Socket;
                return [];
            }
            if (opened != Unix.NoError)
                throw Failed(path, opened);
            return ReadOpened(file, out reached);
        }
    }

    /// <summary>
    /// The bytes of an open file that is a plain file; a pipe, a socket or a device is not read, and reads as empty.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">It is a folder.</exception>
    /// <exception cref="IOException">It is larger than <see cref="SizeLimit"/>, or reading it fails.</exception>
    internal static byte[] ReadOpened(SafeFileHandle file, out Occupant reached)
    {
        var looked = Unix.Inspect(file, out var entry);
        if (looked != Unix.NoError)
            throw new IOException($"it cannot be looked at ({Unix.Describe(looked)}).");
        reached = entry.Kind;
        if (reached == Occupant.Folder)
            throw new UnauthorizedAccessException("it is a folder.");
        if (reached != Occupant.File)
            return [];
        using var stream = new FileStream(file, FileAccess.Read, bufferSize: 1);
        try
        {
            return ReadAll(stream);
        }
        catch (IOException e) when (e.HResult == Unix.EWOULDBLOCK)
        {
            // Opened without waiting, a file of the system's that tells of events as they come, such as /proc/kmsg, has nothing
            // until the next one; the runtime words this as a file that another process holds.
            throw new IOException("it gives nothing to read until more is written to it, which a start does not wait for; it is a stream of " +
                "the system's, not a file that holds its text.");
        }
    }

    /// <summary>
    /// Reads a file to its end, whatever size it reports: a file of the system's, such as one in /proc, reports none and holds bytes all
    /// the same. A file that grows past <see cref="SizeLimit"/> is refused before it fills the memory.
    /// </summary>
    private static byte[] ReadAll(Stream stream)
    {
        var reported = stream.CanSeek ? stream.Length : 0;
        if (reported > SizeLimit)
            throw TooLarge();

        // As many bytes as the file reports, and a look for more: a file that holds what it reports is read into the one array.
        var bytes = new byte[reported > 0 ? reported : 4096];
        var length = 0;
        while (true)
        {
            var read = stream.Read(bytes, length, bytes.Length - length);
            if (read == 0)
                return length == bytes.Length ? bytes : bytes[..length];
            length += read;
            if (length < bytes.Length)
                continue;
            var next = stream.ReadByte();
            if (next < 0)
                return bytes;
            if (length >= SizeLimit)
                throw TooLarge();
            Array.Resize(ref bytes, (int)Math.Min(bytes.Length * 2L, SizeLimit + 1));
            bytes[length++] = (byte)next;
        }

        static IOException TooLarge() => new FileTooLarge();
    }

    /// <summary>A file larger than <see cref="SizeLimit"/>: none of the game's, and so damage where one of the game's should be.</summary>
    internal sealed class FileTooLarge() : IOException($"it is larger than {SizeLimit >> 20} MiB, far more than any file that the game reads.");

    /// <summary>What an open by path failed with, as the file operations of the base library tell it, in the game's words.</summary>
    internal static Exception Failed(string path, int error) => error switch
    {
        Unix.EACCES or Unix.EPERM => new UnauthorizedAccessException($"{Unix.Describe(error)}."),
        Unix.ENOENT => new FileNotFoundException($"Could not find file '{Path.GetFullPath(path)}'.", path),
        Unix.ENOTDIR => new IOException($"{NotAFolderOnTheWay(path)}."),
        _ when error == Unix.ELOOP => new IOException("it is a link that leads round in a loop, or through more links than the system follows."),
        _ => new IOException($"{Unix.Describe(error)}."),
    };

    /// <summary>Which name on a path is no folder where one is needed, as far as the path tells; this only words a failure.</summary>
    private static string NotAFolderOnTheWay(string path)
    {
        for (var above = Path.GetDirectoryName(path); above is { Length: > 0 }; above = Path.GetDirectoryName(above))
        {
            if (Unix.Inspect(above, out var entry, followLinks: true) == Unix.NoError && entry.Kind != Occupant.Folder)
                return $"{above} is a {entry.Kind.Word()}, not a folder";
        }
        return Unix.Describe(Unix.ENOTDIR);
    }

    /// <summary>What a name leads to on Windows, its links followed.</summary>
    /// <exception cref="UnauthorizedAccessException">It is a folder.</exception>
    private static Occupant ReachedOnWindows(string path)
    {
        var link = new FileInfo(path);
        var file = link.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? link;
        if (WhatIsAt(file.FullName) == Occupant.Folder)
            throw new UnauthorizedAccessException("it is a folder.");
        return Occupant.File;
    }

    /// <summary>The text of a file as <see cref="File.ReadAllText(string)"/> reads it: UTF-8 unless a byte order mark says otherwise.</summary>
    /// <inheritdoc cref="ReadBytes(string)"/>
    public static string ReadText(string path) => Text(ReadBytes(path));

    /// <summary>Bytes read as <see cref="File.ReadAllText(string)"/> reads a file's: UTF-8 unless a byte order mark says otherwise.</summary>
    public static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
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
