namespace Keltrava.Framework.Ads.Contract;

/// <summary>The steps of a video's road, each with the provider's tag; a request also carries the variant.</summary>
public interface IVideoTracking
{
    event AdActionDoubleString? GetVideoRequestEvent;
    event AdActionString? VideoCachedSuccessfulEvent;
    event AdActionString? VideoCachedFailEvent;
    event AdActionString? VideoClickEvent;
    event AdActionString? VideoDisplayEvent;
}
