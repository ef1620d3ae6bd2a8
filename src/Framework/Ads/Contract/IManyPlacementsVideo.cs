namespace Keltrava.Framework.Ads.Contract;

/// <summary>A video provider that can hold more than one video at a time.</summary>
public interface IManyPlacementsVideo
{
    bool AreAllPlacementCached();
}
