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

    private bool recording = true;

    private StartupProfile()
    {
    }

    public static StartupProfile Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return new StartupProfile();
    }

    /// <summary>Writes the record. Later calls do nothing.</summary>
    public void End()
    {
        if (!recording)
            return;
        recording = false;
        ProfileOptimization.StartProfile(null);
    }
}
