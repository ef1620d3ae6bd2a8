using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Audience Network, which has a new object for each interstitial and banner.</summary>
public sealed class AudienceNetworkSdk() : SdkFace(Name)
{
    internal const string Name = "Audience Network";

    public void AddTestDevice(string deviceId) => Note(deviceId);

    public AdUnit CreateInterstitial() => new(Network, AdFormat.Interstitial);

    public BannerUnit CreateBanner(Vector2 size) => new(Network) { Size = size };
}
