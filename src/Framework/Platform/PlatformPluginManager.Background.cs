using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Promo.Campaigns;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private const string SessionTimeKey = "PM_SESSION_TIME";
    private const string LastRateDateKey = "PM_LastRTADate";
    private const float ShortestFirstSession = 15;

    private DateTime backgroundBeginTime = DateTime.UnixEpoch;
    private bool firstSession;

    // Seconds: those counted over all runs up to the last pause, the real time at which this stretch began,
    // and the absence after which a return brings an ad.
    private float sessionTime;
    private float sessionStartTime;
    private float pmBackgroundDelayAd = 30;

    // Minutes between two refreshes.
    private float configRefreshDelay = 10;
    private float CPRefreshTime = 10;

    // Days between two requests for a rating.
    private float backgroundRateTime = 1;

    private float SessionTimeNow => sessionTime + Time.Real - sessionStartTime;

    /// <summary>
    /// Announces a page that is opening, which is sure to cover the game or take the player out of it, so that the pause it brings
    /// is the game's own and coming back from it is no return from the background.
    /// </summary>
    public abstract void BlockBackFromBackground();

    /// <summary>Announces a surface that may still fail to appear; the end of its show, seen or not, is told to <see cref="LeavingEnded"/>.</summary>
    public virtual void AnnounceLeaving(CoveringSurface surface) => BlockBackFromBackground();

    public virtual void LeavingEnded(CoveringSurface surface) { }

    /// <summary>Connects what a provider announces, as pages, to <see cref="BlockBackFromBackground"/>.</summary>
    protected virtual void ListenToLeaving(IProvider provider) => provider.FalseBackFromBackgroundEvent += BlockBackFromBackground;

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            sessionStartTime = Time.Real;
            return;
        }
        CountSessionTime();
        backgroundBeginTime = Time.Now;
    }

    /// <summary>A phone pauses a game before it ends it; a window is just closed.</summary>
    protected override void OnQuit()
    {
        if (!Application.IsPaused)
            CountSessionTime();
    }

    /// <summary>A real return. The platform tells it from a resume that the framework brought about itself.</summary>
    protected void OnBackFromBackground()
    {
        if ((Time.Now - lastConfigRefresh).TotalMinutes > configRefreshDelay)
            RefreshConfig();
        if ((Time.Now - PMCrossPromoMechanism.lastRefreshTime).TotalMinutes > CPRefreshTime)
        {
            CrossPromo?.RefreshConfig(Remote(CrossPromoParameter));
            LoadRemoteIcons();
        }
        BackFromBackgroundEvent?.Invoke();

        if (!Remote("DISABLE_PM_BACKGROUND").IsTrue()
            && (gameState != PMGameState.gameplay || Remote("PM_BCKG_ON_GAMEPLAY") == "TRUE")
            && (Time.Now - backgroundBeginTime).TotalSeconds > pmBackgroundDelayAd)
        {
            WhenCrossPromoIsReady(HandleBackFromBackground);
        }
    }

    private void StartSession()
    {
        firstSession = IsFirstTime("PM_FIRST_SESSION");
        sessionStartTime = Time.Real;
        sessionTime = Preferences.GetFloat(SessionTimeKey);
    }

    /// <summary>The time is counted only for a configuration that has a rule about it.</summary>
    private void CountSessionTime()
    {
        if (!isPMReady || !(noAdsInFirstSession || delayBeforeFirstAd > 0))
            return;
        sessionTime = SessionTimeNow;
        sessionStartTime = Time.Real;
        Preferences.SetFloat(SessionTimeKey, sessionTime);
        firstSession &= sessionTime < ShortestFirstSession;
    }

    private void HandleBackFromBackground()
    {
        if (CanShowRateThisApp() && Remote("PM_ENABLE_BCKG_RATE") == "TRUE"
            && (Time.Now - PMUtils.PreferencesGetDate(LastRateDateKey, Time.Now)).TotalDays > backgroundRateTime)
        {
            PMUtils.PreferencesSetDate(LastRateDateKey, Time.Now);
            PluginManager.ShowRateThisApp();
        }
        else if (PluginManager.IsBackgroundAdActive)
        {
            var variant = PluginManager.GetLocalParameter("background_sequence").NullIfEmpty() ?? "FROM_BACKGROUND";
            After(Wait.Seconds(1), () => PluginManager.ShowAdWithVariant(variant));
        }
    }
}
