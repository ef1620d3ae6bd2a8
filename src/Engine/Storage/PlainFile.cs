using System.Text;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Reads a file that a player may have put anything in the place of, following links. A pipe or a device is never opened, since
/// reading one may never end: a pipe waits for a writer, and /dev/zero has no end. None of them reports a size, so a file that
/// reports none is read as empty without being opened, which for an empty file comes to the same.
/// </summary>
public static class PlainFile
{
    /// <summary>
    /// Four times the largest answer that a request may bring, which bounds every download that is kept; settings and preferences
    /// take a few kilobytes. A larger file is none of the game's, and is refused before it fills the memory.
    /// </summary>
    public const long SizeLimit = 4L * WebRequest.SizeLimit;

    /// <exception cref="IOException">The file is missing, larger than <see cref="SizeLimit"/> or cannot be read; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read, or is a folder.</exception>
    public static byte[] ReadBytes(string path)
    {
        var link = new FileInfo(path);
        var file = link.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? link;
        var length = file.Length;
        if (length == 0)
            return [];
        if (length > SizeLimit)
            throw new IOException($"it is larger than {SizeLimit >> 20} MiB, far more than any file that the game reads.");

        // No more than the size reported, should the file grow meanwhile.
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[length];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>The text of a file as <see cref="File.ReadAllText(string)"/> reads it: UTF-8 unless a byte order mark says otherwise.</summary>
    /// <inheritdoc cref="ReadBytes"/>
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(path)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
