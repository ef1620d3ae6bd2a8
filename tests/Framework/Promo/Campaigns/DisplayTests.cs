/*
 * Shows the cross-promotion's interstitials, banners and screen ads on a 1280 by 720 screen and
 * checks where they lie, what the game hears and what is tracked. Each test builds a CampaignRun,
 * which has started and settled the framework by the time its constructor returns, then acts
 * through PluginManager or the Mechanism. Heard, which ShowAd and Tap also end with, settles and
 * empties the journal, so each expected string covers only what came since the previous such call.
 * A picture delay applies to requests made after it is set, so the order of those lines matters.
 */
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns;
using Keltrava.Framework.Ui.Overlay;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Framework.Tests.Promo.Campaigns.CampaignRun;

namespace Keltrava.Framework.Tests.Promo.Campaigns;

public class DisplayTests
{
    /// <summary>
    /// Near the upper left corner, since y grows upwards. The 4:3 interstitial spans x from 280 to
    /// 1000, so a tap here meets the dimness and not the creative.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 700);

    [Theory]
    [InlineData("cross")]
    [InlineData("dimness")]
    [InlineData("back")]
    public void Each_way_of_closing_ends_the_ad_once_and_gives_back_touches_and_camera(string way)
    {
        using var run = new CampaignRun(Campaign(App("a")));
        Assert.Equal("lock", run.ShowAd());
        Assert.True(OverlayCamera.Camera.Enabled);

        // The cross is centred on the creative's upper right corner (1000, 630) and starts at
        // (936, 566). The tap at (946, 576) therefore lies over the creative too, and the empty
        // Sheet.Opened below proves that the cross took it.
        if (way == "back")
            run.Driver.PressBack();
        else
            run.Driver.Tap(way == "cross" ? AreaOf("Close")!.Value.Min + new Vector2(10) : Corner);

        Assert.Equal("unlock end", run.Heard());
        // The last value shows that another ad is ready again after the closing.
        Assert.Equal((false, false, true), (IsShowing, OverlayCamera.Camera.Enabled, PluginManager.IsAdCached("STANDARD")));
        Assert.Empty(Sheet.Opened);
    }

    [Fact]
    public void The_dimness_follows_the_configuration_and_is_remembered()
    {
        using var run = new CampaignRun(Campaign(App("a")), ["PM_DIMNESS_IS_COLLIDER=FALSE", "PM_CP_DIMNESS=1.7"]);
        run.ShowAd();
        run.Driver.Tap(Corner);
        // The empty journal means that the tap did not close the ad, as the dimness takes no
        // touches here; the configured 1.7 is limited to 1.
        Assert.Equal(("", 1f), (run.Heard(), Dimness()));
        run.Tap("CrossPromo/Close");

        Preferences.SetString("PM_CP_DIMNESS", "0.25");
        // "dark" is no number, so the override must leave the 0.25 held in Preferences in force.
        run.Refresh(Campaign(App("a"), """ "configOverride": {"PM_CP_DIMNESS": "dark"}, """));
        run.ShowAd();
        Assert.Equal(0.25f, Dimness());

        static float Dimness() => Scene.Find("CrossPromo/Dimness")!.Require<Sprite>().Color.A;
    }

    /// <summary>
    /// Kind 1 fills the screen whatever the picture's shape. Kind 2 is centred and fits into three
    /// quarters of each side: 40x30 becomes 720 by 540, while 40x10 meets the width limit first and
    /// becomes 960 by 240. Kind 3 sits at the bottom, a tenth of the height: 50x5 becomes 720 by
    /// 72, but 64x2 would be 2304 wide, so it is held to 1280 and is 40 high. Kind 4 takes 50
    /// percent of the height, and its right edge, 100 + 540, meets the centre at 640.
    /// </summary>
    [Theory]
    [InlineData(1, "40x30", 0, 0, 1280, 720, 1216, 656)]
    [InlineData(2, "40x30", 280, 90, 720, 540, 1000, 630)]
    [InlineData(2, "40x10", 160, 240, 960, 240, 1120, 480)]
    [InlineData(3, "50x5", 280, 0, 720, 72, 0, 0)]
    [InlineData(3, "64x2", 0, 0, 1280, 40, 0, 0)]
    [InlineData(4, "15x10", 100, 180, 540, 360, 0, 0)]
    public void Each_kind_has_its_size_and_place(int type, string picture, float x, float y, float width, float height, float closeX, float closeY)
    {
        // The document declares 16 by 9 in each row while the served picture has the size in its
        // path, so the expected areas come from the picture that was loaded.
        using var run = new CampaignRun(Campaign(App("a", creatives: $"""[100, [[0.5625, 16, 9, "{picture}"]], {type}, 0, 0, 50, 2]""")));

        Action show = type switch { 3 => () => PluginManager.ShowBanner(), 4 => PluginManager.ShowScreenAd, _ => () => run.ShowAd() };
        show();
        run.Settle();

        Assert.Equal(new Rect(x, y, width, height), AreaOf("Creative"));
        // The cross is 128 wide around the given point, which is 64 inside the screen's corner for
        // kind 1 and the creative's own corner for kind 2. Banners and screen ads have none, so
        // their zeros go unused.
        Assert.Equal(type < 3 ? new Rect(closeX - 64, closeY - 64, 128, 128) : null, AreaOf("Close"));
        Assert.Equal(type < 3, AreaOf("Dimness") is not null);
    }

    [Fact]
    public void A_creative_that_was_laid_out_for_another_camera_size_follows_its_correction()
    {
        using var run = new CampaignRun(Campaign(App("a")));
        Mechanism.CacheBanner("DEFAULT", "auto");
        run.Settle();
        // The camera changes between caching and showing; after the recalculation the banner must
        // lie just where a fresh 50x5 banner does.
        OverlayCamera.Camera.OrthographicSize = 100;
        PluginManager.ShowBanner();

        VumekCameraScript.RecalculateCameraSizeNow();

        Assert.Equal(new Rect(280, 0, 720, 72), AreaOf("Creative"));
    }

    [Theory]
    [InlineData("null", "market://details?id=a%26b&referrer=utm_source%3Dcom.Qorbel.Keltrava%26utm_campaign%3Dinter_default")]
    [InlineData("\"https://example.invalid/a\"", "https://example.invalid/a")]
    [InlineData("\"file:///etc/passwd\"", null)]
    public void A_click_opens_the_store_or_a_safe_link_and_ends_the_ad(string link, string? opened)
    {
        // The ampersand in the identifier would split the store address's query if it were not
        // escaped, hence a%26b in the first row.
        using var run = new CampaignRun(Campaign(App("a&b", $"""0, 0, "", 1, "", {link}""")));
        run.ShowAd();

        Assert.Equal("unlock end", run.Tap("CrossPromo/Creative"));

        // SingleOrDefault also fails if more than one page was opened. A refused link opens
        // nothing, yet the click is tracked and the ad ends as usual.
        Assert.Equal(opened, Sheet.Opened.SingleOrDefault()?.Target, ignoreCase: true);
        Assert.Equal(("a&b", false), (Tracked("clicked"), IsShowing));
    }

    /// <summary>
    /// The first row is refused for its shape: the document still declares 40 by 30, but the
    /// picture that arrives is taller than wide. The second has a fitting picture and is refused
    /// because a screen ad holds the display, which must stay up.
    /// </summary>
    [Theory]
    [InlineData("30x40", false)]
    [InlineData("40x30", true)]
    public void A_refused_interstitial_fails_and_is_not_tracked_as_displayed(string picture, bool behindScreenAd)
    {
        using var run = new CampaignRun(Campaign(App("a", creatives: Creatives.Replace("40x30", picture))));
        if (behindScreenAd)
            PluginManager.ShowScreenAd();
        run.Settle();

        Assert.Equal(("lock unlock fail", "", behindScreenAd), (run.ShowAd(), Tracked("displayed"), IsShowing));
    }

    [Fact]
    public void A_late_download_leaves_the_picture_on_screen_alone()
    {
        using var run = new CampaignRun(Campaign(App("a")));
        run.Refresh(Campaign(App("b")));
        // The slow fetch is started first and is overtaken by the fast one, whose picture is then
        // shown.
        run.PictureDelay = 2;
        Mechanism.CacheInterstitial("DEFAULT", "slow");
        run.PictureDelay = 0;
        Mechanism.CacheInterstitial("DEFAULT", "fast");
        run.Settle();
        run.ShowAd();
        var picture = Scene.Find("CrossPromo/Creative")!.Require<Sprite>();
        var shown = picture.Texture!;

        // Three seconds outlast the slow picture's two, so it arrives while the other is on
        // screen.
        run.Driver.Run(3);

        Assert.Same(shown, picture.Texture);
        Assert.Equal("unlock end", run.Tap("CrossPromo/Close"));
    }

    [Fact]
    public void A_banner_gives_way_to_an_interstitial_and_outlasts_the_back_key_and_a_new_configuration()
    {
        using var run = new CampaignRun(Campaign(App("a")));
        PluginManager.ShowBanner();
        run.Settle();
        Assert.Equal("lock", run.ShowAd());
        run.Tap("CrossPromo/Close");

        run.Driver.PressBack();
        PluginManager.RefreshConfig();
        run.Settle();
        // 72 is the height of the 50x5 banner, so it is the banner that came back and not some
        // other creative.
        Assert.Equal(72, AreaOf("Creative")?.Height);

        PluginManager.HideBanner();
        Assert.False(IsShowing || OverlayCamera.Camera.Enabled);
    }

    [Theory]
    [InlineData("another", "a b")]
    [InlineData("none", "a")]
    [InlineData("missing picture", "a")]
    [InlineData("slow picture", "a")]
    [InlineData("no campaign", "a")]
    public void A_tapped_banner_is_replaced_if_it_can_be_and_always_hides_when_told(string next, string displayed)
    {
        // The path "404" holds no width and height, so the picture route answers with status 404
        // and the replacement cannot load.
        var second = App("b", """0, 1, "", 1""", next == "missing picture" ? Creatives.Replace("50x5", "404") : Creatives);
        using var run = new CampaignRun(Campaign(next == "none" ? App("a") : $"{App("a")}, {second}"));
        PluginManager.ShowBanner();
        run.Settle();
        if (next == "no campaign")
            run.Refresh("{}");
        // Set once the first banner is up, so only its replacement is slow.
        run.PictureDelay = next == "slow picture" ? 2 : 0;

        run.Tap("CrossPromo/Creative");
        run.Tap("Sheet/Close");
        Assert.Contains("banner_default", Sheet.Opened.Single().Target);
        Assert.Equal(next != "no campaign", IsShowing);
        PluginManager.HideBanner();
        Assert.False(IsShowing);
        // Long enough for the slow replacement to arrive after the hiding; it must neither appear
        // nor count as displayed.
        run.Driver.Run(3);

        Assert.Equal((displayed, false, false), (Tracked("displayed"), IsShowing, OverlayCamera.Camera.Enabled));
        Assert.True(PlatformPluginManager.instance!.IsShowingBannerPossible());
    }

    [Fact]
    public void A_tapped_banner_whose_campaign_has_gone_reports_one_outcome()
    {
        using var run = new CampaignRun(Campaign(App("a")));
        var outcomes = new List<string>();
        Mechanism.BannerHideEvent += _ => outcomes.Add("hidden");
        Mechanism.BannerFailEvent += _ => outcomes.Add("failed");
        Mechanism.ShowBanner("DEFAULT");
        run.Settle();
        run.Refresh("{}");

        run.Tap("CrossPromo/Creative");

        // With no campaign to replace it from, the tapped banner reports a failure alone; a
        // "hidden" beside it would give the listener two endings for one banner.
        Assert.Equal(["failed"], outcomes);
    }

    [Fact]
    public void A_banner_that_a_screen_ad_keeps_out_is_not_tracked_as_displayed()
    {
        using var run = new CampaignRun(Campaign(App("a")));
        PluginManager.ShowScreenAd();
        run.Settle();

        PluginManager.ShowBanner();
        run.Settle();

        // The banner was requested, which counts 1, but never reached the screen. The screen ad on
        // show adds no "displayed" request either, so the list is empty.
        Assert.Equal((1, ""), (PMActivityTracker.CheckRequestCount("a", PMImpressionType.cross_promo_banner), Tracked("displayed")));
    }

    [Fact]
    public void An_interstitial_whose_picture_never_comes_fails_at_the_time_out()
    {
        // Starts without a campaign so that no picture is cached before the delay of 50 applies.
        using var run = new CampaignRun("{}") { PictureDelay = 50 };
        run.Refresh(Campaign(App("a")));
        // Nothing is heard while the picture is awaited: touches are not locked until the attempt
        // ends, here within the 20 seconds run below.
        Assert.Equal("", run.ShowAd());

        run.Driver.Run(20);

        Assert.Equal(("lock unlock fail", false), (run.Heard(), PluginManager.IsAdVisible()));
    }

    [Fact]
    public void What_is_hidden_while_its_picture_is_on_its_way_never_appears()
    {
        using var run = new CampaignRun(Campaign(App("a")));

        PluginManager.ShowBanner();
        PluginManager.HideBanner();
        PluginManager.ShowScreenAd();
        PluginManager.HideScreenAd();
        run.Settle();

        Assert.Equal((false, ""), (IsShowing, Tracked("displayed")));
        // A banner hidden before it appeared must not leave the banner counted as busy, or later
        // ones would be held back.
        Assert.True(PlatformPluginManager.instance!.IsShowingBannerPossible());
    }

    [Fact]
    public void A_screen_ad_waits_for_the_document_stays_when_clicked_and_goes_when_hidden()
    {
        using var run = new CampaignRun("{}");
        run.Document = Campaign(App("a"));
        // No frame is run before the two calls below, so both come while the document is being
        // fetched; together they must make one request.
        Mechanism.RefreshConfig(Preferences.GetString("PM_CP_CONF"));
        PluginManager.ShowScreenAd();
        PluginManager.ShowScreenAd();
        run.Settle();
        Assert.Equal(1, PMActivityTracker.CheckRequestCount("a", PMImpressionType.screen_ad));

        Assert.Equal("", run.Tap("CrossPromo/Creative") + run.Tap("Sheet/Close"));
        Assert.EndsWith("screen_ad", Sheet.Opened.Single().Target);
        Assert.True(IsShowing);

        PluginManager.HideScreenAd();
        Assert.False(IsShowing || OverlayCamera.Camera.Enabled);
    }

    [Fact]
    public void The_opening_promotion_comes_from_its_start_on_once_a_run_and_holds_other_ads_back()
    {
        // The constructor makes the first start, which is too early for a promotion due from the
        // second; the restart below is the second.
        using var run = new CampaignRun(Campaign(App("a")), ["PM_CP_START_ON=TRUE", "PM_CP_AFTER_WHICH_START=2"]);
        Assert.Equal("", run.Heard());

        run.Driver.Restart();
        Assert.Equal(("lock", true), (run.Heard(), PluginManager.IsAdVisible()));
        // "fail" without "lock" shows that the ad was turned away at once, with the opening
        // promotion still in place.
        Assert.Equal("fail", run.ShowAd());
        Assert.Equal(("unlock end", false), (run.Tap("CrossPromo/Close"), PluginManager.IsAdVisible()));

        PluginManager.RefreshConfig();
        Assert.Equal("", run.Heard());
    }

    [Theory]
    [InlineData("gameplay")]
    [InlineData("blocked ads")]
    public void A_closed_gate_spends_the_opening_promotion(string gate)
    {
        using var run = new CampaignRun(Campaign(App("a")), ["PM_CP_START_ON=TRUE", "PM_CP_AFTER_WHICH_START=2"]);
        run.Driver.Restart();
        if (gate == "gameplay")
            PluginManager.SetGameState(PMGameState.gameplay);
        else
            PluginManager.BlockAllAds();
        // Lets the moment of the opening promotion pass while the gate is shut; opening the gate
        // and refreshing afterwards must not bring it back.
        run.Settle();

        PluginManager.SetGameState(PMGameState.main_menu);
        PluginManager.UnlockAllAds();
        PluginManager.RefreshConfig();

        Assert.Equal("", run.Heard());
    }

    [Fact]
    public void A_failed_opening_promotion_is_silent_and_does_not_swallow_the_next_failure()
    {
        // The campaign has no applications, so the opening promotion is tried and fails. The game
        // hears the touches locked and released but no "fail", as it never asked for this ad.
        using var run = new CampaignRun(Campaign(""), ["PM_CP_START_ON=TRUE"]);
        Assert.Equal(("lock unlock", false), (run.Heard(), PMCrossPromoMechanism.FirstInterstitialOn));

        // The silence must end with the opening promotion; if it lasted, this "fail" would be
        // missing and the game would wait for an ending.
        Assert.Equal("lock unlock fail", run.ShowAd());
    }

    [Fact]
    public void An_excluded_cross_promotion_stays_silent_after_a_later_configuration()
    {
        using var run = new CampaignRun(Campaign(App("a")), ["PM_EXCLUDE_PROVIDERS=KX;QRT;CP"]);
        PluginManager.RefreshConfig();
        run.Settle();
        PluginManager.ShowBanner();

        // No "lock" comes before "fail", so the excluded provider did not even try, although the
        // sequences name only it.
        Assert.Equal(("fail", false), (run.ShowAd(), IsShowing));
    }
}
