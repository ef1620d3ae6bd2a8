using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The few calls of Linux and macOS that the base library does not make: what lies at a name (see Unix.Status.cs), the calls that act on
/// a name in a folder held open (see Unix.At.cs), a lock that says why it fails, how long a path may be, and a user's name and home. Each
/// gives the error number of the call, 0 when it succeeded.
/// </summary>
internal static partial class Unix
{
    public const int NoError = 0;
    public const int EPERM = 1;
    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int EACCES = 13;
    public const int EEXIST = 17;
    public const int EINVAL = 22;
    public const int EROFS = 30;

    /// <summary>A link that leads round to itself, or through more links than the system follows.</summary>
    public static int ELOOP => OperatingSystem.IsMacOS() ? 62 : 40;

    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;
    private const int MayWrite = 2;
    private const int MayEnter = 1;
    private const int ERANGE = 34;

    /// <summary>The errors of a lock that another process holds; the same number on each system as EAGAIN.</summary>
    public static int EWOULDBLOCK => OperatingSystem.IsMacOS() ? 35 : 11;

    public static int ENOSYS => OperatingSystem.IsMacOS() ? 78 : 38;

    /// <summary>The errors of a disk that keeps no locks.</summary>
    public static int[] LocksNotKept => OperatingSystem.IsMacOS() ? [77, 45, 102, EINVAL] : [37, 95, EINVAL];

    public static uint EffectiveUser => geteuid();

    /// <summary>Takes the file's lock, or fails at once with <see cref="EWOULDBLOCK"/> when another process holds it.</summary>
    public static int Lock(SafeFileHandle file)
    {
        int result;
        do
            result = flock(file, LockExclusive | LockWithoutWaiting);
        while (result < 0 && Marshal.GetLastPInvokeError() == EINTR);
        return result < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    /// <summary>
    /// The longest path, in bytes and with its ending zero, that the system takes in one call, and the longest name that the disk of
    /// the folder takes, in bytes. Where the system does not tell, what Linux and macOS have: 4096 and 1024, and 255 for a name.
    /// </summary>
    public static (int Path, int Name) Limits(string folder)
    {
        var (pathLimit, nameLimit) = OperatingSystem.IsMacOS() ? (5, 4) : (4, 3);
        var path = pathconf(folder, pathLimit);
        var name = pathconf(folder, nameLimit);
        return (path is > 0 and < int.MaxValue ? (int)path : OperatingSystem.IsMacOS() ? 1024 : 4096,
            name is > 0 and < int.MaxValue ? (int)name : 255);
    }

    /// <summary>The name of a user as the system knows it, from whatever directory it keeps them in; else its number.</summary>
    public static string UserName(uint user) =>
        FromRecord(user, record => Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(record)) is { Length: > 0 } name ? name : null) ?? $"user {user}";

    /// <summary>
    /// The bytes of a user's home as the system's record of the user holds them, which need not be UTF-8; null where there is none.
    /// Linux only: on macOS the home lies elsewhere in the record.
    /// </summary>
    public static byte[]? RecordedHome(uint user)
    {
        // After three pointers and two numbers: the name, the password, the user and group, the comment.
        var home = 3 * IntPtr.Size + 2 * sizeof(uint);
        return OperatingSystem.IsLinux() ? FromRecord(user, record => Marshal.ReadIntPtr(record, home) is var text && text != IntPtr.Zero ? Bytes(text) : null) : null;

        static byte[] Bytes(nint text)
        {
            var length = 0;
            while (Marshal.ReadByte(text, length) != 0)
                length++;
            var bytes = new byte[length];
            Marshal.Copy(text, bytes, 0, length);
            return bytes;
        }
    }

    /// <summary>What <paramref name="read"/> takes from the system's record of a user, while the record is had; null where there is none.</summary>
    private static T? FromRecord<T>(uint user, Func<nint, T?> read) where T : class
    {
        // The record comes first in the memory: it is 48 bytes on Linux and 72 on macOS, and the strings that it points to follow it.
        const int Record = 128;
        for (var size = 1024; size <= 1 << 20; size *= 4)
        {
            var memory = Marshal.AllocHGlobal(Record + size);
            try
            {
                var found = IntPtr.Zero;
                var error = getpwuid_r(user, memory, memory + Record, (nuint)size, ref found);
                if (error == ERANGE)
                    continue;
                return error == NoError && found != IntPtr.Zero ? read(found) : null;
            }
            finally
            {
                Marshal.FreeHGlobal(memory);
            }
        }
        return null;
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>Bytes that the system gave as the text that they are, where they are UTF-8; else null.</summary>
    public static string? Text(byte[] bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle file, int operation);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint pathconf(string path, int name);

    [LibraryImport("libc")]
    private static partial int getpwuid_r(uint user, nint entry, nint buffer, nuint size, ref nint found);

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
