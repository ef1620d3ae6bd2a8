using System.Text.Json;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Services;

/// <summary>What the tests of the services share.</summary>
internal static class ServiceRun
{
    /// <summary>A ready framework with these local and remote parameters ("KEY=value"), once its providers have had time to start.</summary>
    public static FrameworkDriver With(string[] local, params string[] remote)
    {
        var localParameters = local.Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        var settings = JsonSerializer.Serialize(new { framework = new { localParameters } });
        return new FrameworkDriver(["PM_PROVIDER_INIT_TIME=0", .. remote], settings).Started();
    }

    public static FrameworkDriver Started(this FrameworkDriver run)
    {
        run.UntilReady().Run(0.5);
        return run;
    }

    public static void Relaunch(this FrameworkDriver run, TimeSpan after = default)
    {
        run.Restart(after);
        run.Started();
    }

    /// <summary>Lets the answers arrive, and takes what was heard since the last call.</summary>
    public static string Take(this FrameworkDriver run, List<string> heard)
    {
        run.Step(12);
        return heard.Drain(", ");
    }

    public static IEnumerable<string> CardTexts => SystemScreen.OpenCard?.View!.GetAllInChildren<Label>().Select(label => label.Text) ?? [];

    public static void AssertNotLogged(this FrameworkDriver run, string secret) =>
        Assert.DoesNotContain(run.Logged, entry => entry.Message.Contains(secret));
}
