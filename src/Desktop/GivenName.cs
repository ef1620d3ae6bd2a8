using System.Runtime.InteropServices;
using System.Text.Unicode;

namespace Keltrava.Desktop;

/// <summary>
/// The runtime reads the command line and the environment as UTF-8, and puts U+FFFD in the place of bytes that are not: a folder so
/// named would be another one than the player's, made beside it. Linux keeps the bytes as they were given, so that a name with a true
/// U+FFFD in it is told from one that could not be read; elsewhere any such name is taken for one that could not. Windows gives names
/// as text, and needs no check.
/// </summary>
internal static partial class GivenName
{
    private const char Unreadable = '\uFFFD';

    /// <param name="folder">The data folder, as the runtime read it.</param>
    /// <param name="onCommandLine">Whether it was given with --data-dir, or else made from the environment.</param>
    /// <exception cref="StartupException">Its name could not be read as it was given.</exception>
    public static void RequireReadAsGiven(string folder, bool onCommandLine)
    {
        var full = Path.GetFullPath(folder);
        if (OperatingSystem.IsWindows() || !full.Contains(Unreadable))
            return;
        var given = onCommandLine
            ? [.. Arguments(), .. Path.IsPathRooted(folder) ? [] : new[] { WorkingFolder() }]
            : new[] { Variable("XDG_DATA_HOME") ?? [], Variable("HOME") };
        if (given.All(bytes => bytes is not null && Utf8.IsValid(bytes)))
            return;
        throw new StartupException($"Keltrava cannot keep its progress in {full}: its name is not UTF-8 text, so it cannot be read as it " +
            $"was given (each {Unreadable} stands for bytes that are not). Pass another folder with --data-dir to keep the progress there.");
    }

    /// <summary>The program's arguments as their bytes, or one null where they cannot be had.</summary>
    private static byte[]?[] Arguments() => Entries("/proc/self/cmdline") is { } entries ? [.. entries] : [null];

    /// <summary>The bytes of a variable; empty when it is not set, and null when they cannot be had or the system's own record is used.</summary>
    private static byte[]? Variable(string name)
    {
        if (Environment.GetEnvironmentVariable(name) is null)
            return name == "HOME" ? null : [];
        var prefix = System.Text.Encoding.ASCII.GetBytes(name + "=");
        return Entries("/proc/self/environ")?.FirstOrDefault(entry => entry.AsSpan().StartsWith(prefix))?[prefix.Length..];
    }

    private static byte[]? WorkingFolder()
    {
        var buffer = new byte[4096];
        return getcwd(buffer, (nuint)buffer.Length) == 0 ? null : buffer[..Array.IndexOf(buffer, (byte)0)];
    }

    /// <summary>The entries of a file of the system that holds them each ended by a zero byte.</summary>
    private static List<byte[]>? Entries(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            List<byte[]> entries = [];
            for (int start = 0, end; start < bytes.Length; start = end + 1)
            {
                end = Array.IndexOf(bytes, (byte)0, start) is >= 0 and var zero ? zero : bytes.Length;
                entries.Add(bytes[start..end]);
            }
            return entries;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint getcwd([Out] byte[] buffer, nuint size);
}
