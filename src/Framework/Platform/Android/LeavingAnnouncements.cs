using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Platform.Android;

/// <summary>
/// Tells the pauses that the game brings about itself (an ad, a store page, a share sheet) from the player's own trips to the
/// background. Each announcement belongs to the surface that made it, and is pending until the first pause that begins after it,
/// or until its own surface ends or fails first: then nothing will cover the game for it, and it is dropped, whatever other
/// surfaces do. A pause during which any announcement was pending is the game's own, however many were pending, and the resume
/// that ends it is no return.
/// </summary>
/// <remarks>
/// Surfaces asked for together are shown one after the other, each with its pause, and the first pause may be another's: so a
/// provider's format stays pending through a second pause, unless its show ends first, as it does once it has been seen.
/// </remarks>
internal sealed class LeavingAnnouncements
{
    /// <summary>The surface of each pending announcement (null for a page), and whether it outlasts the next pause.</summary>
    private readonly List<(object? Surface, bool OutlastsAPause)> pending = [];

    private bool pauseIsOwn;

    /// <summary>Hears what the provider announces, and how each of its formats' shows ends.</summary>
    public void Listen(IProvider provider)
    {
        if (provider is ProviderBase announcer)
            announcer.LeavingAnnouncedEvent += surface => Announce(surface == AdSurface.Page ? null : (provider, surface));
        else
            provider.FalseBackFromBackgroundEvent += () => Announce(null);

        if (provider is IAdsProvider ads)
        {
            ads.AdFailEvent += () => Closed((provider, AdSurface.FullScreen));
            ads.EndOfAdEvent += () => Closed((provider, AdSurface.FullScreen));
            ads.EndOfMoreGamesEvent += () => Closed((provider, AdSurface.FullScreen));
        }
        if (provider is IVideoAds videos)
        {
            videos.FailWhileWathchingVideoEvent += () => Closed((provider, AdSurface.Video));
            videos.VideoWatchedWithSuccessEvent += _ => Closed((provider, AdSurface.Video));
            videos.VideoWatchingCaneceledEvent += () => Closed((provider, AdSurface.Video));
        }
        if (provider is IOfferWallProvider wall)
        {
            wall.FailWhileOfferWallEvent += () => Closed((provider, AdSurface.OfferWall));
            wall.EndOfOfferWallEvent += () => Closed((provider, AdSurface.OfferWall));
        }
    }

    /// <param name="surface">What is about to open, compared by value; null for a page.</param>
    public void Announce(object? surface)
    {
        // Made as another surface closes, it is pending during that surface's pause, and waits for the next, which is its own.
        pauseIsOwn |= Application.IsPaused;
        pending.Add((surface, surface is not null));
    }

    /// <summary>The surface's show is over, whether or not it appeared; what it announced and no pause has taken is dropped.</summary>
    public void Closed(object surface) => pending.RemoveAll(announced => surface.Equals(announced.Surface));

    public void PauseBegins()
    {
        pauseIsOwn = pending.Count > 0;
        pending.RemoveAll(announced => !announced.OutlastsAPause);
        for (var i = 0; i < pending.Count; i++)
            pending[i] = pending[i] with { OutlastsAPause = false };
    }

    /// <summary>Whether the resume that ends the current pause is the player's own return.</summary>
    public bool ResumeIsReturn()
    {
        var isReturn = !pauseIsOwn;
        pauseIsOwn = false;
        return isReturn;
    }
}
