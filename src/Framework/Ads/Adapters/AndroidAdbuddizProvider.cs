using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>AdBuddiz's full-screen ads. The plug-in reports nothing, so every show ends five seconds after it was asked for.</summary>
public sealed class AndroidAdbuddizProvider : ProviderBase, IAdsProvider
{
    private const float ShowSeconds = 5;

    private readonly AdBuddizSdk sdk = new();
    private float endAdTime;

    public bool ShowAd(string variant)
    {
        Log.Info("ShowAd AdBuddiz android");
        return ShowMoreGames(variant);
    }

    public override bool ShowMoreGames(string variant)
    {
        IsAdShowed = true;

        // The ad covers the game, so coming back from it is no return from the background.
        if (sdk.ShowAd())
            OnFalseBackFromBackground(AdSurface.FullScreen);
        StartRoutine(InstantFinish());
        return true;
    }

    /// <summary>The plug-in reports nothing, so there is nothing to connect.</summary>
    public void InitEventHandlers()
    {
    }

    // For a plug-in that does report; this one is connected to none of them.
    public void didFailToLoadInterstitialEvent(string location) => Hear($"didFailToLoadInterstitialEvent: {location}", OnAdFail);

    public void didFinishInterstitialEvent(string location) => Hear($"didFinishInterstitialEvent: {location}", OnEndOfAd);

    public void didCacheInterstitialEvent(string location) => PMLogger.Log($"didCacheInterstitialEvent: {location}");

    public void didFailToLoadMoreAppsEvent() => Hear("didFailToLoadMoreAppsEvent", OnEndOfMoreGames);

    public void didCacheMoreAppsEvent() => PMLogger.Log("didCacheMoreAppsEvent");

    public void didFinishMoreAppsEvent(string param)
    {
        PMLogger.Log($"didFinishMoreAppsEvent: {param}");
        if (param == "click")
            OnFalseBackFromBackground(AdSurface.FullScreen);
        EndShownAd(OnEndOfMoreGames);
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start AdBuddiz Initialization");
        AddSibling("AdBuddizListener", sdk);
        PMLogger.Log("Finish AdBuddiz Initialization");
    }

    private void Hear(string line, Action outcome)
    {
        PMLogger.Log(line);
        EndShownAd(outcome);
    }

    private IEnumerator<Wait> InstantFinish()
    {
        PMLogger.Log("Start InstantFinish");
        endAdTime = Time.Real + ShowSeconds;
        PMLogger.Log("instantFinish: TMP SOLUTION");
        yield return Wait.Until(() => Time.Real >= endAdTime);
        EndShownAd(OnEndOfAd);
        PMLogger.Log("instantFinish: END");
    }
}
