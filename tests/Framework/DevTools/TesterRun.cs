using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.DevTools;

/// <summary>What the tests of the developer tools share.</summary>
internal static class TesterRun
{
    public const string On = "PM_TESTER_GUI_ON=true";
    public const string Configs = PublisherServer.Address + "/configs/";

    public static string? DialogTitle => SystemScreen.OpenCard?.Title;

    /// <summary>A ready framework with the tester panel open on its editor.</summary>
    public static FrameworkDriver Open(string[]? config = null, string settings = "{}")
    {
        var run = new FrameworkDriver([On, .. config ?? []], settings).UntilReady();
        run.DragThrough();
        return run;
    }

    /// <summary>Publishes a configuration that keeps the panel on.</summary>
    public static void Publish(string name, string entries, string attributes = "") =>
        PublisherServer.Current.Settings.Files["/configs/" + name] =
            $"<config{attributes}><PM_TESTER_GUI_ON>TRUE</PM_TESTER_GUI_ON>{entries}</config>";

    public static void Answer(this RunDriver run, int button = 0)
    {
        run.Tap($"Dialog/Button{button}");
        run.Step(2);
    }

    public static bool HasLogged(this RunDriver run, string text) => run.Logged.Any(entry => entry.Message.Contains(text));
}
