using System.Runtime;

namespace Keltrava.Desktop;

/// <summary>
/// Records which methods a start compiles, so that the next start of the same build compiles them ahead, on spare cores.
/// The record lies beside the program, the only one that it fits; where that folder is read-only, there is none.
/// </summary>
internal static class StartupProfile
{
    /// <summary>Of the first scene's frames, in seconds: its first view is on its way in, and a quick hand has not closed the window.</summary>
    public const double Recorded = 0.2;

    private const string FileName = "start.jitprofile";

    private static bool recording;

    public static void Begin()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
        recording = true;
    }

    /// <summary>Writes the record. Later calls do nothing.</summary>
    public static void End()
    {
        if (!recording)
            return;
        recording = false;
        ProfileOptimization.StartProfile(null);
    }
}
