using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// What lies at a name or behind an open file: its kind, owner, identity and whether it is immutable or append-only. Each system, and on macOS each
/// processor, answers through its own entry point and layout.
/// </summary>
internal static partial class Unix
{
    /// <summary>The kind bits of a mode, the same on every Unix.</summary>
    private const int KindMask = 0xF000;

    /// <summary>The mode's sticky bit, the same on every Unix.</summary>
    private const int StickyBit = 0x200;

    private const int DoNotFollow = 0x100;
    private const int OfTheFileItself = 0x1000;

    /// <summary>The kind, the permissions, the owner and group and the inode; the device is always told.</summary>
    private const int WhatToTell = 0x1 | 0x2 | 0x8 | 0x10 | 0x100;

    private const ulong LinuxImmutable = 0x10;
    private const ulong LinuxAppendOnly = 0x20;
    private const uint MacImmutable = 0x2 | 0x20000;
    private const uint MacAppendOnly = 0x4 | 0x40000;

    /// <summary>AT_FDCWD, which makes a call read a name that is not absolute from the working folder: -100 on Linux, -2 on macOS.</summary>
    private static int AtWorkingFolder => OperatingSystem.IsMacOS() ? -2 : -100;

    /// <summary>
    /// Whether the C library has statx, as one older than 2.28 does not; without it the kernel is asked itself. A fact of the machine,
    /// found once, by the name and from the place that the calls below are bound by.
    /// </summary>
    private static readonly bool LibraryHasStatx = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
        && NativeLibrary.TryLoad("libc", typeof(Unix).Assembly, searchPath: null, out var library) && NativeLibrary.TryGetExport(library, "statx", out _);

    /// <summary>What lies at the name itself, a link not followed; or, following links, what they lead to.</summary>
    public static int Inspect(string path, out Entry entry, bool followLinks = false)
    {
        if (OperatingSystem.IsMacOS())
        {
            MacStatus stat;
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                ? followLinks ? stat_x64(path, out stat) : lstat_x64(path, out stat)
                : followLinks ? stat_arm64(path, out stat) : lstat_arm64(path, out stat);
            return Described(result, stat, out entry);
        }
        return Described(Statx(AtWorkingFolder, path, followLinks ? 0 : DoNotFollow, out var status), status, out entry);
    }

    /// <summary>What an open file is.</summary>
    public static int Inspect(SafeFileHandle file, out Entry entry)
    {
        if (OperatingSystem.IsMacOS())
        {
            MacStatus stat;
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat_x64(file, out stat) : fstat_arm64(file, out stat);
            return Described(result, stat, out entry);
        }
        var added = false;
        file.DangerousAddRef(ref added);
        try
        {
            return Described(Statx((int)file.DangerousGetHandle(), "", OfTheFileItself, out var status), status, out entry);
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    private static int Statx(int folder, string path, int flags, out LinuxStatus status)
    {
        if (LibraryHasStatx)
            return statx(folder, path, flags, WhatToTell, out status);
        // A kernel older than 4.11, which has no statx either, answers ENOSYS, and the name is refused as one that cannot be looked at.
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => syscall(332, folder, path, flags, WhatToTell, out status),
            Architecture.Arm64 => syscall(291, folder, path, flags, WhatToTell, out status),
            Architecture.X86 => syscall(383, folder, path, flags, WhatToTell, out status),
            Architecture.Arm => syscall(397, folder, path, flags, WhatToTell, out status),
            _ => Unanswered(out status),
        };
    }

    private static int Unanswered(out LinuxStatus status)
    {
        status = default;
        Marshal.SetLastPInvokeError(ENOSYS);
        return -1;
    }

    private static int Described(int result, LinuxStatus status, out Entry entry)
    {
        entry = new Entry(KindOf(status.Mode), status.Owner, ((ulong)status.DeviceMajor << 32) | status.DeviceMinor, status.Inode,
            (status.Attributes & LinuxImmutable) != 0, (status.Attributes & LinuxAppendOnly) != 0, (status.Mode & StickyBit) != 0)
        {
            Group = status.Group,
            Permissions = (UnixFileMode)(status.Mode & ~KindMask),
        };
        return result < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    private static int Described(int result, MacStatus stat, out Entry entry)
    {
        entry = new Entry(KindOf(stat.Mode), stat.Owner, (uint)stat.Device, stat.Inode, (stat.Flags & MacImmutable) != 0, (stat.Flags & MacAppendOnly) != 0,
            (stat.Mode & StickyBit) != 0)
        {
            Group = stat.Group,
            Permissions = (UnixFileMode)(stat.Mode & ~KindMask),
        };
        return result < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    private static Occupant KindOf(ushort mode) => (mode & KindMask) switch
    {
        0x8000 => Occupant.File,
        0x4000 => Occupant.Folder,
        0xA000 => Occupant.Link,
        0x1000 => Occupant.Pipe,
        0xC000 => Occupant.Socket,
        _ => Occupant.Device,
    };

    /// <param name="Device">With <see cref="Inode"/>, which file it is: two names with both equal name one file.</param>
    /// <param name="Immutable">Nothing in it may be changed, by anyone, until the flag is taken away.</param>
    /// <param name="AppendOnly">Of a folder: names may be added to it, but none removed or replaced, by anyone, until the flag is taken away.</param>
    /// <param name="Sticky">Of a folder: a name in it may be removed or replaced only by the owner of what it names, of the folder, or root.</param>
    public readonly record struct Entry(Occupant Kind, uint Owner, ulong Device, ulong Inode, bool Immutable, bool AppendOnly, bool Sticky)
    {
        /// <summary>Which file it is, on which disk: two names with the same lead to one file.</summary>
        public (ulong Device, ulong Inode) Identity => (Device, Inode);

        public uint Group { get; init; }

        /// <summary>The permissions, with the set-user, set-group and sticky bits.</summary>
        public UnixFileMode Permissions { get; init; }

        /// <summary>The flag that keeps anyone from replacing it, as a line names it: "immutable" or "append-only"; else null.</summary>
        public string? Flag => Immutable ? "immutable" : AppendOnly ? "append-only" : null;
    }

    /// <summary>The parts of Linux's struct statx that are read; its layout is the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxStatus
    {
        [FieldOffset(8)]
        public ulong Attributes;

        [FieldOffset(20)]
        public uint Owner;

        [FieldOffset(24)]
        public uint Group;

        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Inode;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;
    }

    /// <summary>
    /// The parts of macOS's struct stat with 64-bit inodes that are read. It is what the plain names give on arm64, while on Intel
    /// they give the old layout (mode at 8, owner at 12) and this one comes through the names with $INODE64.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 144)]
    private struct MacStatus
    {
        [FieldOffset(0)]
        public int Device;

        [FieldOffset(4)]
        public ushort Mode;

        [FieldOffset(8)]
        public ulong Inode;

        [FieldOffset(16)]
        public uint Owner;

        [FieldOffset(20)]
        public uint Group;

        [FieldOffset(116)]
        public uint Flags;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, int mask, out LinuxStatus status);

    /// <summary>The kernel's statx, where the C library has none; every argument is a word, as the call wants.</summary>
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int syscall(nint number, nint folder, string path, nint flags, nint mask, out LinuxStatus status);

    [LibraryImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int lstat_x64(string path, out MacStatus status);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat_x64(string path, out MacStatus status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int fstat_x64(SafeFileHandle file, out MacStatus status);

    [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int lstat_arm64(string path, out MacStatus status);

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat_arm64(string path, out MacStatus status);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int fstat_arm64(SafeFileHandle file, out MacStatus status);
}
