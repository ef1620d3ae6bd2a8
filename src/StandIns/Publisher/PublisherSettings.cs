namespace Keltrava.StandIns.Publisher;

/// <summary>The "publisher" section of the settings.</summary>
public sealed class PublisherSettings
{
    /// <summary>Files that are served in front of the default ones.</summary>
    public string? Folder { get; set; }

    /// <summary>Remote parameters that replace or add to those of the main configuration.</summary>
    public Dictionary<string, string> Config { get; set; } = [];

    /// <summary>Texts by path, such as "/configs/other.xml", that are served in front of every file and route.</summary>
    public Dictionary<string, string> Files { get; set; } = [];

    /// <summary>The real seconds that each answer takes.</summary>
    public float Delay { get; set; }

    /// <summary>When set, every request is answered with this status and nothing else.</summary>
    public int? FailWith { get; set; }
}
