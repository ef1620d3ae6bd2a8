using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Ads;

/// <summary>The "ads" section of the settings: the addresses and values that the mediation and its adapters are built with.</summary>
public sealed class AdSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<AdSettings>("ads");

    public static AdSettings Current => Application.State<Holder>().Settings;

    /// <summary>The tracking server, without a trailing slash.</summary>
    public string TrackerUrl { get; set; } = PublisherServer.Address;

    public string TagFilesUrl { get; set; } = PublisherServer.Address + "/Tags/";

    /// <summary>The more-games site's page for Android games, with a trailing slash.</summary>
    public string MoreGamesUrl { get; set; } = "https://more-games.invalid/android/";

    public string AdMobTestDevice { get; set; } = new('0', 32);

    private sealed class Holder
    {
        public AdSettings Settings { get; } = Application.Settings.Section<AdSettings>(Section);
    }
}
