namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The "adNetworks" section of the settings.</summary>
public sealed class NetworkSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<NetworkSettings>("adNetworks");

    /// <summary>The first rule that fits a request holds; with none there is no fill.</summary>
    public List<AdScript> Scripts { get; set; } = [];

    /// <summary>The networks whose native plug-in, absent by default, is simulated too: "AOL", "YouAppi" and "CrossPromo".</summary>
    public List<string> Attached { get; set; } = [];

    /// <summary>The real seconds that a load takes.</summary>
    public float Latency { get; set; } = 0.2f;

    /// <summary>What an offer on a wall earns.</summary>
    public int OfferPoints { get; set; } = 25;
}
