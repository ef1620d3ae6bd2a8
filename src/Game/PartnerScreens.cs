using Keltrava.Framework.Platform;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game;

/// <summary>
/// The partner's videos cover the game and its pages leave it, behind the framework's back: the framework hears of each first, so
/// that coming back from one is no return from the background.
/// </summary>
public static class PartnerScreens
{
    /// <summary>
    /// The one way to the partner's videos, whatever they pay: the view that asks is noted here, and tells the player should the
    /// video fail (<see cref="AskedVideo"/>).
    /// </summary>
    public static void ShowRewardVideo(string rewardId)
    {
        PluginManagerFacade.Instance.Asked(new AskedVideo());
#pragma warning disable RS0030 // The one place that asks the partner for a video.
        LeavingTheGame.Open(() => PartnerPackage.Ads.ShowRewardVideo(rewardId));
#pragma warning restore RS0030
    }

    /// <summary>Opens one of the partner's pages, such as <see cref="PartnerAds.OpenPrivacyPolicy"/>, announced as a link is.</summary>
    public static void Open(Func<PartnerAds, bool> page) => LeavingTheGame.Open(() => page(PartnerPackage.Ads));
}
