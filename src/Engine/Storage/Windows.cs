using System.Runtime.InteropServices;

namespace Keltrava.Engine.Storage;

/// <summary>The one call of Windows that the base library does not make, a second name for a file, and how long a path may be.</summary>
internal static partial class Windows
{
    /// <summary>The longest path, in characters and with its ending zero as on Linux and macOS, and the longest name.</summary>
    public static (int Path, int Name) Limits => (short.MaxValue, 255);

    /// <summary>
    /// Gives a file a second name on the same disk, as NTFS allows; false on a disk that has no such names, such as FAT, exFAT or a
    /// network share.
    /// </summary>
    public static bool Link(string from, string to) => CreateHardLinkW(to, from, IntPtr.Zero);

    [LibraryImport("kernel32", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CreateHardLinkW(string link, string existing, nint security);
}
