using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>AdMob: one interstitial, one smart banner and one rewarded video at a time, of whichever ad unit.</summary>
public sealed class AdMobSdk() : SdkFace(Name)
{
    public const string RewardType = "coins";
    public const int RewardAmount = 10;

    private const string Name = "AdMob";

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public AdUnit Rewarded { get; } = new(Name, AdFormat.Video);

    public BannerUnit Banner { get; } = new(Name);

    public void SetTestDevices(string[] deviceIds) => Note(string.Join(',', deviceIds));

    public void SetConsent(bool consent) => Note(consent);
}
