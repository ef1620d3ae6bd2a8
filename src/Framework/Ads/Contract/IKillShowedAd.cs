namespace Keltrava.Framework.Ads.Contract;

/// <summary>A provider whose ad can be ended when all ads are blocked.</summary>
public interface IKillShowedAd
{
    void KillShowedAd();
}
