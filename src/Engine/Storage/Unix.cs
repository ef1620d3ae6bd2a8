using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The few calls of Linux and macOS that the base library does not make: what kind of thing lies at a name, an open that never waits
/// for a pipe's other end, a lock that says why it fails, and whether a folder may be written. Each gives the error number of the
/// call, 0 when it succeeded.
/// </summary>
internal static partial class Unix
{
    public const int NoError = 0;
    public const int EPERM = 1;
    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int EACCES = 13;
    public const int EROFS = 30;

    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;
    private const int MayWrite = 2;
    private const int MayEnter = 1;

    /// <summary>The kind bits of a mode, the same on every Unix.</summary>
    private const int KindMask = 0xF000;

    /// <summary>The errors of a lock that another process holds; the same number on each system as EAGAIN.</summary>
    public static int EWOULDBLOCK => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Opens without waiting for a writer, should the name be a pipe, and keeps the file from programs that it starts.</summary>
    private static int OpenFlags => OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;

    public static uint EffectiveUser => geteuid();

    /// <summary>What lies at the name itself, a link not followed.</summary>
    public static int Inspect(string path, out Entry entry) => OperatingSystem.IsMacOS()
        ? Described(lstat(path, out var stat), stat.Mode, stat.Owner, out entry)
        : Described(statx(AtWorkingFolder, path, DoNotFollow, WhatToTell, out var status), status.Mode, status.Owner, out entry);

    /// <summary>What an open file is.</summary>
    public static int Inspect(SafeFileHandle file, out Entry entry) => OperatingSystem.IsMacOS()
        ? Described(fstat(file, out var stat), stat.Mode, stat.Owner, out entry)
        : Described(statx((int)file.DangerousGetHandle(), "", OfTheFileItself, WhatToTell, out var status), status.Mode, status.Owner, out entry);

    /// <summary>Opens an existing file for reading only, which is all that a lock needs, and never waits on a pipe.</summary>
    public static int OpenForLock(string path, out SafeFileHandle file)
    {
        int descriptor;
        do
            descriptor = open(path, OpenFlags);
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == EINTR);
        file = new SafeFileHandle(descriptor, ownsHandle: true);
        return descriptor < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    /// <summary>Takes the file's lock, or fails at once with <see cref="EWOULDBLOCK"/> when another process holds it.</summary>
    public static int Lock(SafeFileHandle file)
    {
        int result;
        do
            result = flock(file, LockExclusive | LockWithoutWaiting);
        while (result < 0 && Marshal.GetLastPInvokeError() == EINTR);
        return result < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    /// <summary>Whether files may be made and removed in the folder: <see cref="EROFS"/> on a disk mounted read-only.</summary>
    public static int CheckWritable(string folder) => access(folder, MayWrite | MayEnter) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>The name of a user, or its number when the system does not list it.</summary>
    public static string UserName(uint user)
    {
        try
        {
            return File.ReadLines("/etc/passwd").Select(line => line.Split(':')).FirstOrDefault(fields => fields.Length > 2
                && fields[2] == user.ToString(System.Globalization.CultureInfo.InvariantCulture))?[0] ?? $"user {user}";
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return $"user {user}";
        }
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static int Described(int result, ushort mode, uint owner, out Entry entry)
    {
        entry = new Entry(
            (mode & KindMask) switch
            {
                0x8000 => Occupant.File,
                0x4000 => Occupant.Folder,
                0xA000 => Occupant.Link,
                0x1000 => Occupant.Pipe,
                0xC000 => Occupant.Socket,
                _ => Occupant.Device,
            },
            owner);
        return result < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    public readonly record struct Entry(Occupant Kind, uint Owner);

    private const int AtWorkingFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int OfTheFileItself = 0x1000;

    /// <summary>The kind, the permissions and the owner.</summary>
    private const uint WhatToTell = 0x1 | 0x2 | 0x8;

    /// <summary>The parts of Linux's answer that are read; its layout is the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxStatus
    {
        [FieldOffset(20)]
        public uint Owner;

        [FieldOffset(28)]
        public ushort Mode;
    }

    /// <summary>The parts of the answer of macOS on 64-bit processors that are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 144)]
    private struct MacStatus
    {
        [FieldOffset(4)]
        public ushort Mode;

        [FieldOffset(16)]
        public uint Owner;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, out LinuxStatus status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int lstat(string path, out MacStatus status);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fstat(SafeFileHandle file, out MacStatus status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle file, int operation);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
