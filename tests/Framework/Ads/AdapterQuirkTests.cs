/*
 * Pins down behaviour in which single ad adapters differ from one another, by running them in a
 * simulated framework and network. A test first builds an AdRun, because the providers, the script
 * rules and the record of network calls are reached through static members that belong to the
 * running framework. It then either plays an ad through PluginManager and compares what the game
 * heard, or calls one adapter directly and collects its events with Listen. Outcomes arrive as
 * simulated time passes, so the length of each run is part of what is checked. A rule added with
 * AdRun.Script goes in front of the earlier ones and governs what follows.
 */
using Keltrava.Framework.Ads.Adapters;
using Keltrava.Framework.Ads.Adapters.AdMob;
using Keltrava.Framework.Ads.Adapters.Native;
using Keltrava.Framework.Ads.Adapters.Orrin;
using Keltrava.Framework.Ads.Adapters.Tags;
using Keltrava.Framework.Ads.Adapters.Tapjoy;
using Keltrava.Framework.Ads.Adapters.YouAppi;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform.Android;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Ads;

/// <summary>What is peculiar to single adapters.</summary>
public class AdapterQuirkTests
{
    /// <summary>
    /// A rule left at its defaults, used where loads must fail. The with expressions below copy it,
    /// so the shared instance stays as it is.
    /// </summary>
    private static readonly AdScript NoFill = new();

    /// <summary>
    /// The columns are the adapter's tag, what ShowAd returns and what its events say within two
    /// seconds. The first five accept the show and owe an outcome; the rest refuse it and must then
    /// stay silent.
    /// </summary>
    [Theory]
    [InlineData("AdMob", true, "fail")]
    [InlineData("FB", true, "fail")]
    [InlineData("AOL", true, "fail")]
    [InlineData("YA", true, "fail")]
    [InlineData("MM", true, "end")]
    [InlineData("AL", false, "")]
    [InlineData("SS", false, "")]
    [InlineData("LB", false, "")]
    [InlineData("TJ", false, "")]
    [InlineData("AM", false, "")]
    [InlineData("NA", false, "")]
    public void With_nothing_loaded_a_show_fails_later_is_refused_or_waits(string tag, bool accepted, string outcome)
    {
        using var ads = new AdRun(tag);
        var provider = AdRun.Provider<IAdsProvider>(tag);
        var outcomes = Listen(provider);

        Assert.Equal(accepted, provider.ShowAd(AdRun.Variant));
        // An accepted show may not raise its outcome from inside ShowAd; the caller gets the
        // return value first and the event in a later frame.
        Assert.Empty(outcomes);
        ads.Run(2);
        Assert.Equal(outcome, string.Concat(outcomes));
    }

    [Theory]
    [InlineData("AdMob")]
    [InlineData("TJ")]
    [InlineData("AM")]
    public void A_failed_load_in_the_background_is_no_failed_show(string tag)
    {
        using var ads = new AdRun(tag, NoFill);
        var outcomes = Listen(AdRun.Provider<IAdsProvider>(tag));
        // Both calls only request ads and nothing is shown, so a "fail" from the game's events or
        // from the adapter's own could only be a load failure passed off as a show failure.
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant);

        Assert.Equal("", ads.Run(1));
        Assert.Empty(outcomes);
    }

    [Theory]
    [InlineData("AdMob")]
    [InlineData("LB")]
    public void An_adapter_that_repeats_its_request_gets_its_video_although_it_is_asked_in_every_frame(string tag)
    {
        using var ads = new AdRun(tag);
        // The condition is itself the request, repeated while time runs. An adapter that began
        // afresh at each question would not have its video within the one second allowed.
        ads.Driver.RunUntil(() => PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant), timeout: 1);
    }

    [Fact]
    public void A_silent_network_is_asked_once_and_the_game_is_not_kept_waiting()
    {
        using var ads = new AdRun("FB", new() { Load = LoadAnswer.Silence });
        // ShowInterstitial also requests an ad each time. The first request stays unanswered, so
        // the second must not send another, yet each show still has to end in "fail" for the game
        // to go on.
        Assert.Equal(["fail", "fail"], [ads.ShowInterstitial(), ads.ShowInterstitial()]);
        Assert.Single(AdRun.Calls("Audience Network", "LoadInterstitial"));
    }

    [Fact]
    public void Leadbolt_fails_once_although_it_asks_its_plug_in_for_a_video_that_is_not_loaded()
    {
        using var ads = new AdRun("LB");
        AdRun.Provider<IVideoAds>("LB").ShowVideoForCoin(AdRun.Variant);
        // Heard gathers the failure events of ads and videos alike and joins them with commas, so
        // a second report would read "fail, fail".
        Assert.Equal("fail", ads.Run(0.5));
    }

    /// <summary>AOL answers a video that it does not have with silence, as the mediation never asks for one.</summary>
    [Theory]
    [InlineData("AOL", "")]
    [InlineData("YA", "fail")]
    public void Without_its_plug_in_an_adapter_fails_and_leaves_the_banner_to_the_next(string tag, string video)
    {
        // The extra AD_SEQUENCE narrows interstitials to the one adapter, so AdMob cannot rescue
        // the show, while the banner sequence keeps both names and can move on to AdMob.
        using var ads = new AdRun($"{tag};AdMob", config: [$"AD_SEQUENCE={tag}"], plugIns: false);
        Assert.Equal("fail", ads.ShowInterstitial());
        AdRun.Provider<IVideoAds>(tag).ShowVideoForCoin(AdRun.Variant);
        Assert.Equal(video, ads.Run(0.2));
        PluginManager.ShowBanner();
        ads.Run(1.5);
        Assert.Equal("AdMob", AdRun.Banner);
    }

    [Fact]
    public void With_too_few_ids_or_without_consent_an_adapter_leaves_its_SDK_alone()
    {
        using var ads = new AdRun("Empty");
        // The framework's own start may already have called networks, so only the difference from
        // this count matters at the end.
        var before = SimulatedNetwork.Calls.Count;
        ProviderBase[] idle =
            [new DFPProvider(), new AndroidLeadboltProvider(), new AndroidMdotMProvider(), new AndroidAdMobProvider(), new TapjoyProvider()];
        foreach (var provider in idle)
        {
            // Adapters that need consent get four ids, so that the missing consent is all that
            // holds them back; the others get no ids at all.
            new SceneObject("Idle").Add(provider).Initialize(provider is IConsent ? ["a", "b", "c", "d"] : []);
            var outcomes = Listen((IAdsProvider)provider);
            var accepted = ((IAdsProvider)provider).ShowAd(AdRun.Variant);
            ads.Run(1);
            // Either answer to ShowAd is allowed, but it must be kept: an accepted show owes
            // exactly one "fail", a refused one owes silence.
            Assert.Equal((false, accepted ? "fail" : ""), (provider.IsInitialized, string.Concat(outcomes)));
        }
        Assert.Equal(before, SimulatedNetwork.Calls.Count);
    }

    [Fact]
    public void A_changed_consent_reaches_each_SDK_in_its_own_terms()
    {
        using var ads = new AdRun("AdMob;CB;TJ;SS;AOL;AC");
        // The predicate grants each type of consent except the one for advertisements, so this
        // withdraws what was granted at the start.
        AdRun.Providers.HandOverConsents(type => type != ConsentType.advertisements);

        // Each list holds the value sent at the start and then the changed one. Chartboost and
        // Tapjoy take the opposite sense, so a withdrawn consent turns their False into True.
        Assert.Equal(["True", "False"], AdRun.Calls("AdMob", "SetConsent"));
        Assert.Equal(["True", "False"], AdRun.Calls("ironSource", "SetConsent"));
        Assert.Equal(["False", "True"], AdRun.Calls("Chartboost", "RestrictDataCollection"));
        Assert.Equal(["False", "True"], AdRun.Calls("Tapjoy", "SubjectToGdpr"));
        // AOL is told only of the change; a second entry here would mean that it was also called
        // at the start.
        Assert.Equal(["False"], AdRun.Calls("AOL", "ChangeConsent"));
        Assert.True(AdRun.Provider<AdColonyProvider>("AC").Sdk.Options.GdprRequired);
    }

    /// <summary>
    /// AdRun sets every local parameter to its own key in angle brackets, so the expected text
    /// shows which key was read. The AOL adapter appends kind, orientation and device to its name,
    /// and for FB the remote fan_video_id wins over the local one. AR has ids of its own but its
    /// calls are recorded under AdMob.
    /// </summary>
    [Theory]
    [InlineData("AR", "AdMob", "<dfp_interstitial_id>", "<dfp_rewarded_id>")]
    [InlineData("AOL", "AOL", "<aol_placement_name>_inter_landscape_tablet", "<aol_placement_name>_video_landscape_tablet")]
    [InlineData("FB", "Audience Network", "<fan_interstital_id>", "remote")]
    public void Ads_are_asked_for_by_their_own_placements(string tag, string network, string interstitial, string video)
    {
        using var ads = new AdRun(tag, config: ["fan_video_id=remote", "fan_banner_id=half of a pair"]);
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant);
        ads.Run(0.1);
        // Interstitial calls are listed before video calls whatever order they came in, and
        // exactly one of each is allowed.
        Assert.Equal([interstitial, video], AdRun.Calls(network, "LoadInterstitial").Concat(AdRun.Calls(network, "LoadVideo")));
    }

    [Fact]
    public void Audience_Network_refuses_after_a_failed_load_and_gives_a_banner_up_after_half_a_minute()
    {
        using var ads = new AdRun("FB;AL", NoFill, ["AD_SEQUENCE=FB", "PM_FAN_INTER_DELAY=5"]);
        // Each ShowInterstitial takes 0.4 + 1.5 = 1.9 s. The second therefore starts about 1.9 s
        // after the failed load, inside the 5 s delay, and is refused although ads now fill. With
        // two more seconds the third starts after about 5.8 s and succeeds.
        ads.ShowInterstitial();
        AdRun.Script(AdRun.Filled(ShowAnswer.Complete));
        Assert.Equal("fail", ads.ShowInterstitial());
        ads.Run(2);
        Assert.Equal("end", ads.ShowInterstitial());

        PluginManager.ShowBanner();
        // The checks at 29.5 s and 31.5 s lie on either side of the limit. The banner sequence
        // still names both adapters, so AppLovin is next in line.
        ads.Run(29.5);
        Assert.Equal("Audience Network", AdRun.Banner);
        ads.Run(2);
        Assert.Equal("AppLovin", AdRun.Banner);
    }

    [Fact]
    public void An_Audience_Network_banner_hidden_while_its_load_failed_leaves_the_next_banner_alone()
    {
        using var ads = new AdRun("FB", NoFill, ["PM_FAN_BANNER_DELAY=0"]);
        var fan = AdRun.Provider<IBannerProvider>("FB");
        // The tuple is evaluated from left to right and no time passes in between, so the banner
        // is hidden while its load is still open. The failure then arrives during the run below,
        // when no banner is wanted.
        Assert.Equal((true, false), (fan.ShowBanner(BannerPosition.bottom_center), fan.HideBanner()));
        ads.Run(1);

        AdRun.Script(AdRun.Filled());
        Assert.True(fan.ShowBanner(BannerPosition.bottom_center));
        ads.Run(1);
        // The screen and the adapter's own flag are compared together, since a leftover of the
        // earlier hide could upset either of them.
        Assert.Equal(("Audience Network", true), (AdRun.Banner, fan.IsBannerShowed));
    }

    [Fact]
    public void Chartboost_keeps_a_show_with_nothing_loaded_waiting_and_shows_the_ad_when_it_comes()
    {
        // Silence during the start keeps the cache empty; the rule added below fills only the
        // requests made after it. The show thus has to begin without an ad and still find one
        // later.
        using var ads = new AdRun("CB", new() { Load = LoadAnswer.Silence });
        var chartboost = AdRun.Provider<IAdsProvider>("CB");
        var outcomes = Listen(chartboost);
        AdRun.Script(AdRun.Filled(ShowAnswer.Complete));

        Assert.True(chartboost.ShowAd(AdRun.Variant));
        ads.Run(0.1);
        // Accepting the show must not reach the SDK yet: its ShowInterstitial is due only once an
        // ad is there.
        Assert.Equal(("", 0), (string.Concat(outcomes), AdRun.Calls("Chartboost", "ShowInterstitial").Count()));
        ads.Run(1.5);
        Assert.Equal("end", string.Concat(outcomes));
        Assert.Equal(["Chartboost"], ads.Seen);
    }

    [Theory]
    [InlineData(LoadAnswer.Fill, "end")]
    [InlineData(LoadAnswer.NoFill, "fail")]
    public void A_location_that_is_new_to_Chartboost_ends_like_a_known_one(LoadAnswer load, string outcome)
    {
        using var ads = new AdRun("CB@Pause", new() { Load = load, Show = ShowAnswer.Complete });
        // The location is new for the first show and known for the second, so equal outcomes prove
        // that the first use is no special case.
        Assert.Equal([outcome, outcome], [ads.ShowInterstitial(), ads.ShowInterstitial()]);
        Assert.Contains("Pause", AdRun.Calls("Chartboost", "LoadInterstitial"));
    }

    /// <summary>
    /// With Fill the ad is cached during the start and the show reports no request. With Silence
    /// the cache is empty, so the show has to wait for a new load and reports one, under the
    /// variant "auto" and not the one that the game passed.
    /// </summary>
    [Theory]
    [InlineData(LoadAnswer.Fill, "")]
    [InlineData(LoadAnswer.Silence, "auto")]
    public void Chartboost_at_its_main_location_reports_a_request_only_for_a_show_that_waited_for_its_cache(LoadAnswer first, string requests)
    {
        using var ads = new AdRun("CB@Default", new() { Load = first, Show = ShowAnswer.Complete });
        List<string> variants = [];
        // Subscribed after the framework is ready, so requests made during the start are not
        // counted.
        AdRun.Provider<IInterstitialTracking>("CB").GetInterstitialRequestEvent += (_, variant) => variants.Add(variant);
        AdRun.Script(AdRun.Filled(ShowAnswer.Complete));

        Assert.Equal("end", ads.ShowInterstitial());
        Assert.Equal((requests, "Chartboost"), (string.Join(" ", variants), string.Join(" ", ads.Seen)));
    }

    [Fact]
    public void An_AppLovin_video_that_is_closed_early_ends_although_its_banner_is_up()
    {
        using var ads = new AdRun("AL", AdRun.Filled(ShowAnswer.Cancel));
        AdRun.Provider<IBannerProvider>("AL").ShowBanner(BannerPosition.bottom_center);
        // A video closed early is heard as "fail" from this adapter, where Vungle and Tapjoy give
        // "cancel". The banner is up beforehand because it must not keep the video's end from
        // being reported.
        Assert.Equal("fail", ads.ShowVideo());
    }

    [Fact]
    public void AppLovin_pays_the_points_that_were_configured_at_its_first_video()
    {
        using var ads = new AdRun("AL", config: ["AL_POINTS_FOR_VIDEO=5"]);
        Assert.Equal("reward 5", ads.ShowVideo());
        // The new value reaches the framework through RefreshConfig, but the adapter keeps the
        // points it read for its first video, so 5 is still paid.
        PublisherServer.Current.Settings.Config["AL_POINTS_FOR_VIDEO"] = "9";
        PluginManager.RefreshConfig();
        Assert.Equal("reward 5", ads.ShowVideo());
    }

    /// <summary>
    /// The third row pays for a cancelled video because the parameter says so, and its lower-case
    /// "true" must be understood like the upper-case values elsewhere.
    /// </summary>
    [Theory]
    [InlineData(ShowAnswer.Complete, "FALSE", "reward 1")]
    [InlineData(ShowAnswer.Cancel, "FALSE", "cancel")]
    [InlineData(ShowAnswer.Cancel, "true", "reward 1")]
    public void Vungle_gives_one_outcome_although_its_plug_in_also_reports_the_end(ShowAnswer show, string always, string outcome)
    {
        using var ads = new AdRun("VU", AdRun.Filled(show), [$"PM_VUNGLE_ALWAYS_REWARD={always}"]);
        Assert.Equal(outcome, ads.ShowVideo());
        // ShowVideo has already emptied the record, so anything heard after this message would be
        // a second outcome for the same video.
        Messages.Send("VungleProvider", "VideoPlaybackEnd");
        Assert.Equal("", ads.Run(0.2));
    }

    [Fact]
    public void Tapjoy_notices_a_cancel_right_after_a_watched_video_and_keeps_video_currency_from_the_wall()
    {
        using var ads = new AdRun("TJ");
        // The run is cut from 4 s to 3.2 s so that the next video starts soon after the reward,
        // while traces of the first could still be mistaken for a reward of the second.
        Assert.Equal("reward 1", ads.ShowVideo(seconds: 3.2));
        // Confined to videos, so the offer wall still follows the first rule and is completed.
        AdRun.Script(AdRun.Filled(ShowAnswer.Cancel) with { Format = AdFormat.Video });
        Assert.Equal("cancel", ads.ShowVideo());
        Assert.Equal("earn 25", ads.ShowOfferWall());
    }

    [Fact]
    public void Tapjoy_fills_its_second_placement_from_the_next_configuration_on_and_a_failed_wall_earns_nothing_by_it()
    {
        using var ads = new AdRun("TJ", config: ["PM_TJ_2ND_VIDEO_PLACEMENT=TRUE"]);
        // The parameter was there from the start, but the second placement is used only after a
        // further configuration, hence this refresh.
        PluginManager.RefreshConfig();
        for (var i = 0; i < 4; i++)
        {
            ads.Run(0.4);
            PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant);
        }
        // Four questions, 0.4 s apart, may lead to one load for each placement and no more.
        Assert.Equal(["video_unit", "video_unit_2"], AdRun.Calls("Tapjoy", "LoadVideo"));

        // From here on no load fills, so the two rewards below must come from the two videos
        // already loaded, one from each placement. The rule for the offer wall is added last and
        // so stands in front of this one.
        AdRun.Script(NoFill with { Show = ShowAnswer.Complete });
        AdRun.Script(AdRun.Filled(ShowAnswer.Error) with { Format = AdFormat.OfferWall });
        Assert.Equal(["fail", "reward 1", "reward 1"], [ads.ShowOfferWall(), ads.ShowVideo(), ads.ShowVideo()]);
    }

    [Fact]
    public void Amazon_loads_again_after_an_error_which_leaves_another_networks_banner_alone()
    {
        using var ads = new AdRun("AM", config: ["BANNER_SEQUENCE=AdMob;AL"]);
        // Limited to Amazon, so that AdMob can still fill the banner.
        AdRun.Script(NoFill with { Network = "Amazon" });
        PluginManager.ShowBanner();
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        ads.Run(2);
        // If Amazon's error were taken for a failed banner, the sequence would move on and
        // AppLovin would stand here.
        Assert.Equal("AdMob", AdRun.Banner);

        AdRun.Script(AdRun.Filled(ShowAnswer.Complete));
        Assert.Equal("end", ads.ShowInterstitial());
    }

    [Fact]
    public void Flurry_repeats_its_answer_for_half_a_second_and_logs_its_ad_space_but_never_its_key()
    {
        using var ads = new AdRun("FL", config: ["PM_DEBUG_ON=TRUE"]);
        Assert.Contains(ads.Driver.Logged, line => line.Message.EndsWith("[PM] [FL] START FLURRY INITIALIZE <flurry_video_space>"));
        var flurry = AdRun.Provider<AndroidFlurryProvider>("FL");
        var before = AdRun.Calls("Flurry", "CheckIfAdIsAvailable").Count();
        // Lets time pass, asks the adapter once and returns how many questions have reached the
        // SDK since the test began counting.
        int AskAfter(double seconds)
        {
            ads.Driver.Run(seconds);
            flurry.IsVideoAvailable();
            return AdRun.Calls("Flurry", "CheckIfAdIsAvailable").Count() - before;
        }
        // The questions fall at 0, 0.2, 0.4, 0.6 and 0.6 s. The first answer serves the next two;
        // at 0.6 s it is too old and the SDK is asked again. That does not start a new half second
        // here, so the last question reaches the SDK too.
        Assert.Equal([1, 1, 1, 2, 3], [AskAfter(0), AskAfter(0.2), AskAfter(0.2), AskAfter(0.2), AskAfter(0)]);

        // Debug lines must be on, or the missing key would prove nothing.
        PMLogger.DEBUG = true;
        flurry.InitNormal(null, ["the-key"]);
        Assert.DoesNotContain(ads.Driver.Logged, line => line.Message.Contains("the-key"));
    }

    [Fact]
    public void A_refused_AdColony_request_and_a_YouAppi_interstitial_request_are_raised_without_their_reporting_lines()
    {
        using var ads = new AdRun("YA");
        // The AdColony adapter is added without being initialized, which is why it refuses the
        // request below.
        var (adColony, youAppi) = (new SceneObject("Idle").Add(new AdColonyProvider()), AdRun.Provider<YouAppiProvider>("YA"));
        List<string> heard = [];
        adColony.VideoCachedFailEvent += heard.Add;
        youAppi.GetInterstitialRequestEvent += (tag, variant) => heard.Add($"{tag} {variant}");
        PMLogger.DEBUG = true;
        var since = ads.Driver.Logged.Count;

        adColony.CacheVideo(AdRun.Variant);
        youAppi.CacheInterstitial(AdRun.Variant);
        // No time passes between the calls and this check, so both events must be raised within
        // the calls themselves.
        Assert.Equal(["AC", "YA DEFAULT"], heard);
        Assert.Equal(["LOG INFO : YouAppiProvider : LOAD INTERSTITIAL"], ads.Driver.Logged.Skip(since).Select(line => line.Message));
    }

    [Fact]
    public void An_expired_AdColony_video_and_a_permanent_AppOnboard_failure_end_availability()
    {
        using var ads = new AdRun("AC;AOB");
        PluginManager.CacheVideo(AdRun.Variant);
        ads.Run(0.5);
        // One source is lost at a time: without AppOnboard the AdColony video still counts as
        // available, and only when that expires too is there none.
        AdRun.Provider<AppOnboardProvider>("AOB").Sdk.FailDownload("gone", permanent: true);
        Assert.True(PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant));
        AdRun.Provider<AdColonyProvider>("AC").Sdk.Expire();
        Assert.False(PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant));
        // An expired video is no lasting failure: ShowVideo asks again, a new one loads and is
        // rewarded.
        Assert.Equal("reward 1", ads.ShowVideo());
    }

    [Theory]
    [InlineData("https://example.invalid/game", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void The_link_popup_opens_a_web_link_and_only_from_its_own_dialog(string url, int opened)
    {
        using var ads = new AdRun("LP", config: ["LINK_POPUP_TITLE=t", "LINK_POPUP_TEXT=x", $"LINK_POPUP_URL={url}"]);
        // A dialog under another name with a button in the same place; tapping it must neither end
        // an ad nor open the link.
        PluginManager.ShowPopup("other", "popup", ["No, thanks", "Get it now!"]);
        ads.Driver.Tap("Dialog/Button1");
        Assert.Equal(("", 0), (ads.Run(0.2), Sheet.Opened.Count));

        // Nothing is heard yet, because the popup stays open until one of its buttons is tapped.
        Assert.Equal("", ads.ShowInterstitial());
        ads.Driver.Tap("Dialog/Button1");
        // The ad ends for both links, but only the web link is opened, so the game is not left
        // waiting by a refused one.
        Assert.Equal(("end", opened), (ads.Run(0.2), Sheet.Opened.Count));
    }

    [Theory]
    [InlineData("EB")]
    [InlineData("MM")]
    [InlineData("YA")]
    public void More_games_end_and_are_no_return_from_the_background(string tag)
    {
        using var ads = new AdRun(tag);
        PluginManager.BackFromBackgroundEvent += () => Assert.Fail("The return counted.");
        PluginManager.ShowMoreGames();
        // The ad must count as visible at once, before any frame has run.
        Assert.True(PluginManager.IsAdVisible());
        ads.Run(1);
        ads.Driver.PressBack();
        ads.Run(1);

        Assert.False(PluginManager.IsAdVisible());
        // Of the three only EB opens a web page, with its id in the path; the others must leave
        // the list empty.
        Assert.Equal(tag == "EB" ? ["https://more-games.invalid/android/<everbadge_id>?source="] : [], Sheet.Opened.Select(sheet => sheet.Target));
    }

    [Fact]
    public void Tag_files_are_fetched_once_under_an_escaped_name_until_they_are_switched_off()
    {
        using var ads = new AdRun("MZ");
        var (publisher, tags) = (PublisherServer.Current, AdRun.Provider<IOSPMTagsProvider>("MZ"));
        // The answer is the address that was asked for, so the tag's text shows which name was
        // fetched.
        PublisherServer.Route("/Tags/", request => WebResponse.Ok(request.Url));

        // The server unescapes the path: only a name escaped as a path segment finds the file with a blank.
        publisher.Settings.Files["/Tags/summer sale_video"] = "<p>sale</p>";
        // Changes one parameter, refreshes, allows 0.3 s for the fetch and reads the tag. The
        // settings stay in place, so each call builds on those before it.
        string Apply(string key, string value)
        {
            publisher.Settings.Config[key] = value;
            PluginManager.RefreshConfig();
            ads.Run(0.3);
            return tags.GetTag(IOSPMTagsProvider.DefaultVideo);
        }

        const string Fetched = "http://publisher.invalid/Tags/..%2fa%3fb_video";
        // The slash and the question mark of "../a?b" become %2f and %3f, which keeps the name one
        // path segment. "other" changes nothing, as a file was already fetched. Switching off
        // empties the tag, a new name alone does not bring it back, and switching on fetches that
        // new name.
        Assert.Equal(
            [Fetched, Fetched, "", "", "<p>sale</p>"],
            [Apply("PM_TAG_FILE", "../a?b"), Apply("PM_TAG_FILE", "other"), Apply("PM_TAGS_REMOTE_ON", "FALSE"), Apply("PM_TAG_FILE", "summer sale"), Apply("PM_TAGS_REMOTE_ON", "TRUE")]);
    }

    /// <summary>
    /// The message names differ in spelling between plug-ins and must match letter for letter. For
    /// PMUA the ending decides: _^_2 is a reward, _^_1 a cancel and none a failure. A tag or unit
    /// that is not the adapter's own is ignored.
    /// </summary>
    [Theory]
    [InlineData("MZ", "PMTagsManager", "TagDisplayDidSuccedd", "default_video_tag", "reward 1")]
    [InlineData("MZ", "PMTagsManager", "TagDisplayDidSuccedd", "other", "")]
    [InlineData("MZWK", "PMWKTagsManager", "TagDisplayDidSucceed", "interstitial", "end")]
    [InlineData("PMUA", "PMUAProvider", "UADidFinnish", "videoUnit_^_2", "reward 1")]
    [InlineData("PMUA", "PMUAProvider", "UADidFinnish", "videoUnit_^_1", "cancel")]
    [InlineData("PMUA", "PMUAProvider", "UADidFinnish", "videoUnit", "fail")]
    [InlineData("PMUA", "PMUAProvider", "UADidFinnish", "other_^_2", "")]
    public void Messages_of_absent_plug_ins_are_understood(string tag, string receiver, string message, string argument, string heard)
    {
        using var ads = new AdRun(tag);
        (AdRun.Providers[tag] as PMUAProvider)?.IsVideoShowing = true;
        // Checked apart from the outcome, because the rows that expect silence would also pass if
        // the message had reached nobody.
        Assert.True(Messages.Send(receiver, message, argument));
        Assert.Equal(heard, ads.Run(0.1));
    }

    [Fact]
    public void A_native_ad_of_an_outside_mediation_gives_the_touches_back_and_reports_nothing()
    {
        using var ads = new AdRun("NA", AdRun.Filled());
        var native = AdRun.Provider<NativeAdProvider>("NA");
        native.TouchesDisableEvent += () => ads.Heard.Add("taken");
        native.TouchesEnableEvent += () => ads.Heard.Add("given back");
        // Clicks go into the same record as the game's events, so the exact text at the end rules
        // out a reported click as well as an "end" or "fail".
        native.InterstitialClickedEvent += ads.Heard.Add;
        Messages.Send("NativeAdManager", "LoadAd");
        ads.Run(0.5);
        Messages.Send("NativeAdManager", "ShowAd");
        ads.Driver.Tap("iPhone5Wide/Button");
        ads.Driver.Tap("iPhone5Wide/Close");
        Assert.Equal("taken, given back", ads.Run(0.1));
    }

    [Fact]
    public void A_native_ad_whose_load_failed_is_heard_and_the_next_load_is_not_refused()
    {
        using var ads = new AdRun("NA", NoFill);
        var native = AdRun.Provider<NativeAdProvider>("NA");
        List<string> loads = [];
        native.InterstitialCachedFailEvent += _ => loads.Add("failed");
        native.InterstitialCachedSuccessfulEvent += _ => loads.Add("cached");
        Assert.Equal("fail", ads.ShowInterstitial());

        AdRun.Script(AdRun.Filled(ShowAnswer.Complete));
        Assert.Equal("end", ads.ShowInterstitial());
        // Distinct drops repeats and keeps the order of first appearance, so how often a result is
        // reported does not matter.
        Assert.Equal(["failed", "cached"], loads.Distinct());
    }

    [Fact]
    public void Ad_Manager_units_wait_for_the_AdMob_adapter_and_then_go_through_it()
    {
        using var ads = new AdRun("AR", config: ["PM_EXCLUDE_PROVIDERS=AdMob"]);
        var dfp = AdRun.Provider<DFPProvider>("AR");
        // With AdMob excluded at the start there is nothing to pass the units to, so both requests
        // are refused at once.
        Assert.Equal((false, false), (dfp.ShowAd(AdRun.Variant), dfp.ShowBanner(BannerPosition.bottom_center)));

        Scene.Find<AndroidPluginManager>()!.InitProvider(AdRun.Listed.Single(record => record.tag == "AdMob"));
        Assert.Equal("end", ads.ShowInterstitial());
        // The call is recorded under AdMob but carries the Ad Manager id, and the single entry
        // shows that no interstitial of AdMob's own was loaded.
        Assert.Equal(["<dfp_interstitial_id>"], AdRun.Calls("AdMob", "LoadInterstitial"));
    }

    [Fact]
    public void AdBuddiz_ends_two_shows_once_five_seconds_after_the_second()
    {
        using var ads = new AdRun("AB");
        var adBuddiz = AdRun.Provider<IAdsProvider>("AB");
        var outcomes = Listen(adBuddiz);
        Assert.True(adBuddiz.ShowAd(AdRun.Variant));
        // The second show comes at 3 s, which moves the end from 5 s to 8 s: nothing may be heard
        // by 7.8 s and one "end" must be there by 8.2 s. The last five seconds show that the first
        // wait leaves no second "end" behind.
        ads.Run(3);
        Assert.True(adBuddiz.ShowMoreGames(AdRun.Variant));
        ads.Run(4.8);
        Assert.Empty(outcomes);
        ads.Run(0.4);
        Assert.Equal("end", string.Concat(outcomes));
        ads.Run(5);
        Assert.Equal("end", string.Concat(outcomes));
    }

    [Fact]
    public void An_AdBuddiz_handler_logs_its_name_before_it_raises_anything()
    {
        using var ads = new AdRun("AB", config: ["PM_DEBUG_ON=TRUE"]);
        var adBuddiz = AdRun.Provider<AndroidAdbuddizProvider>("AB");
        adBuddiz.ShowMoreGames(AdRun.Variant);
        List<string> heard = [];
        // Counts the handler's own log lines so far. Read inside each event, it gives 1 only if
        // the line was written before the event was raised.
        int Logged() => ads.Driver.Logged.Count(line => line.Message.Contains("didFinishMoreAppsEvent: click"));
        adBuddiz.FalseBackFromBackgroundEvent += () => heard.Add($"false return after {Logged()}");
        adBuddiz.EndOfMoreGamesEvent += () => heard.Add($"end after {Logged()}");

        adBuddiz.didFinishMoreAppsEvent("click");

        Assert.Equal(["false return after 1", "end after 1"], heard);
    }

    /// <summary>
    /// The first parameter leaves videos running, the second stops them too. The interstitial fails
    /// in both rows, so the one ad seen in the first row is the video.
    /// </summary>
    [Theory]
    [InlineData("PM_EXCLUDE_PROVIDER_WITH_PM_VERSION=>YA-0", "fail", "reward 1")]
    [InlineData("PM_EXCLUDE_VIDEO_PROVIDER_WITH_PM_VERSION=>YA-0", "fail", "fail")]
    public void An_excluded_YouAppi_shows_nothing_of_what_it_is_excluded_from(string exclusion, string interstitial, string video)
    {
        using var ads = new AdRun("YA", config: [exclusion]);
        Assert.Equal((interstitial, video), (ads.ShowInterstitial(), ads.ShowVideo()));
        Assert.Equal(video == "fail" ? [] : ["YouAppi"], ads.Seen);
    }

    /// <summary>
    /// 1536 / 2048 is exactly 0.75 and still gets the iPad layout, while one pixel less falls to
    /// the iPhone one. Width above height selects a Wide layout, and the narrow 1080 / 1920 =
    /// 0.5625 the iPhone5 one.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, "iPadTall")]
    [InlineData(1535, 2048, "iPhoneTall")]
    [InlineData(1400, 1000, "iPhoneWide")]
    [InlineData(1080, 1920, "iPhone5Tall")]
    public void The_native_layout_follows_the_proportions(int width, int height, string layout) =>
        Assert.Equal(layout, NativeAdVariantManager.LayoutFor(width, height).Layout);

    /// <summary>
    /// Hears the adapter itself and not what the mediation passes on. The list keeps growing after
    /// it is returned, so call this before the show. Callers join it without a separator, so a
    /// failure reported twice would read "failfail".
    /// </summary>
    private static List<string> Listen(IAdsProvider provider)
    {
        List<string> outcomes = [];
        provider.EndOfAdEvent += () => outcomes.Add("end");
        provider.AdFailEvent += () => outcomes.Add("fail");
        return outcomes;
    }
}
