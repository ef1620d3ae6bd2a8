/*
 * Opens the more-games window on request and turns its closing or failing into the provider's own
 * reports. ShowMoreGames marks the provider as showing and disables touches; the window's events
 * come back through Finish, which undoes both. SetUp must have run first, since it subscribes to
 * those events and sets Instance.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>The more-games window as a provider. It blocks the game's touches while the window is up, and has no interstitial.</summary>
public sealed class VXMoreGamesProvider : ProviderBase, IAdsProvider, ITouchesDisablingPossible
{
    /// <summary>Never raised.</summary>
    public event AdAction? StartOfMoreGamesEvent { add { } remove { } }

    public static VXMoreGamesProvider? Instance => Singleton<VXMoreGamesProvider>.Known;

    public static bool IsShowed => Instance is { IsAdShowed: true };

    /// <summary>
    /// Does nothing while Instance is null, the assignment included.
    /// </summary>
    public static void EndOfMoreGames()
    {
        Instance?.OnEndOfAd();
        Instance?.IsAdShowed = false;
    }

    public bool ShowAd(string variant) => false;

    public override bool ShowMoreGames(string variant)
    {
        if (IsAdShowed)
        {
            PMLogger.Log("Unable ShowMoreGames - already shown!");
            return false;
        }
        PMLogger.Log($"ShowMoreGames variant: {variant}");
        // Flag and touches are set before the window is asked, because without lists it raises
        // MoreGamesFailed within that very call. The method still returns true then, and the
        // failure is reported through OnAdFail.
        IsAdShowed = true;
        OnTouchesDisable();
        VumekMoreGamesWindowManager.Instance.ShowMoreGames();
        return true;
    }

    protected override void SetUp(string[] ids)
    {
        Singleton<VXMoreGamesProvider>.Known = this;
        PMLogger.Log("Start RerizAzuzu More Games Initialization");
        var window = VumekMoreGamesWindowManager.Instance;
        window.Initialize(Object.Parent?.Transform);
        window.MoreGamesClosed += HandleMoreGamesClosed;
        window.MoreGamesFailed += HandleMoreGamesFailed;
        PMLogger.Log("End RerizAzuzu More Games Initialization");
    }

    private void HandleMoreGamesClosed() => Finish(OnEndOfAd);

    private void HandleMoreGamesFailed()
    {
        PMLogger.Log("Failed to ShowMoreGames");
        Finish(() =>
        {
            if (PMLogger.DEBUG)
                Log.Warning("Error while showing Our More Games");
            OnAdFail();
        });
    }

    /// <summary>
    /// Touches come back before the report, so its listeners find them enabled. The flag is cleared
    /// last.
    /// </summary>
    private void Finish(Action report) => Defer(() =>
    {
        OnTouchesEnable();
        report();
        IsAdShowed = false;
    });
}
