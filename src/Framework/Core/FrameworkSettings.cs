using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Core;

/// <summary>The addresses and keys of a build, from the "framework" section of the settings.</summary>
public sealed class FrameworkSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<FrameworkSettings>("framework");

    public static FrameworkSettings Current => Application.State<Holder>().Settings;

    /// <summary>Values that replace or add to those of the shipped parameter list.</summary>
    public Dictionary<string, string> LocalParameters { get; set; } = [];

    /// <summary>Where campaign configurations lie when the local parameter "ftp_url" is empty.</summary>
    public string ConfigFolder { get; set; } = PublisherServer.Address + "/configs/";

    public string ContentHost { get; set; } = PublisherServer.Address;

    public string SupportUrl { get; set; } = PublisherServer.Address + "/support";

    /// <summary>The app store's look-up service, which takes an "id".</summary>
    public string AppLookupUrl { get; set; } = PublisherServer.Address + "/lookup";

    /// <summary>The site of the other platform's store.</summary>
    public string AppStoreHost { get; set; } = PublisherServer.Host;

    /// <summary>The prefix of the maker's packages beside "com.veldringames".</summary>
    public string SecondPackagePrefix { get; set; } = "com.vumek";

    /// <summary>Signs the requests to the app-info service.</summary>
    public string AppInfoSalt { get; set; } = "placeholder-salt-0000000";

    public string ConsumerKey { get; set; } = "PlaceholderConsumerKey000";

    public string ConsumerSecret { get; set; } = "PlaceholderConsumerSecret0000000000000000000000000";

    private sealed class Holder
    {
        public FrameworkSettings Settings { get; } = Application.Settings.Section<FrameworkSettings>(Section);
    }
}
