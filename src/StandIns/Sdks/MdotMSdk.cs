using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>MdotM: an interstitial, and a banner that goes away when it is clicked.</summary>
public sealed class MdotMSdk : SdkFace
{
    private const string Name = "MdotM";

    public MdotMSdk() : base(Name) => Banner.Clicked += Banner.Remove;

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public BannerUnit Banner { get; } = new(Name);

    public void Initialize(string appKey, int refreshSeconds, bool testMode, bool caching) => Note((appKey, refreshSeconds, testMode, caching));
}
