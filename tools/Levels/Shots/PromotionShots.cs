/*
 * Shoots the promotional surfaces in two passes. TakeSurfaces taps its way through the menu, first
 * in the game as shipped and then in the showcase; TakeCampaigns calls the promotion mechanism
 * directly in another showcase game. There the first three pictures use the campaigns that the
 * showcase comes with, and the rest use FullScreenCampaign, so they depend on when it is parsed.
 */
using Keltrava.Driver;
using Keltrava.Framework.Promo.Campaigns;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>The publisher's surfaces over the menu: as they ship, and with the showcase set.</summary>
internal static class PromotionShots
{
    /// <summary>A campaign whose one game has a full-screen picture and a video, so that no draw decides what is shown.</summary>
    private const string FullScreenCampaign = """
        {"domain": "http://publisher.invalid/games/", "campaigns": [{"name": "DEFAULT", "applications": [[
          "orbitkin", [[100, [[0.5625, 960, 540, "orbitkin/poster.png"]], 1]], 0, 1, "", 1, "", null, null,
          {"videoAds": {"all": [{"chance": 100}]}, "interstitialVideoAds": {"all": [{"chance": 100}]}}
        ]]}]}
        """;

    public static void Take(Studio studio)
    {
        TakeSurfaces(studio);
        TakeCampaigns(studio);
    }

    private static void TakeCampaigns(Studio studio)
    {
        const string location = PMCrossPromoMechanism.DefaultLocation;
        using var game = GameDriver.InShowcaseMenu(studio.Options.Host);
        var mechanism = PMCrossPromoMechanism.Instance!;
        // An interstitial is closed with the back button, while the banner and the screen ad have
        // calls of their own to hide them.
        Show("CrossPromo", () => mechanism.ShowInterstitial(location, isFirstAd: false), () => game.PressBack());
        Show("CrossPromo-banner", () => mechanism.ShowBanner(location), mechanism.HideBanner);
        Show("CrossPromo-screen-ad", () => mechanism.ShowScreenAd(location), mechanism.HideScreenAd);

        // From here on the campaign with a single game applies; parsed any earlier, it would
        // change the three pictures above.
        mechanism.ParseCrossPromoConfig(FullScreenCampaign, initialConfig: true);
        Show("CrossPromo-full-screen", () => mechanism.ShowInterstitial(location, isFirstAd: false), () => game.PressBack());
        // The interstitial video is cached before it is shown.
        mechanism.CacheInterstitialVideo(location, "");
        Show("CrossPromo-interstitial-video", () => mechanism.ShowInterstitialVideo(""), () => game.PressBack());
        Show("CrossPromo-video", () => mechanism.ShowVideoOnStart(location), () => game.PressBack());

        // The second after hiding lets one surface go before the next is shown, so that they do
        // not share a picture.
        void Show(string picture, Action show, Action hide)
        {
            show();
            game.Run(1);
            studio.Shoot(picture);
            hide();
            game.Run(1);
        }
    }

    private static void TakeSurfaces(Studio studio)
    {
        // The braces end the shipped game before the showcase one starts.
        using (var shipped = GameDriver.InMenu(studio.Options))
        {
            shipped.Tap("TopLeftContainer/MoreGames");
            shipped.Run(1);
            studio.Shoot("MoreGames");
        }

        using var game = GameDriver.InShowcaseMenu(studio.Options.Host);
        studio.Shoot("InteractiveIcon");
        Open("TopLeftContainer/MoreGames", "MoreGames-showcase");
        game.PressBack();
        Open("RightContainer/RateMe", "Rating");
        Open("StarsPanel/Star3", "Rating-feedback");
        game.PressBack(leadsTo: "ModeView");
        Open("GameModes/NormalMode", "InteractiveIcon-worlds");

        // Waits a fixed time rather than for a view, unlike the Open of the other shots, and so
        // does not notice when a tap leads nowhere.
        void Open(string button, string picture)
        {
            game.Tap(button);
            game.Run(1.5);
            studio.Shoot(picture);
        }
    }
}
