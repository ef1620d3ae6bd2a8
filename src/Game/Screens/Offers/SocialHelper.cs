/*
 * Opens a social page for a favour, remembers which one is under way and when it began, and
 * settles it when the game resumes. The public methods lead into Begin, the resume callback into
 * Register, which stores the done flag, pays the coins and raises the matching event. Only one
 * favour can be under way at a time.
 */
using Keltrava.Framework.Platform;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Screens.Offers;

/// <summary>
/// Rewards liking the game's page and following its account, once each. It cannot see either happen, so it believes a player
/// who stays away for more than three seconds.
/// </summary>
public sealed class SocialHelper : Component
{
    private const float ConvincingSeconds = 3;
    private const string fbLikeViaSafariUrl = "https://www.facebook.com/KeltravaGame";
    private const string tweetUrl = "https://twitter.com/intent/follow?screen_name=KeltravaGame";

    private static readonly Favour Like = new("FB_PAGE_LIKE_DONE", "_FB_HINT_NUMBER_FOR_FB_LIKE", "FB Like already done");
    private static readonly Favour Follow = new("TWITTER_TWEET_DONE", "_TWITTER_HINT_NUMBER_FOR_TWEET", "Tweet already done");

    private Favour? underWay;
    private float timeWhenActionStarted;

    public event Action? FBPageWasLikedEvent;

    public event Action? TweetWasDoneEvent;

    /// <summary>Null once the helper has been destroyed, as the run ends.</summary>
    public static SocialHelper? Instance
    {
        get
        {
            if (!Singleton<SocialHelper>.WasDestroyed)
                return Singleton<SocialHelper>.FindOrCreate(nameof(SocialHelper), static () => new());
            Log.Info("SocialHelper return null");
            return null;
        }
    }

    public static bool IsNull => Singleton<SocialHelper>.Known is null;

    public bool IsFBLikeDone() => Like.IsDone;

    public bool IsTweetDone() => Follow.IsDone;

    public int HintNumberForFBLike() => Like.Coins;

    public int HintNumberForTweet() => Follow.Coins;

    public void LikeFBPage() => Begin(Like, () => PluginManagerFacade.Instance.FacebookLike(fbLikeViaSafariUrl));

    public void Tweet() => Begin(Follow, () => LeavingTheGame.OpenLink(tweetUrl));

    protected override void OnPause(bool paused)
    {
        // Only a resume with a favour under way matters; going into the background changes
        // nothing.
        if (paused || underWay is not { } favour)
            return;
        // Cleared before the time is judged, so a return after two seconds earns nothing but
        // leaves the player free to try again.
        underWay = null;
        if (Time.Real - timeWhenActionStarted > ConvincingSeconds)
            Register(favour);
    }

    private void Begin(Favour favour, Action openPage)
    {
        // A second tap is ignored and keeps the first favour's start time.
        if (underWay is not null)
            return;
        (underWay, timeWhenActionStarted) = (favour, Time.Real);
        // Opened last, so the favour and its start time are already recorded when the game pauses.
        openPage();
    }

    private void Register(Favour favour)
    {
        if (favour.IsDone)
        {
            Log.Info(favour.AlreadyDone);
            return;
        }
        // Must be read before the done flag is stored, since a favour that is done is worth 0
        // coins.
        var coins = favour.Coins;
        Preferences.SetInt(favour.DoneKey, 1);
        if (coins > 0)
            CoinsManager.Instance.IncreaseNumberOfCoins(coins);
        (favour == Like ? FBPageWasLikedEvent : TweetWasDoneEvent)?.Invoke();
    }

    private sealed record Favour(string DoneKey, string CoinsParameter, string AlreadyDone)
    {
        public bool IsDone => Preferences.GetInt(DoneKey) != 0;

        public int Coins => IsDone ? 0 : CoinBadge.Promised(CoinsParameter);
    }
}
