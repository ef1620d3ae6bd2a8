using System.Runtime;

namespace Keltrava.Desktop;

/// <summary>
/// Records which methods a start compiles, so that the next start compiles them ahead, on spare cores.
/// The record is kept in the data folder, like every file of the game; the runtime uses only what matches the running build.
/// Only a copy that holds the lock of the data folder records its start, which it begins once it holds it.
/// </summary>
/// <remarks>
/// The runtime reads the record from a name and later writes it back to that name, following a link and truncating whatever file is
/// there. So it is given a draft that this run has just made, a copy of the last record, and the draft becomes the record only once
/// the run has gone on: a start that ends before, however it ends (a copy that finds no display, a fault, a signal, a window closed at
/// once), leaves the record as it is and takes its draft away, and one that another copy's lock keeps out never comes here.
/// </remarks>
internal sealed class StartupProfile : IDisposable
{
    /// <summary>Of the first scene's frames, in seconds: its first view is on its way in, and a quick hand has not closed the window.</summary>
    public const double Recorded = 0.2;

    private const string FileName = "start.jitprofile";

    private const string DraftName = FileName + ".tmp";

    /// <summary>Where the record goes, while this run records its start.</summary>
    private string? record;

    private StartupProfile(string? record) => this.record = record;

    public static StartupProfile Begin(string dataFolder)
    {
        var record = Path.Combine(dataFolder, FileName);
        if (!MadeDraft(record, Path.Combine(dataFolder, DraftName)))
            return new StartupProfile(record: null);
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(DraftName);
        return new StartupProfile(record);
    }

    /// <summary>Writes the record of a run that has gone on. Later calls do nothing.</summary>
    public void End()
    {
        if (record is null)
            return;
        ProfileOptimization.StartProfile(null);
        try
        {
            File.Move(Path.Combine(Path.GetDirectoryName(record)!, DraftName), record, overwrite: true);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            // A folder in the record's place, say: the start is only a little slower.
        }
        record = null;
    }

    /// <summary>Ends a record that was not written: the runtime stops writing the draft, and the draft goes.</summary>
    public void Dispose()
    {
        if (record is null)
            return;
        ProfileOptimization.StartProfile(null);
        try
        {
            File.Delete(Path.Combine(Path.GetDirectoryName(record)!, DraftName));
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            // The folder has gone, say: the next start makes its draft anew.
        }
        record = null;
    }

    /// <summary>
    /// Only a file is read; a pipe, which reports no size just as an empty file does, is read as empty without being opened. A link is
    /// not followed, since what it leads to is none of the game's.
    /// </summary>
    private static bool MadeDraft(string record, string draft)
    {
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
            return true;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
    }
}
