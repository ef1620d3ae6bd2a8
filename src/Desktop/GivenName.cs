using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace Keltrava.Desktop;

/// <summary>
/// The runtime reads the command line and the environment as UTF-8, and puts U+FFFD in the place of bytes that are not: a folder so
/// named would be another one than the player's, made beside it. Linux keeps the bytes as they were given, so that a name with a true
/// U+FFFD in it is told from one that could not be read; elsewhere any such name is taken for one that could not. Windows gives names
/// as text, and needs no check. Only the bytes that the name was made from are looked at: the option's own argument, the working
/// folder for a relative one, and the one variable, or the system's record of the home, that the default folder comes from.
/// </summary>
internal static partial class GivenName
{
    private const char Unreadable = '\uFFFD';

    /// <param name="folder">The data folder, as the runtime read it.</param>
    /// <param name="option">The option that gave it, or null where it was made from the environment.</param>
    /// <exception cref="StartupException">Its name could not be read as it was given, or is relative to a working folder that is gone.</exception>
    public static void RequireDataFolderReadAsGiven(string folder, string? option)
    {
        var relative = option is null ? "its name is relative, as the home that it is made from is," : "its name is relative,";
        var full = Full(folder, why => ProgressRefusal.CannotKeep(folder, $"{relative} and the working folder that it is relative to {why}. " +
            "Pass a folder's full path with --data-dir to keep the progress there."));
        if (!ReadAsGiven(folder, full, option))
        {
            throw new StartupException($"Keltrava cannot keep its progress in {full}: its name is not UTF-8 text, so it cannot be read " +
                $"as it was given (each {Unreadable} stands for bytes that are not). Pass another folder with --data-dir to keep the progress there.");
        }
    }

    /// <summary>
    /// The default folder is made from the home, and a user may have none: HOME not set, or empty, and no home in the system's record of
    /// the user. The runtime then makes it from the root, a folder that nobody named, so the player is asked to name one. Linux only, as
    /// <see cref="Unix.RecordedHome"/> is.
    /// </summary>
    /// <param name="folder">The default folder, as the runtime made it.</param>
    /// <exception cref="StartupException">There is no home to make it from.</exception>
    public static void RequireHomeForDefault(string folder)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("XDG_DATA_HOME") is ['/', ..]
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("HOME")) || Unix.RecordedHome(Unix.EffectiveUser) is { Length: > 0 })
            return;
        throw ProgressRefusal.NoHome(Path.GetFullPath(folder), Unix.UserName(Unix.EffectiveUser));
    }

    /// <param name="file">The settings file, as the runtime read it from <paramref name="option"/>.</param>
    /// <exception cref="StartupException">Its name could not be read as it was given, or is relative to a working folder that is gone.</exception>
    public static void RequireSettingsReadAsGiven(string file, string option)
    {
        var full = Full(file, why => new StartupException($"The settings file {file} cannot be read: its name is relative, and the working folder " +
            $"that it is relative to {why}. Give its full path with {option}."));
        if (!ReadAsGiven(file, full, option))
        {
            throw new StartupException($"The settings file {full} cannot be read as it was given: its name is not UTF-8 text (each " +
                $"{Unreadable} stands for bytes that are not). Give it a name in UTF-8, or pass another file with {option}.");
        }
    }

    /// <summary>
    /// The full path of a name. A relative one is found in the working folder, which may have been removed, or be out of reach, while the
    /// shell stood in it; the runtime would then fail in words of its own at the first use of the name.
    /// </summary>
    /// <param name="refusal">The refusal of the name, given why the working folder cannot be had.</param>
    private static string Full(string name, Func<string, StartupException> refusal)
    {
        if (OperatingSystem.IsWindows() || Path.IsPathRooted(name))
            return Path.GetFullPath(name);
        // Read as the runtime reads it, so that the name is the one that the runtime would make.
        return WorkingFolder(out var error) is { } here ? Path.GetFullPath(name, Encoding.UTF8.GetString(here))
            : throw refusal(error == Unix.ENOENT ? "has been removed" : $"cannot be had ({Unix.Describe(error)})");
    }

    private static bool ReadAsGiven(string name, string full, string? option)
    {
        if (OperatingSystem.IsWindows() || !full.Contains(Unreadable))
            return true;
        var source = option is null ? DefaultsSource() is { } variable ? [variable] : null : Argument(option, name);
        return source is { } given && given.All(bytes => Utf8.IsValid(bytes))
            && (Path.IsPathRooted(name) || WorkingFolder(out _) is { } here && Utf8.IsValid(here));
    }

    /// <summary>
    /// The bytes of the option's argument, as "--option VALUE", "--option=VALUE" or "--option:VALUE", or null where they cannot be had.
    /// Every argument is taken as it was given, so one of them gives the name; were none found, the name would be held to every argument.
    /// </summary>
    private static List<byte[]>? Argument(string option, string value)
    {
        if (Entries("/proc/self/cmdline") is not { Count: > 0 } entries)
            return null;
        var flag = Encoding.UTF8.GetBytes(option);
        var found = new List<byte[]>();
        for (var at = 1; at < entries.Count; at++)
        {
            var entry = entries[at];
            if (entry.AsSpan().SequenceEqual(flag) && at + 1 < entries.Count)
                found.Add(entries[at + 1]);
            else if (entry.Length > flag.Length && entry.AsSpan().StartsWith(flag) && entry[flag.Length] is (byte)'=' or (byte)':')
                found.Add(entry[(flag.Length + 1)..]);
        }
        var meant = found.Where(bytes => Encoding.UTF8.GetString(bytes) == value).ToList();
        return meant.Count > 0 ? meant : entries[1..];
    }

    /// <summary>
    /// The bytes that the runtime makes the default folder from: XDG_DATA_HOME when it holds an absolute path, and else the home, which
    /// is HOME where it is set and not empty, and else the home in the system's record of the effective user; null where they cannot be
    /// had. A relative XDG_DATA_HOME is passed over, by the runtime as here.
    /// </summary>
    private static byte[]? DefaultsSource()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(data) && data[0] == '/')
            return Variable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("HOME")) ? Unix.RecordedHome(Unix.EffectiveUser) : Variable("HOME");
    }

    /// <summary>The bytes of a variable that is set, or null where they cannot be had.</summary>
    private static byte[]? Variable(string name)
    {
        var prefix = Encoding.ASCII.GetBytes(name + "=");
        return Entries("/proc/self/environ")?.FirstOrDefault(entry => entry.AsSpan().StartsWith(prefix))?[prefix.Length..];
    }

    /// <summary>The bytes of the working folder's whole name, however long, or null with the system's reason.</summary>
    private static byte[]? WorkingFolder(out int error)
    {
        const int ERANGE = 34;
        var buffer = new byte[4096];
        while (getcwd(buffer, (nuint)buffer.Length) == 0)
        {
            if ((error = Marshal.GetLastPInvokeError()) != ERANGE)
                return null;
            buffer = new byte[buffer.Length * 2];
        }
        error = Unix.NoError;
        return buffer[..Array.IndexOf(buffer, (byte)0)];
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
