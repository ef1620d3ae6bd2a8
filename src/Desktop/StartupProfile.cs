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
    /// <remarks>A folder in the record's place, say, keeps it from being written: the start is only a little slower.</remarks>
    public void End() => Stop(draft => File.Move(draft, record!, overwrite: true));

    /// <summary>Ends a record that was not written: the draft goes, and the next start makes its draft anew.</summary>
    public void Dispose() => Stop(File.Delete);

    /// <summary>Stops the runtime's writing of the draft, and then does with it what the run has come to, once.</summary>
    private void Stop(Action<string> withDraft)
    {
        if (record is null)
            return;
        ProfileOptimization.StartProfile(null);
        try
        {
            withDraft(Path.Combine(Path.GetDirectoryName(record)!, DraftName));
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            // Nothing is lost: the record is kept as it was.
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
