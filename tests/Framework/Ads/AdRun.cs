using System.Text.Json;
using System.Text.Json.Serialization;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Core.Configuration;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Tests.Ads;

/// <summary>A ready framework in which some providers of the shipped list have ids, with a record of what the game hears.</summary>
public sealed class AdRun : IDisposable
{
    public const string Variant = "DEFAULT";

    /// <summary>The settings name each answer by its word, as a settings file must.</summary>
    private static readonly JsonSerializerOptions SettingsFormat = new() { Converters = { new JsonStringEnumConverter() } };

    private static readonly string[] SequenceKeys =
        ["AD_SEQUENCE", "BANNER_SEQUENCE", "MORE_GAMES_SEQUENCE", $"VIDEO_VARIANT_{Variant}", $"OFFER_WALL_VARIANT_{Variant}"];

    /// <param name="sequence">The sequence of every format. The providers that it names are started.</param>
    /// <param name="script">The simulated network's one rule; by default every ad fills and is seen to its end.</param>
    /// <param name="config">Remote parameters, as "KEY=value".</param>
    /// <param name="plugIns">Whether the native plug-ins that are absent by default are there.</param>
    public AdRun(string sequence, AdScript? script = null, string[]? config = null, bool plugIns = true)
    {
        string[] remote =
            ["PM_PROVIDER_INIT_TIME=0", "PM_SAVE_CP=FALSE", "DOUBLE_ADS=TRUE", .. SequenceKeys.Select(key => $"{key}={sequence}"), .. config ?? []];
        string[] attached = plugIns ? ["AOL", "YouAppi"] : [];
        var settings = JsonSerializer.Serialize(new
        {
            framework = new { localParameters = Listed.SelectMany(record => record.keys).Distinct().ToDictionary(key => key, key => $"<{key}>") },
            adNetworks = new { attached, scripts = new[] { script ?? Filled(ShowAnswer.Complete) } },
        }, SettingsFormat);
        Driver = new FrameworkDriver(remote, settings).UntilReady();
        Driver.Run(0.8);

        PluginManager.EndOfAdEvent += () => Heard.Add("end");
        PluginManager.AdFailEvent += () => Heard.Add("fail");
        PluginManager.VideoWatchedWithSuccessEvent += points => Heard.Add($"reward {points}");
        PluginManager.VideoWatchingCancelledEvent += () => Heard.Add("cancel");
        PluginManager.FailWhileWathchingVideoEvent += () => Heard.Add("fail");
        PluginManager.FailWhileShowingOfferWallEvent += () => Heard.Add("fail");
        PluginManager.EarnPointsByOfferWallEvent += points => Heard.Add($"earn {points}");
    }

    public static List<PMProvider> Listed =>
        PMSerializer.DeserializePMProviderList(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", PMProvidersManager.ListPath + ".txt")))
        .FindAll(record => record.type != PMProviderType.utility);

    public static PMProvidersManager Providers => PMProvidersManager.instance!;

    /// <summary>The network whose banner is on screen; there is never more than one.</summary>
    public static string? Banner =>
        Scene.FindAll<Label>().SingleOrDefault(label => label.Object.Parent?.Name == "SimulatedBanner")?.Text.Split(" 模拟")[0];

    public FrameworkDriver Driver { get; }

    public List<string> Heard { get; } = [];

    /// <summary>The network of each full-screen ad that appeared during <see cref="Run"/>.</summary>
    public List<string> Seen { get; } = [];

    public static AdScript Filled(ShowAnswer show = ShowAnswer.Player, string? network = null) =>
        new() { Load = LoadAnswer.Fill, Show = show, Network = network };

    /// <summary>Puts a rule in front of the others.</summary>
    public static void Script(AdScript script) => SimulatedNetwork.Settings.Scripts.Insert(0, script);

    public static IEnumerable<string> Calls(string network, string method) =>
        SimulatedNetwork.Calls.Where(call => call.Network == network && call.Method == method).Select(call => call.Argument);

    public static T Provider<T>(string tag) => Assert.IsAssignableFrom<T>(Providers[tag]);

    /// <summary>Runs once a full-screen ad that appeared during <see cref="Run"/> is gone; the run is longer by the time it takes.</summary>
    public Action? AfterEachAd { get; set; }

    /// <summary>Lets time pass, closing a native ad as a player would, and gives what was heard since the last call.</summary>
    public string Run(double seconds)
    {
        Label? shown = null;
        for (var end = Time.Real + seconds; Time.Real < end;)
        {
            Driver.Step(6);
            var label = (Scene.Find("/SystemUi/SimulatedAd/Creative/Network") ?? Scene.Find("NativeAd/Content/iPhone5Wide/Title"))?.Require<Label>();
            if (label is not null && label != shown)
                Seen.Add(label.Text);
            else if (label?.Object.Name == "Title")
                Driver.PressBack();
            else if (label is null && shown is not null && AfterEachAd is { } after)
            {
                var start = Time.Real;
                after();
                end += Time.Real - start;
            }
            shown = label;
        }
        return Heard.Drain(", ");
    }

    public string ShowInterstitial(double seconds = 1.5)
    {
        PluginManager.CacheAdWithVariant(Variant);
        Driver.Run(0.4);
        PluginManager.ShowAdIfPossible();
        return Run(seconds);
    }

    public string ShowVideo(double seconds = 4)
    {
        PluginManager.IsAnyVideoAdAvaileable(Variant);
        Driver.Run(0.4);
        PluginManager.ShowVideoForCoin(Variant);
        return Run(seconds);
    }

    public string ShowOfferWall()
    {
        PluginManager.ShowOfferWall(Variant);
        return Run(1.5);
    }

    public void Dispose() => Driver.Dispose();
}
