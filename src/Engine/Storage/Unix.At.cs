using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The calls that act on a name in a folder that is held open, rather than on a path, which the system would walk again and which anyone
/// who may rename a folder on the way could turn meanwhile. A folder is held from the moment it is looked at until what is done in it is
/// done, so a check and its act concern the same folder. Linux holds a folder without opening it for reading (O_PATH), and so holds one
/// that may be entered but not listed; macOS holds it for search only. Each gives the error number of the call, 0 when it succeeded.
/// </summary>
internal static partial class Unix
{
    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    private static int NoFollow => OperatingSystem.IsMacOS() ? 0x100 : IsArm ? 0x8000 : 0x20000;

    private static int Directory => OperatingSystem.IsMacOS() ? 0x100000 : IsArm ? 0x4000 : 0x10000;

    private static int CloseOnStart => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int Create => OperatingSystem.IsMacOS() ? 0x200 : 0x40;

    private static int Exclusive => OperatingSystem.IsMacOS() ? 0x800 : 0x80;

    private const int WriteOnly = 1;

    /// <summary>A name held only as a place, never opened for reading or writing: Linux's O_PATH.</summary>
    private const int PlaceOnly = 0x200000;

    /// <summary>A folder held only as a place: O_PATH on Linux, and O_SEARCH (O_EXEC with O_DIRECTORY) on macOS.</summary>
    private static int Held => OperatingSystem.IsMacOS() ? 0x40000000 | Directory : PlaceOnly | Directory;

    private static int NotFollowedAt => OperatingSystem.IsMacOS() ? 0x20 : DoNotFollow;

    private static int RemovesFolder => OperatingSystem.IsMacOS() ? 0x80 : 0x200;

    /// <summary>The root folder, held.</summary>
    public static int HoldRoot(out SafeFileHandle root) => Opened(open("/", Held | CloseOnStart), out root);

    /// <summary>Holds the folder at a path, as the system reaches it: "." holds the working folder, whatever has become of its name.</summary>
    public static int HoldFolder(string path, out SafeFileHandle held) => Opened(Retried(() => open(path, Held | CloseOnStart)), out held);

    /// <summary>
    /// Holds the folder at a name in a held folder; a link there is not followed (ELOOP, or ENOTDIR where the system says so), and
    /// anything but a folder is refused with ENOTDIR. ".." holds the folder above, as the system walks it.
    /// </summary>
    public static int HoldFolder(SafeFileHandle folder, string name, out SafeFileHandle held) =>
        Opened(Retried(() => openat(folder, name, Held | NoFollow | CloseOnStart, 0)), out held);

    /// <summary>
    /// A second handle of a folder held, which the caller disposes of; the first stays as it is. macOS passes a variadic argument where a
    /// plain call does not put it, so there the folder is held again from itself.
    /// </summary>
    public static int Duplicate(SafeFileHandle folder, out SafeFileHandle copy) => OperatingSystem.IsMacOS()
        ? Opened(Retried(() => openat(folder, ".", Held | CloseOnStart, 0)), out copy)
        : Opened(fcntl(folder, DuplicateClosedOnStart, 0), out copy);

    /// <summary>Linux's F_DUPFD_CLOEXEC.</summary>
    private const int DuplicateClosedOnStart = 1030;

    /// <summary>What <see cref="Look"/> answers when the name changed while it was looked at: a folder or a link put in the place of another.</summary>
    public const int Changed = -1;

    /// <summary>
    /// What lies at a name in a held folder, a link there not followed, told of one and the same thing: a folder is held as it is
    /// looked at, and a link's words are read from the link that was looked at. Linux holds the name itself (O_PATH) and asks it; macOS
    /// looks again after, and answers <see cref="Changed"/> where the name was given to something else meanwhile.
    /// </summary>
    /// <param name="folder">Where the name lies.</param>
    /// <param name="held">A folder at the name, held; else null.</param>
    /// <param name="words">The words of a link at the name; else null.</param>
    /// <param name="beforeWords">What is to be done once a link has been looked at, just before its words are read.</param>
    public static int Look(SafeFileHandle folder, string name, out Entry entry, out SafeFileHandle? held, out byte[]? words, Action? beforeWords = null)
    {
        (held, words) = (null, null);
        if (OperatingSystem.IsMacOS())
            return LookOnMac(folder, name, out entry, out held, out words, beforeWords);
        var opened = Opened(Retried(() => openat(folder, name, PlaceOnly | NoFollow | CloseOnStart, 0)), out var place);
        if (opened != NoError)
        {
            place.Dispose();
            entry = default;
            return opened;
        }
        var looked = Inspect(place, out entry);
        if (looked == NoError && entry.Kind == Occupant.Folder)
        {
            held = place;
            return NoError;
        }
        if (looked == NoError && entry.Kind == Occupant.Link)
        {
            // The words of the very link held: Linux reads them from a link held with O_PATH when it is given no name.
            beforeWords?.Invoke();
            looked = ReadLinkAt(place, "", out var read);
            words = looked == NoError ? read : null;
        }
        place.Dispose();
        return looked;
    }

    private static int LookOnMac(SafeFileHandle folder, string name, out Entry entry, out SafeFileHandle? held, out byte[]? words, Action? beforeWords)
    {
        (held, words) = (null, null);
        var looked = InspectAt(folder, name, out entry);
        if (looked != NoError || entry.Kind is not (Occupant.Folder or Occupant.Link))
            return looked;
        if (entry.Kind == Occupant.Folder)
        {
            var opened = HoldFolder(folder, name, out var folderHeld);
            if (opened == NoError && Inspect(folderHeld, out var seen) == NoError && seen.Identity == entry.Identity)
            {
                held = folderHeld;
                return NoError;
            }
            folderHeld.Dispose();
            return opened == NoError || opened == ELOOP || opened == ENOTDIR ? Changed : opened;
        }
        beforeWords?.Invoke();
        var read = ReadLinkAt(folder, name, out var linkWords);
        if (read != NoError)
            return read == EINVAL ? Changed : read;
        if (InspectAt(folder, name, out var again) != NoError || (again.Device, again.Inode, again.Owner) != (entry.Device, entry.Inode, entry.Owner))
            return Changed;
        words = linkWords;
        return NoError;
    }

    public const int ENOTDIR = 20;

    /// <summary>
    /// Whether a name in a held folder still leads to the very file of that identity, a link there not followed: the look just before an
    /// act on what was found there, made or kept.
    /// </summary>
    public static bool IsStill(SafeFileHandle folder, string name, (ulong Device, ulong Inode) identity) =>
        InspectAt(folder, name, out var there) == NoError && there.Identity == identity;

    /// <summary>What lies at a name in a held folder, a link there not followed; or, following links from that folder, what they lead to.</summary>
    public static int InspectAt(SafeFileHandle folder, string name, out Entry entry, bool followLinks = false)
    {
        if (OperatingSystem.IsMacOS())
        {
            MacStatus stat;
            var flags = followLinks ? 0 : NotFollowedAt;
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                ? fstatat_x64(folder, name, out stat, flags)
                : fstatat_arm64(folder, name, out stat, flags);
            return Described(result, stat, out entry);
        }
        var added = false;
        folder.DangerousAddRef(ref added);
        try
        {
            return Described(Statx((int)folder.DangerousGetHandle(), name, followLinks ? 0 : DoNotFollow, out var status), status, out entry);
        }
        finally
        {
            if (added)
                folder.DangerousRelease();
        }
    }

    /// <summary>The words of the link at a name in a held folder, as the bytes that they are.</summary>
    public static int ReadLinkAt(SafeFileHandle folder, string name, out byte[] words)
    {
        var buffer = new byte[4096];
        var length = readlinkat(folder, name, buffer, (nuint)buffer.Length);
        words = length < 0 ? [] : buffer[..(int)length];
        return length < 0 ? Marshal.GetLastPInvokeError() : NoError;
    }

    /// <summary>
    /// Opens the file at a name in a held folder for reading: never through a link (ELOOP), and without waiting for the writer of a pipe.
    /// What was opened is to be looked at before it is read.
    /// </summary>
    public static int OpenToRead(SafeFileHandle folder, string name, out SafeFileHandle file) =>
        Opened(Retried(() => openat(folder, name, NoFollow | NonBlocking | CloseOnStart, 0)), out file);

    /// <summary>Opens a file by its path for reading, following links, without waiting for the writer of a pipe.</summary>
    public static int OpenToRead(string path, out SafeFileHandle file) =>
        Opened(Retried(() => open(path, NonBlocking | CloseOnStart)), out file);

    /// <summary>Makes a new file at a free name in a held folder and opens it for writing; whatever lies at the name, a link too, fails it (EEXIST).</summary>
    public static int MakeFileAt(SafeFileHandle folder, string name, uint mode, out SafeFileHandle file) =>
        Opened(Retried(() => openat(folder, name, WriteOnly | Create | Exclusive | NoFollow | CloseOnStart, mode)), out file);

    /// <summary>Makes a folder at a name in a held folder, which all may enter and write as far as the process's mask lets them.</summary>
    public static int MakeFolderAt(SafeFileHandle folder, string name) => mkdirat(folder, name, 0x1FF) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>Gives what lies at a name another name, in the same held folder or another on the same disk, replacing what lies there.</summary>
    public static int RenameAt(SafeFileHandle from, string fromName, SafeFileHandle to, string toName) =>
        renameat(from, fromName, to, toName) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>
    /// The same, where the new name must be free: EEXIST where anything lies there. A disk that cannot tell in the rename itself, as some
    /// do not, is asked first.
    /// </summary>
    public static int RenameFree(SafeFileHandle from, string fromName, SafeFileHandle to, string toName)
    {
        int result;
        try
        {
            result = OperatingSystem.IsMacOS() ? renameatx_np(from, fromName, to, toName, 0x4) : renameat2(from, fromName, to, toName, 0x1);
        }
        catch (EntryPointNotFoundException)
        {
            result = -2;
        }
        var error = result == -2 ? EINVAL : result < 0 ? Marshal.GetLastPInvokeError() : NoError;
        if (error != EINVAL && error != ENOSYS)
            return error;
        return InspectAt(to, toName, out _) is var looked && looked == NoError ? EEXIST : looked != ENOENT ? looked : RenameAt(from, fromName, to, toName);
    }

    /// <summary>Takes away a name in a held folder: a file, a link, a pipe or a device, or, with <paramref name="folder"/>, an empty folder.</summary>
    public static int RemoveAt(SafeFileHandle at, string name, bool folder) =>
        unlinkat(at, name, folder ? RemovesFolder : 0) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>Gives what lies at a name a second name on the same disk; a link there is given one itself, not followed.</summary>
    public static int LinkAt(SafeFileHandle from, string fromName, SafeFileHandle to, string toName) =>
        linkat(from, fromName, to, toName, 0) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>Makes a link at a free name in a held folder, with the words given as the bytes that they are.</summary>
    public static int MakeLinkAt(byte[] words, SafeFileHandle folder, string name) =>
        symlinkat([.. words, 0], folder, name) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>Whether files may be made and removed in a held folder: <see cref="EROFS"/> on a disk mounted read-only.</summary>
    public static int CheckWritable(SafeFileHandle folder) => faccessat(folder, ".", MayWrite | MayEnter, 0) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    /// <summary>Gives an open file an owner and a group; -1 for either keeps it.</summary>
    public static int ChangeOwner(SafeFileHandle file, uint owner, uint group) => fchown(file, owner, group) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    private static int Opened(int descriptor, out SafeFileHandle file)
    {
        var error = descriptor < 0 ? Marshal.GetLastPInvokeError() : NoError;
        file = new SafeFileHandle(descriptor, ownsHandle: true);
        return error;
    }

    /// <summary>An open that a signal broke off is made again.</summary>
    private static int Retried(Func<int> open)
    {
        int descriptor;
        do
            descriptor = open();
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == EINTR);
        return descriptor;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int openat(SafeFileHandle folder, string name, int flags, uint mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint readlinkat(SafeFileHandle folder, string name, byte[] buffer, nuint size);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkdirat(SafeFileHandle folder, string name, uint mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameat(SafeFileHandle from, string fromName, SafeFileHandle to, string toName);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameat2(SafeFileHandle from, string fromName, SafeFileHandle to, string toName, uint flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameatx_np(SafeFileHandle from, string fromName, SafeFileHandle to, string toName, uint flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unlinkat(SafeFileHandle folder, string name, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int linkat(SafeFileHandle from, string fromName, SafeFileHandle to, string toName, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int symlinkat(byte[] words, SafeFileHandle folder, string name);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int faccessat(SafeFileHandle folder, string name, int mode, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(SafeFileHandle file, int command, int argument);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fchown(SafeFileHandle file, uint owner, uint group);

    [LibraryImport("libc", EntryPoint = "fstatat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int fstatat_x64(SafeFileHandle folder, string name, out MacStatus status, int flags);

    [LibraryImport("libc", EntryPoint = "fstatat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int fstatat_arm64(SafeFileHandle folder, string name, out MacStatus status, int flags);
}
