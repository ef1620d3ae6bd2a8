using System.Runtime;

namespace Keltrava.Desktop;

/// <summary>
/// Records which methods a start compiles, so that the next start compiles them ahead, on spare cores.
/// The record is kept in the data folder, like every file of the game; the runtime uses only what matches the running build,
/// and records nothing while the folder does not yet exist or cannot be written.
/// </summary>
internal sealed class StartupProfile
{
    /// <summary>Of the first scene's frames, in seconds: its first view is on its way in, and a quick hand has not closed the window.</summary>
    public const double Recorded = 0.2;

    private const string FileName = "start.jitprofile";

    private bool recording;

    private StartupProfile(bool recording) => this.recording = recording;

    public static StartupProfile Begin(string dataFolder)
    {
        if (!MayBeOpened(Path.Combine(dataFolder, FileName)))
            return new StartupProfile(recording: false);
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return new StartupProfile(recording: true);
    }

    /// <summary>Writes the record. Later calls do nothing.</summary>
    public void End()
    {
        if (!recording)
            return;
        recording = false;
        ProfileOptimization.StartProfile(null);
    }

    /// <summary>
    /// The runtime reads the record before the first window, and writes it by its name later, following a link. So only a file with a
    /// record in it is kept: a pipe, which reports no size just as an empty file does, would have the start wait for a writer.
    /// </summary>
    private static bool MayBeOpened(string record)
    {
        if (PlainFile.WhatIsAt(record) == Occupant.File && new FileInfo(record).Length > 0)
            return true;
        try
        {
            PlainFile.Clear(record);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
