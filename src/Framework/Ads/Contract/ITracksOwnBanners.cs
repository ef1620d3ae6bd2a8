namespace Keltrava.Framework.Ads.Contract;

/// <summary>Marks a banner provider that reports to the ad tracker itself, as the cross-promotion does.</summary>
public interface ITracksOwnBanners;
