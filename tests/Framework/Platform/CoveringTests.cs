/*
 * Puts ads, dialogs, banners, promotions and game service screens in each other's way and checks
 * which of them stays or opens. AdRun and CampaignRun supply a running framework with simulated
 * networks or a cross-promotion campaign, and ScriptedProvider stands in where an ad must refuse
 * or fail on demand. Simulated time has to run between a request and its check, because screens
 * and downloads take a while to appear.
 */
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns;
using Keltrava.Framework.Tests.Ads;
using Keltrava.Framework.Tests.Promo.Campaigns;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Framework.Tests.Promo.Campaigns.CampaignRun;

namespace Keltrava.Framework.Tests.Platform;

/// <summary>Things that want the screen at the same time.</summary>
public class CoveringTests
{
    private const string Document = PublisherServer.Address + "/document";

    /// <summary>
    /// The steps run in the order written. Blocking ads covers nothing, so the screen opens after
    /// it, even when a popup follows. A video that is already up still keeps the screen away when
    /// the block comes later.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("interstitial", false)]
    [InlineData("video", false)]
    [InlineData("popup", false)]
    [InlineData("block", true)]
    [InlineData("block popup", true)]
    [InlineData("video block", false)]
    public void A_game_service_screen_opens_unless_an_ad_or_a_dialog_is_up(string before, bool opens)
    {
        using var ads = new AdRun("AL", AdRun.Filled());
        PluginManager.GameCenterLogIn();
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        PluginManager.CacheVideo(AdRun.Variant);
        // Gives the login and both loads time to finish before anything is shown.
        ads.Run(0.5);
        Dictionary<string, Action> steps = new()
        {
            ["interstitial"] = () => PluginManager.ShowAdIfPossible(),
            ["video"] = () => PluginManager.ShowVideoForCoin(AdRun.Variant),
            ["popup"] = () => PluginManager.ShowPopup("title", "message", "OK"),
            ["block"] = PluginManager.BlockAllAds,
        };
        foreach (var step in before.SplitWithoutEmpty(' '))
            steps[step]();

        PluginManager.ShowAchievements();

        // Cards wait for one another, so the screen may come to the front only after the others.
        var opened = false;
        // Each round looks at what is in front and then presses back to uncover the next card. The
        // check after the loop also requires that no card is left open.
        for (var card = 0; card < 3; card++)
        {
            ads.Run(0.3);
            opened |= Scene.Find("GameServices/Close") is not null;
            ads.Driver.PressBack();
        }
        Assert.Equal((opens, null), (opened, SystemScreen.OpenCard));
    }

    [Fact]
    public void The_banner_comes_back_after_a_request_that_no_provider_accepts()
    {
        using var ads = new AdRun("AL", config: ["AD_SEQUENCE=A", "MORE_GAMES_SEQUENCE=A"]);
        var provider = PlatformPluginManager.instance!.AddHouseProvider<ScriptedProvider>("A", "A");
        (provider.Accepts, provider.IsCached) = (false, true);
        // The provider claims a cached ad and yet refuses, so that the cached request reaches it
        // too; without the claim it could be passed over and its journal stay empty.
        Action[] requests =
            [() => PluginManager.ShowAdIfPossible(), () => PluginManager.ShowCachedAdWithVariant("STANDARD"), PluginManager.ShowMoreGames];
        PluginManager.ShowBanner();
        ads.Run(0.5);

        foreach (var request in requests)
        {
            provider.Journal.Clear();
            request();
            ads.Run(1.5);
            // A journal entry proves that the provider was really asked, so the banner has come
            // through a refusal and not through a request that went nowhere.
            Assert.Equal((true, "AppLovin"), (provider.Journal.Count > 0, AdRun.Banner));
        }
    }

    [Theory]
    [InlineData("FALSE", "40x30", "")]
    [InlineData("TRUE", "40x30", "lock")]
    [InlineData("TRUE", "404", "lock unlock")]
    public void A_banner_outlasts_a_late_opening_promotion_whatever_becomes_of_that(string isOn, string picture, string heard)
    {
        // The promotion's document is left empty at the start, so nothing opens until
        // OpenWithPromotion names it. In the 404 row the picture cannot be loaded, and the lock
        // heard for the promotion is released again at once.
        using var run = new CampaignRun(Campaign(App("a", creatives: Creatives.Replace("40x30", picture))), ["PM_CROSS_PROMO_CONFIG="]);
        PluginManager.ShowBanner();
        run.Settle();

        OpenWithPromotion(isOn);
        Assert.Equal(heard, run.Heard());
        // Only a promotion that is still up has a close button to tap.
        if (PMCrossPromoMechanism.FirstInterstitialOn)
            run.Tap("CrossPromo/Close");
        run.Driver.Run(1);

        // A missing area gives null, which is not 72, so this also fails when the banner is gone.
        Assert.Equal(72, AreaOf("Creative")?.Height);
    }

    [Fact]
    public void An_opening_promotion_that_fails_behind_another_ad_does_not_end_that()
    {
        // The campaign lists no application, so the promotion has nothing to show and must fail
        // while the ad of provider A is up.
        using var run = new CampaignRun(Campaign(""), ["PM_CROSS_PROMO_CONFIG=", "AD_SEQUENCE=A"]);
        var provider = PlatformPluginManager.instance!.AddHouseProvider<ScriptedProvider>("A", "A");
        run.ShowAd();

        OpenWithPromotion("TRUE");
        Assert.Equal(("lock unlock", true), (run.Heard(), PluginManager.IsAdVisible()));

        // The game hears of this failure only now, which shows that the failed promotion did not
        // already report or clear the ad.
        provider.Fail();
        Assert.Equal(("fail", false), (run.Heard(), PluginManager.IsAdVisible()));
    }

    /// <summary>
    /// Publishes the promotion after something else is already on screen. The switch goes into both
    /// the configuration and the stored preference, so that a reader of either finds the same
    /// value.
    /// </summary>
    private static void OpenWithPromotion(string isOn)
    {
        var config = PublisherServer.Current.Settings.Config;
        (config["PM_CROSS_PROMO_CONFIG"], config["PM_CP_START_ON"]) = (Document, isOn);
        Preferences.SetString("PM_CP_START_ON", isOn);
        PluginManager.RefreshConfig();
    }
}
