using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The names in a folder, read from the folder itself as it is held open, and the calls that act on those names as the bytes that they
/// are. The base library lists only by a path, and gives names as text, which a name that is not UTF-8 does not survive; Linux's
/// getdents64, which it does not offer, reads the very folder opened. Linux only: macOS answers <see cref="ENOSYS"/>.
/// </summary>
internal static partial class Unix
{
    /// <summary>What unlinkat gives, on Linux, for a folder asked to be removed as a file.</summary>
    public const int EISDIR = 21;

    public static int ENOTEMPTY => OperatingSystem.IsMacOS() ? 66 : 39;

    /// <summary>A folder's kind, as a listing tells it (DT_DIR).</summary>
    private const byte ListedFolder = 4;

    /// <summary>Where a listed entry's parts lie, the same on every processor, in its own byte order: its length, its kind and its name, which ends in a zero.</summary>
    private const int EntryLength = 16;
    private const int EntryKind = 18;
    private const int EntryName = 19;

    /// <summary>
    /// Opens the folder at a name in a held folder to list it: a link there is not followed (ELOOP), and anything but a folder is
    /// refused (ENOTDIR). "." opens the held folder itself.
    /// </summary>
    public static int OpenToList(SafeFileHandle folder, byte[] name, out SafeFileHandle opened) =>
        Opened(Retried(() => openat_named(folder, Terminated(name), Directory | NoFollow | CloseOnStart, 0)), out opened);

    /// <summary>
    /// The names in a folder opened to list it, without "." and "..", each with whether the disk told it as a folder: a hint, since
    /// anyone who may write the folder can put something else at the name the moment after.
    /// </summary>
    public static int ListOpened(SafeFileHandle opened, out List<(byte[] Name, bool Folder)> names)
    {
        names = [];
        var number = OperatingSystem.IsLinux() ? RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.Arm => 217,
            Architecture.Arm64 => 61,
            Architecture.X86 => 220,
            _ => 0,
        } : 0;
        if (number == 0)
            return ENOSYS;
        var buffer = new byte[32 * 1024];
        while (true)
        {
            var read = getdents64(number, opened, buffer, buffer.Length);
            if (read < 0 && Marshal.GetLastPInvokeError() == EINTR)
                continue;
            if (read <= 0)
                return read < 0 ? Marshal.GetLastPInvokeError() : NoError;
            for (var at = 0; at < read; at += MemoryMarshal.Read<ushort>(buffer.AsSpan(at + EntryLength)))
            {
                var entry = buffer.AsSpan(at, MemoryMarshal.Read<ushort>(buffer.AsSpan(at + EntryLength)));
                var name = entry[EntryName..];
                name = name[..name.IndexOf((byte)0)];
                if (!name.SequenceEqual("."u8) && !name.SequenceEqual(".."u8))
                    names.Add((name.ToArray(), entry[EntryKind] == ListedFolder));
            }
        }
    }

    /// <summary>Takes away a name in a held folder, given as its bytes; see <see cref="RemoveAt(SafeFileHandle, string, bool)"/>.</summary>
    public static int RemoveAt(SafeFileHandle at, byte[] name, bool folder) =>
        unlinkat_named(at, Terminated(name), folder ? RemovesFolder : 0) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    private static byte[] Terminated(byte[] name) => [.. name, 0];

    /// <summary>Linux's getdents64, asked of the kernel itself, as the C library offers it only from 2.30 on.</summary>
    [LibraryImport("libc", EntryPoint = "syscall", SetLastError = true)]
    private static partial nint getdents64(nint number, SafeFileHandle folder, byte[] buffer, nint size);

    [LibraryImport("libc", EntryPoint = "openat", SetLastError = true)]
    private static partial int openat_named(SafeFileHandle folder, byte[] name, int flags, uint mode);

    [LibraryImport("libc", EntryPoint = "unlinkat", SetLastError = true)]
    private static partial int unlinkat_named(SafeFileHandle folder, byte[] name, int flags);
}
