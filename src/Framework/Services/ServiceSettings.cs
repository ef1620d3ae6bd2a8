using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Services;

/// <summary>The addresses of the maker's services and the secrets shared with them, from the "services" section of the settings.</summary>
public sealed class ServiceSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<ServiceSettings>("services");

    public static ServiceSettings Current => Application.State<Holder>().Settings;

    public string GeoUrl { get; set; } = PublisherServer.Address + "/geo/me";

    public string ConsentUrl { get; set; } = $"https://{PublisherServer.Host}/consent";

    public string RewardUrl { get; set; } = PublisherServer.Address + "/CodeRewards/Rewards";

    public string ProfileReadUrl { get; set; } = PublisherServer.Address + "/MurrowinProfiles/Profile/read";

    public string ProfileWriteUrl { get; set; } = PublisherServer.Address + "/MurrowinProfiles/Profile/write";

    public string ScreenshotUrl { get; set; } = PublisherServer.Address + "/screenshot/screenshot.php";

    public string MakerPageUrl { get; set; } = PublisherServer.Address + "/social/veldrin";

    /// <summary>Signs the redeem and profile requests for which the configuration names no key.</summary>
    public string SigningKey { get; set; } = PublisherSettings.PlaceholderSigningKey;

    /// <summary>Proves to the screenshot service that an upload comes from the game.</summary>
    public string UploadSalt { get; set; } = "placeholder-salt-00000";

    private sealed class Holder
    {
        public ServiceSettings Settings { get; } = Application.Settings.Section<ServiceSettings>(Section);
    }
}
