namespace Keltrava.Framework.Ads.Contract;

/// <summary>
/// Full-screen ads. A show that answers true ends in exactly one event, after the call has returned; one that answers
/// false in none.
/// </summary>
public interface IAdsProvider
{
    event AdAction? AdFailEvent;
    event AdAction? EndOfAdEvent;
    event AdAction? EndOfMoreGamesEvent;

    bool IsAdShowed { get; }

    bool ShowAd(string variant);

    bool ShowMoreGames(string variant);
}
