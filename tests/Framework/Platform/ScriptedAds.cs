using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Tests.Platform;

/// <summary>A ready framework with scripted providers, and one journal of what they were asked and what the game heard.</summary>
public sealed class ScriptedAds : IDisposable
{
    private static readonly string[] Tags = ["A", "B", "C", "CB", "RM", "KX"];

    private readonly List<string> journal = [];
    private readonly Dictionary<string, ScriptedProvider> providers = [];

    public ScriptedAds(params string[] config)
    {
        Driver = new FrameworkDriver(config, launch: () =>
        {
            PluginManager.EndOfAdEvent += () => journal.Add("end");
            PluginManager.AdFailEvent += () => journal.Add("fail");
            PluginManager.StartPluginManager();
            foreach (var tag in Tags)
            {
                PMProvidersManager.instance!.ExcludeProvider(tag);
                providers[tag] = PlatformPluginManager.instance!.AddHouseProvider<ScriptedProvider>(tag, tag);
                providers[tag].Journal = journal;
            }
        }).UntilReady();
    }

    public FrameworkDriver Driver { get; }

    public ScriptedProvider this[string tag] => providers[tag];

    /// <summary>The journal since the last call.</summary>
    public string Take() => journal.Drain(" ");

    /// <summary>Asks for interstitials, and lets each one end.</summary>
    public string Show(string variant = "STANDARD", int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            PluginManager.ShowAdWithVariant(variant);
            Driver.Step();
            providers.Values.FirstOrDefault(provider => provider.IsAdShowed)?.End();
        }
        return Take();
    }

    /// <summary>Fails the ad that is up, and every one that takes its place.</summary>
    public string FailAll()
    {
        while (providers.Values.FirstOrDefault(provider => provider.IsAdShowed) is { } shown)
            shown.Fail();
        return Take();
    }

    public void Dispose() => Driver.Dispose();
}
