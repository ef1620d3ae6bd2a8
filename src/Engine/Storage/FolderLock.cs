using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Keeps every other copy of the game out of a data folder while it is held, whoever runs that copy; a copy plays only while it
/// holds the lock. It is the system's lock on the file <see cref="FileName"/>, which ends with the process however that ends. The file
/// itself stays when the run ends: removed while another copy holds its lock, it would let a third copy in. Only a start that is
/// refused takes away the file that it made itself (see <see cref="Withdraw"/>).
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    /// <summary>Another process holds the file open without sharing it.</summary>
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>How often a name that changes between a look at it and its opening, as when another copy makes it meanwhile, is tried.</summary>
    private const int Attempts = 5;

    private readonly SafeHandle file;

    /// <summary>The folder held in which this start made the lock's file, and which file it is; null where it found one.</summary>
    private readonly (SafeFileHandle Folder, (ulong Device, ulong Inode) Identity)? made;

    private FolderLock(SafeHandle file, (SafeFileHandle, (ulong, ulong))? made = null) => (this.file, this.made) = (file, made);

    /// <summary>Takes the lock of a folder that exists, making its file if it is not there yet.</summary>
    /// <param name="folder">The folder's full path.</param>
    /// <param name="held">The folder, held, in which the lock's file is looked at, made and opened; null on Windows.</param>
    /// <exception cref="StartupException">It cannot be held: the one line says why, and what may safely be done.</exception>
    public static FolderLock Take(string folder, SafeFileHandle? held) =>
        held is null ? TakeOnWindows(folder, Path.Combine(folder, FileName)) : TakeOnUnix(folder, held, Path.Combine(folder, FileName));

    public void Dispose() => file.Dispose();

    /// <summary>
    /// Lets go of the lock of a start that is refused once it holds it, and leaves the lock's file as the start found it: one that this
    /// start made is taken away, and one that it found stays.
    /// </summary>
    /// <remarks>
    /// The file is removed while this start still holds its lock, and only where the name still leads to that very file; never after
    /// letting go, when another copy may hold it. Another copy that tries the lock meanwhile is told that the game is running. One that
    /// opened the file before it was removed and takes the lock once this start has let go finds, as every copy looks once it holds a
    /// lock, that the name no longer leads to the file that it locked, and looks again (see <see cref="TakeOnUnix"/>): no two copies
    /// ever both hold the folder. On Windows the file stays: it cannot be removed while it is open without sharing, and once it is let
    /// go another copy may hold it.
    /// </remarks>
    public void Withdraw()
    {
        if (made is (var folder, var identity) && !folder.IsClosed)
            RemoveMade(folder, identity);
        file.Dispose();
    }

    /// <summary>Takes away the lock's file that this start made, from the folder held, only where the name still leads to that very file.</summary>
    private static void RemoveMade(SafeFileHandle folder, (ulong Device, ulong Inode) made)
    {
        DataFolder.Acting($"remove {FileName}");
        if (Unix.IsStill(folder, FileName, made))
            Unix.RemoveAt(folder, FileName, folder: false);
    }

    /// <summary>
    /// Only a file or a pipe is opened, and for reading only, without waiting for a pipe's writer: so a lock that the player may not
    /// write, as one that a run by root left, is held as well as any. What is neither is no lock of any copy's, and may be removed.
    /// </summary>
    private static FolderLock TakeOnUnix(string folder, SafeFileHandle held, string path)
    {
        var reason = "";
        (ulong Device, ulong Inode)? made = null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var looked = Unix.Look(held, FileName, out var entry, out var aFolder, out _);
            aFolder?.Dispose();
            if (looked == Unix.ENOENT)
            {
                reason = Make(folder, held, path, ref made);
                continue;
            }
            if (looked == Unix.EACCES)
                throw ProgressRefusal.NotEntered(folder, folder);
            if (looked != Unix.NoError)
                throw Refusal($"{path} cannot be looked at ({Unix.Describe(looked)}). {ProgressRefusal.ElsewhereAlone}");
            if (entry.Kind is not (Occupant.File or Occupant.Pipe))
                throw NotALock(path, entry.Kind);

            // A link put in its place meanwhile is not followed (ELOOP), and a name removed meanwhile is looked at again.
            var opened = Unix.OpenToRead(held, FileName, out var file);
            if (opened is Unix.EACCES or Unix.EPERM)
            {
                file.Dispose();
                throw Unreadable(path, entry.Owner);
            }
            if (opened != Unix.NoError)
            {
                reason = Unix.Describe(opened);
                file.Dispose();
                continue;
            }

            var taken = Unix.Lock(file);
            if (taken != Unix.NoError)
            {
                // A disk that keeps no locks lets no copy hold this file's, so one that this start made goes with the refusal. Any other
                // failure may leave another copy holding it, and it stays.
                if (Unix.LocksNotKept.Contains(taken) && made is { } mine && Unix.Inspect(file, out var tried) == Unix.NoError
                    && tried.Identity == mine)
                    RemoveMade(held, mine);
                file.Dispose();
                throw taken == Unix.EWOULDBLOCK ? AlreadyRunning(folder)
                    : Unix.LocksNotKept.Contains(taken) ? Refusal($"its disk does not lock files ({Unix.Describe(taken)}). Pass another folder on another disk with --data-dir to keep the progress there.")
                    : Refusal($"{path} cannot be locked ({Unix.Describe(taken)}). {ProgressRefusal.ElsewhereAlone}");
            }

            // Another copy looks for the lock at the name: one held on a file that was replaced or removed meanwhile keeps nobody out.
            // What was put in its place between the look and the open, such as a device, is no lock either.
            if (Unix.Inspect(file, out var locked) == Unix.NoError && locked.Kind is Occupant.File or Occupant.Pipe
                && Unix.IsStill(held, FileName, locked.Identity))
                return new FolderLock(file, made == locked.Identity ? (held, locked.Identity) : null);
            reason = "it keeps changing";
            file.Dispose();
        }
        throw Refusal($"{path} cannot be opened ({reason}). {ProgressRefusal.ElsewhereAlone}");
    }

    /// <summary>
    /// Makes the lock's file in the folder held, or gives why not, and tells which file it made. One that another copy makes meanwhile is as good. A folder that
    /// refuses it is told as the system tells it: where its permissions refuse the player, as one that may not be written; else with the
    /// making's own reason, as for a folder of the system's such as /proc, in which nobody, root neither, makes a file.
    /// </summary>
    /// <exception cref="StartupException">The folder takes no new file.</exception>
    private static string Make(string folder, SafeFileHandle held, string path, ref (ulong Device, ulong Inode)? made)
    {
        DataFolder.Acting($"make {FileName}");
        var making = Unix.MakeFileAt(held, FileName, 0x1B6, out var file);
        if (making == Unix.NoError && Unix.Inspect(file, out var entry) == Unix.NoError)
            made = entry.Identity;
        file.Dispose();
        if (making is Unix.NoError or Unix.EEXIST)
            return "";
        if (making is Unix.EACCES or Unix.EPERM or Unix.EROFS)
            StartChecks.RequireWritable(folder, held);
        throw Refusal($"{path} cannot be made ({Unix.Describe(making)}). {ProgressRefusal.ElsewhereAlone}");
    }

    private static FolderLock TakeOnWindows(string folder, string path)
    {
        var kind = PlainFile.WhatIsAt(path);
        if (kind is Occupant.Folder or Occupant.Link)
            throw NotALock(path, kind);
        try
        {
            return new FolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e.HResult == WindowsSharingViolation)
        {
            throw AlreadyRunning(folder);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            throw Refusal($"{path} cannot be opened ({e.Message.TrimEnd('.')}). {ProgressRefusal.ElsewhereAlone}");
        }
    }

    /// <summary>Another copy may hold it, so it is not to be removed; making it readable is safe, and shows whether one does.</summary>
    private static StartupException Unreadable(string path, uint owner)
    {
        if (owner == Unix.EffectiveUser)
            return Refusal($"{path} may not be read, so whether another copy uses the folder cannot be told. Let it be read and start again, or {ProgressRefusal.Elsewhere}.");
        var name = Unix.UserName(owner);
        return Refusal($"{path} is {name}'s and may not be read, so whether a copy of {name}'s uses the folder cannot be told. " +
            $"Only {name} can let it be read; or {ProgressRefusal.Elsewhere}.");
    }

    /// <summary>What lies at the lock's name and is none. The player may not be able to remove it, so another folder is offered too.</summary>
    private static StartupException NotALock(string path, Occupant kind) =>
        Refusal($"{path} is a {kind.Word()}, not a lock file; remove it and start again, or {ProgressRefusal.Elsewhere}.");

    private static StartupException AlreadyRunning(string folder) => new($"Keltrava is already running with the data folder {folder}.");

    private static StartupException Refusal(string why) => new($"Keltrava cannot lock its data folder: {why}");
}
