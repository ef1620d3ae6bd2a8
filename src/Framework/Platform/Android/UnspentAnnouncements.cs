using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Platform.Android;

/// <summary>
/// The false returns that each ad provider has announced and that no pause has followed yet. When its show is over before the
/// game paused, no resume will come for them, and each would swallow the player's next real return from the background: they
/// are given back. A pause spends them all, since the resume that follows it takes them.
/// </summary>
internal sealed class UnspentAnnouncements(PMSemafor falseReturns)
{
    /// <summary>The frame of each announcement, by provider.</summary>
    private readonly Dictionary<IProvider, List<int>> unspent = [];

    /// <summary>Counts the provider's announcements, and listens to how its shows end.</summary>
    public void Listen(IProvider provider)
    {
        provider.FalseBackFromBackgroundEvent += () => Announced(provider);
        if (provider is IAdsProvider ads)
        {
            ads.AdFailEvent += () => Failed(provider);
            ads.EndOfAdEvent += () => Ended(provider);
            ads.EndOfMoreGamesEvent += () => Ended(provider);
        }
        if (provider is IVideoAds videos)
        {
            videos.FailWhileWathchingVideoEvent += () => Failed(provider);
            videos.VideoWatchedWithSuccessEvent += _ => Ended(provider);
            videos.VideoWatchingCaneceledEvent += () => Ended(provider);
        }
        if (provider is IOfferWallProvider wall)
        {
            wall.FailWhileOfferWallEvent += () => Failed(provider);
            wall.EndOfOfferWallEvent += () => Ended(provider);
        }
        if (provider is IBannerProvider banner)
        {
            banner.BannerIsNotShownEvent += () => Failed(provider);
            banner.BannerHideEvent += () => Ended(provider);
        }
    }

    public void Paused() => unspent.Clear();

    private void Announced(IProvider provider)
    {
        falseReturns.Block();

        // One made in the background belongs to the resume that ends it.
        if (Application.IsPaused)
            return;
        if (!unspent.TryGetValue(provider, out var frames))
            unspent[provider] = frames = [];
        frames.Add(Time.Frame);
    }

    /// <summary>What could not be shown opened nothing.</summary>
    private void Failed(IProvider provider) => GiveBack(provider, before: int.MaxValue);

    /// <summary>
    /// An ad that is closed by a click may open the store as it ends, and the pause for that page only begins in a later frame: an
    /// announcement of this frame stands.
    /// </summary>
    private void Ended(IProvider provider) => GiveBack(provider, before: Time.Frame);

    private void GiveBack(IProvider provider, int before)
    {
        if (!unspent.TryGetValue(provider, out var frames))
            return;
        for (var given = frames.RemoveAll(frame => frame < before); given > 0; given--)
            falseReturns.Unblock();
    }
}
