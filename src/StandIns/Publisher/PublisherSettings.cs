namespace Keltrava.StandIns.Publisher;

/// <summary>The "publisher" section of the settings.</summary>
public sealed class PublisherSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<PublisherSettings>("publisher");

    public const string PlaceholderSigningKey = "placeholderkey0000";

    /// <summary>Files that are served in front of the default ones.</summary>
    public string? Folder { get; set; }

    /// <summary>Remote parameters that replace or add to those of the main configuration.</summary>
    public Dictionary<string, string> Config { get; set; } = [];

    /// <summary>Texts by path, such as "/configs/other.xml", that are served in front of every file and route.</summary>
    public Dictionary<string, string> Files { get; set; } = [];

    /// <summary>Where the region look-up places the player. One such as "DE" brings the consent form.</summary>
    public string Country { get; set; } = "CN";

    /// <summary>The consents that the consent service requires, by their numbers.</summary>
    public int[] RequiredConsents { get; set; } = [0, 1, 2, 3];

    /// <summary>The key with which redeem and profile requests must be signed.</summary>
    public string SigningKey { get; set; } = PlaceholderSigningKey;

    /// <summary>For each code that can be redeemed, once, the counts of its rewards by type.</summary>
    public Dictionary<string, Dictionary<string, int>> RedeemCodes { get; set; } = [];

    /// <summary>The real seconds that each answer takes.</summary>
    public float Delay { get; set; }

    /// <summary>When set, every request is answered with this status and nothing else.</summary>
    public int? FailWith { get; set; }
}
