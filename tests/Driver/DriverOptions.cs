using System.Text.Json;
using System.Text.Json.Nodes;

namespace Keltrava.Driver;

public sealed partial record DriverOptions
{
    /// <summary>The text of a settings file. Relative paths in it start at the content folder.</summary>
    public string Settings { get; init; } = "{}";

    /// <summary>A folder to keep; by default the run gets a fresh one that is removed with it.</summary>
    public string? DataFolder { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 14, 12, 0, 0, TimeSpan.FromHours(8));

    public int Seed { get; init; } = 1;

    public double FrameRate { get; init; } = 60;

    /// <summary>A window to draw in, for the tools that take pictures.</summary>
    public IHost? Host { get; init; }

    /// <summary>Hears of each change to the data folder just after it lands, when a kill would leave the folder as it is then.</summary>
    public Action<string>? FolderChanged { get; init; }

    /// <summary>Hears of each act on the data folder just before it is taken on what a walk found, to change the folder at that very step.</summary>
    public Action<string>? Acting { get; init; }

    /// <summary>The same options, with one value of a section of the settings replaced.</summary>
    public DriverOptions With(string section, string key, JsonNode? value)
    {
        var settings = JsonNode.Parse(Settings, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        (settings[section] ??= new JsonObject())[key] = value;
        return this with { Settings = settings.ToJsonString() };
    }
}
