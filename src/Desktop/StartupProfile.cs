using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Keltrava.Desktop;

/// <summary>
/// Records which methods a start compiles, so that the next start compiles them ahead, on spare cores.
/// The record is kept in the data folder, like every file of the game; the runtime uses only what matches the running build.
/// Only a copy that holds the lock of the data folder records its start, which it begins once it holds it.
/// </summary>
/// <remarks>
/// The runtime reads the record from a name and later writes it back to that name, following a link and truncating whatever file is
/// there. On Linux the name that it is given is in no folder: it leads through /proc to a file in memory that only this process holds,
/// a copy of the last record, which the runtime reads and then writes this start's into. The game reads that back itself and keeps it
/// as the record, as it saves any file, only once the run has gone on: a start that ends before, however it ends (a fault, a signal, a
/// window closed at once), leaves the record as it is. Where that name cannot be had, and on macOS, which has no such name, the start
/// goes without (it is only slower). On Windows the runtime is given a draft that this run has just made beside the record.
/// </remarks>
internal sealed partial class StartupProfile : IDisposable
{
    /// <summary>Of the first scene's frames, in seconds: its first view is on its way in, and a quick hand has not closed the window.</summary>
    public const double Recorded = 0.2;

    private const string FileName = "start.jitprofile";

    /// <summary>Where a process's open files have names, each its number, which lead to the very file and not to any name it has.</summary>
    private const string OpenFiles = "/proc/self/fd";

    private const uint CloseOnExec = 1;

    /// <summary>The file in memory that the runtime records into, while this run records its start.</summary>
    private SafeFileHandle? memory;

    /// <summary>On Windows, where the record goes, while this run records its start.</summary>
    private string? record;

    private StartupProfile(SafeFileHandle? memory, string? record) => (this.memory, this.record) = (memory, record);

    public static StartupProfile Begin()
    {
        if (OperatingSystem.IsWindows())
            return OnWindows(DataFolder.Root);
        if (!OperatingSystem.IsLinux() || InMemory() is not { } memory)
            return new StartupProfile(memory: null, record: null);
        ProfileOptimization.SetProfileRoot(OpenFiles);
        ProfileOptimization.StartProfile(memory.DangerousGetHandle().ToString(CultureInfo.InvariantCulture));
        return new StartupProfile(memory, record: null);
    }

    /// <summary>Keeps the record of a run that has gone on. Later calls do nothing.</summary>
    /// <remarks>A folder in the record's place, say, keeps it from being written: the start is only a little slower.</remarks>
    public void End() => Stop(keep: true);

    /// <summary>Ends a record that was not kept: the last one stays as it was.</summary>
    public void Dispose() => Stop(keep: false);

    /// <summary>
    /// Stops the runtime's recording, which then writes what it has, and keeps that or lets it go, once. The file in memory is let go
    /// only once the runtime is done with its name, which a file opened later may otherwise be given.
    /// </summary>
    private void Stop(bool keep)
    {
        if (memory is null && record is null)
            return;
        ProfileOptimization.StartProfile(null);
        try
        {
            if (memory is not null && keep)
                DataFolder.WriteQuietly(FileName, ReadWhole(memory));
            else if (record is not null)
                Finish(record, keep);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            // Nothing is lost: the record is kept as it was.
        }
        finally
        {
            memory?.Dispose();
            (memory, record) = (null, null);
        }
    }

    /// <summary>
    /// A file in memory that holds the last record, read as the data folder reads any of its files: a pipe or a device in its place
    /// reads as empty, and so does a link that is not the player's. Null where no such file can be made, or where the runtime would not
    /// reach this very file by its name in <see cref="OpenFiles"/>.
    /// </summary>
    private static SafeFileHandle? InMemory()
    {
        var made = CreateInMemory("keltrava-start", CloseOnExec);
        if (made < 0)
            return null;
        var memory = new SafeFileHandle(made, ownsHandle: true);
        try
        {
            if (DataFolder.ReadBytes(FileName) is { Length: > 0 } last)
                RandomAccess.Write(memory, last, fileOffset: 0);
            var name = Path.Join(OpenFiles, made.ToString(CultureInfo.InvariantCulture));
            if (Unix.Inspect(name, out var reached, followLinks: true) == Unix.NoError && Unix.Inspect(memory, out var held) == Unix.NoError
                && reached.Identity == held.Identity)
                return memory;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
        }
        memory.Dispose();
        return null;
    }

    /// <summary>The whole of what the runtime wrote, read from the start through this process's own handle.</summary>
    private static byte[] ReadWhole(SafeFileHandle memory)
    {
        var bytes = new byte[RandomAccess.GetLength(memory)];
        var read = 0;
        while (read < bytes.Length && RandomAccess.Read(memory, bytes.AsSpan(read), read) is > 0 and var more)
            read += more;
        return bytes[..read];
    }

    /// <summary>
    /// Makes a draft of the record for the runtime, a copy of the last one: only a file is read; a pipe, which reports no size just as an
    /// empty file does, is read as empty without being opened. A link is not followed, since what it leads to is none of the game's.
    /// </summary>
    private static StartupProfile OnWindows(string dataFolder)
    {
        var (record, draft) = (Path.Combine(dataFolder, FileName), Path.Combine(dataFolder, FileName + ".tmp"));
        byte[] last;
        try
        {
            last = PlainFile.WhatIsAt(record) == Occupant.File ? PlainFile.ReadBytes(record) : [];
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            last = [];
        }
        try
        {
            PlainFile.WriteNew(draft, last, flushToDisk: false);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return new StartupProfile(memory: null, record: null);
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(Path.GetFileName(draft));
        return new StartupProfile(memory: null, record);
    }

    /// <summary>On Windows, the draft becomes the record, or goes, as it does where it cannot take the record's name.</summary>
    private static void Finish(string record, bool keep)
    {
        var draft = record + ".tmp";
        try
        {
            if (keep)
                File.Move(draft, record, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    [LibraryImport("libc", EntryPoint = "memfd_create", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int CreateInMemory(string name, uint flags);
}
