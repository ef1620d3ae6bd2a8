using System.Text.Json;
using System.Text.Json.Nodes;

namespace Keltrava.Framework.Tests;

/// <summary>The framework over the stand-ins, without the game.</summary>
public sealed class FrameworkDriver : RunDriver
{
    /// <param name="config">Remote parameters on top of the default configuration, as "KEY=value".</param>
    /// <param name="settings">The rest of the settings file.</param>
    /// <param name="launch">Runs once the framework is installed, and again after each restart.</param>
    /// <param name="dataFolder">A folder to keep, in place of a fresh one.</param>
    public FrameworkDriver(string[]? config = null, string settings = "{}", Action? launch = null, string? dataFolder = null)
        : base(new DriverOptions { Settings = WithConfig(settings, config ?? []), DataFolder = dataFolder }, () =>
        {
            FrameworkModule.Install();
            launch?.Invoke();
        })
    {
    }

    /// <summary>A run whose framework has raised its ready event.</summary>
    public static FrameworkDriver Ready(params string[] config) => new FrameworkDriver(config).UntilReady();

    public FrameworkDriver UntilReady()
    {
        var ready = false;
        PluginManager.PluginManagerIsReadyEvent += () => ready = true;
        PluginManager.StartPluginManager();
        RunUntil(() => ready);
        return this;
    }

    private static string WithConfig(string settings, string[] config)
    {
        var root = JsonNode.Parse(settings, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        var parameters = (root["publisher"] ??= new JsonObject())["config"] ??= new JsonObject();
        foreach (var pair in config.Select(line => line.Split('=', 2)))
            parameters[pair[0]] = pair[1];
        return root.ToJsonString();
    }
}
