/*
 * Runs the ad mediation against simulated networks and checks which provider starts, loads, shows
 * or is passed over. Most tests build an AdRun from a provider sequence and config lines, act
 * through PluginManager or the provider manager, let simulated time pass, and then read what was
 * shown, heard or requested. Simulated time moves only when the run is told to advance, so the
 * durations between the calls are part of each scenario. The points query and the partner unit are
 * driven through providers set up or found in the scene.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.House;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Tests.Ads;

public class MediationTests
{
    /// <summary>
    /// Counts only keys that also have a provider record, and keeps the manager's own order, which
    /// the start order test compares.
    /// </summary>
    private static string[] Started => [.. AdRun.Providers.Select(pair => pair.Key).Where(AdRun.Providers.GetProvidersData().ContainsKey)];

    /// <summary>
    /// Evaluated when enumerated, so it sees the requests made up to that moment.
    /// </summary>
    private static IEnumerable<string> Tracked =>
        PublisherServer.Current.Requests.Select(request => request.Url).Where(url => url.Contains("/trackcp/"));

    [Fact]
    public void By_default_no_listed_provider_starts()
    {
        using var run = FrameworkDriver.Ready();
        run.Run(10);
        Assert.Empty(Started);
        Assert.Empty(SimulatedNetwork.Calls);
    }

    [Fact]
    public void Providers_start_one_by_one_in_the_queues_order_and_never_in_gameplay()
    {
        // TJ is queued but not in the sequence and does not start; the second AL changes nothing;
        // VU is in the sequence but excluded. LB, which the queue does not name, follows the
        // queued ones, and CB and AdMob come last.
        using var ads = new AdRun("LB;SS;AL;VU", config: ["PM_PROVIDER_INIT_TIME=2", "PM_PROVIDER_QUEUE=AL;TJ;SS;AL", "PM_EXCLUDE_PROVIDERS=VU"]);
        ads.Run(1.5);
        Assert.Equal(["AL"], Started);

        PluginManager.SetGameState(PMGameState.gameplay);
        // Six seconds would be enough for further starts, so an unchanged list shows that gameplay
        // holds them back.
        ads.Run(6);
        Assert.Equal(["AL"], Started);

        PluginManager.SetGameState(PMGameState.main_menu);
        ads.Run(12);
        Assert.Equal(["AL", "SS", "LB", "CB", "AdMob"], Started);
    }

    /// <summary>
    /// An empty setting and one that is not a number are different cases. With an average of 18,
    /// the empty one refuses 26 and allows 27, while "fast" already allows 16, below the average,
    /// and refuses 15.
    /// </summary>
    [Theory]
    [InlineData("", 27, true)]
    [InlineData("", 26, false)]
    [InlineData("fast", 16, true)]
    [InlineData("fast", 15, false)]
    public void The_frame_rate_must_reach_the_gate_or_else_be_near_its_average(string gate, float fps, bool allowed)
    {
        using var ads = new AdRun("AL", config: [$"PM_PROVIDER_INIT_FPS={gate}"]);
        Assert.Equal(allowed, AdRun.Providers.FrameRateAllowsStart(fps, average: 18, minimum: 6));
    }

    [Fact]
    public void Exclusions_switch_formats_off_before_and_after_a_provider_starts()
    {
        using var ads = new AdRun("YA;AL;AdMob", config: ["PM_EXCLUDE_VIDEO_PROVIDER_WITH_APP_VERSION=YA-99", "AD_SEQUENCE=YA;AL"]);
        AdRun.Providers.ExcludeVideoProvider("AL");
        ads.ShowVideo();
        ads.ShowInterstitial();
        // YA is barred from videos by the config and AL by the call, which leaves AdMob. AL still
        // shows the interstitial, so a video exclusion does not touch its other formats.
        Assert.Equal(["AdMob", "AppLovin"], ads.Seen);

        PluginManager.ShowBanner();
        ads.Run(0.5);
        Assert.Equal("AppLovin", AdRun.Banner);
        // Excluding the whole provider also replaces its banner that is already up, without a new
        // request from the game.
        AdRun.Providers.ExcludeProvider("AL");
        ads.Run(0.5);
        Assert.Equal("AdMob", AdRun.Banner);
    }

    [Fact]
    public void Banners_rotate_outside_gameplay_and_come_back_after_an_interstitial()
    {
        using var ads = new AdRun("MM;AL", config: ["PM_BANNER_SEQUENCE_DELAY=3", "AD_SEQUENCE=AL"]);
        string? After(double seconds)
        {
            ads.Run(seconds);
            return AdRun.Banner;
        }

        PluginManager.ShowBannerWithVariant("unknown");
        // The array is filled from left to right, so it reads the banner at 1 and at 4 seconds, on
        // either side of the 3 second delay.
        Assert.Equal(["MdotM", "AppLovin"], [After(1), After(3)]);
        PluginManager.SetGameState(PMGameState.gameplay);
        // Five seconds exceed the delay, yet gameplay keeps the same banner; back in the menu the
        // overdue change comes within half a second.
        Assert.Equal("AppLovin", After(5));
        PluginManager.SetGameState(PMGameState.main_menu);
        Assert.Equal("MdotM", After(0.5));

        ads.ShowInterstitial(seconds: 0.3);
        // The banner is read first right after the interstitial, while it is still down, and again
        // a second later, when the next one in the rotation is up.
        Assert.Equal([null, "AppLovin"], [AdRun.Banner, After(1)]);
        PluginManager.HideBanner();
        Assert.Null(After(5));
    }

    [Theory]
    [InlineData("AdMob")]
    [InlineData("AOL")]
    public void A_banner_that_is_wanted_again_before_its_hide_is_reported_comes_back(string tag)
    {
        using var ads = new AdRun(tag);
        PluginManager.ShowBanner();
        ads.Run(0.5);
        PluginManager.HideBanner();
        // No time passes between hide and show, so the new wish arrives while the hide is still
        // under way.
        PluginManager.ShowBanner();
        ads.Run(0.5);
        Assert.Equal(tag, AdRun.Banner);

        PluginManager.ShowVideoForCoin(AdRun.Variant);
        // The tuple runs the half second before it reads the banner, so this also checks that a
        // failed video leaves the banner up.
        Assert.Equal(("fail", tag), (ads.Run(0.5), AdRun.Banner));
    }

    [Fact]
    public void A_failing_banner_is_tried_once_more_and_then_banned_for_a_while()
    {
        using var ads = new AdRun("AdMob", new AdScript(), ["PM_BANNER_BAN_TIME=5", "PM_BANNER_TRY_AGAIN_TIME=0"]);
        PluginManager.ShowBanner();
        ads.Run(5);
        // Two loads in five seconds are the first attempt and one retry; without the ban, a retry
        // time of 0 would allow more.
        Assert.Equal(2, AdRun.Calls("AdMob", "LoadBanner").Count());

        // The network can fill from now on, and the extra second carries the run past the 5 second
        // ban.
        AdRun.Script(AdRun.Filled());
        ads.Run(1);
        Assert.Equal("AdMob", AdRun.Banner);
    }

    [Fact]
    public void A_banner_is_tracked_with_escaped_values_and_takes_its_own_taps()
    {
        using var ads = new AdRun("FB", AdRun.Filled(), ["BANNER_VARIANT_MENU=FB"]);
        PluginManager.ShowBannerWithVariant("MENU", BannerPosition.up_left);
        ads.Run(0.5);
        Assert.Equal(new Vector2(640, 675), RunDriver.ScreenPositionOf(Scene.Find("SimulatedBanner")!));
        // The press lands on the banner, so the game's input must not see the pointer as held.
        ads.Driver.Press(new Vector2(640, 675));
        Assert.False(Input.PointerHeld);
        ads.Driver.Release();
        PMActivityTracker.TrackAppImpression("a&b=c", PMImpressionType.interactive_icon);
        // The app impression adds no tracking request of its own, but the display after it carries
        // Repetition=1. The values are escaped: "a&b=c" becomes a%26b%3dc and "#1" becomes %231,
        // so they cannot split the query.
        PMAdTracker.instance!.TrackDisplay("ii", PMAdType.interactive_icon, "a&b=c", "", "#1");

        const string Identity = "?r=&User=&App=&Platform=&Geo=&Provider=";
        Assert.Equal(
        [
            $"requested{Identity}KX&Ads=&Type=bn&Placement=MENU&Variant=&Repetition=0",
            $"displayed{Identity}KX&Ads=&Type=bn&Placement=MENU&Variant=&Repetition=0",
            $"clicked{Identity}FB&Type=bn&From=&Placement=MENU&Variant=&Repetition=0",
            $"displayed{Identity}II&Ads=a%26b%3dc&Type=ii&Placement=&Variant=%231&Repetition=1",
        ], Tracked.Select(url => url.Split("/trackcp/")[1]));
    }

    [Theory]
    [InlineData("AdMob;CB", "AdMob", "reward 1", "Chartboost")]
    [InlineData("AdMob", "AdMob", "fail", "")]
    [InlineData("AdMob;FB;CB", "AdMob,Audience Network", "fail", "")]
    public void A_video_that_fails_is_replaced_once(string sequence, string failing, string outcome, string seen)
    {
        using var ads = new AdRun(sequence);
        // Only the named networks fail to show. With AdMob and Audience Network both failing,
        // Chartboost could play but is not tried, because one replacement is the limit.
        foreach (var network in failing.Split(','))
            AdRun.Script(AdRun.Filled(ShowAnswer.Error, network));
        // The video plays before Seen is read, since tuple items are evaluated in order. A show
        // that fails leaves nothing in Seen.
        Assert.Equal((outcome, seen), (ads.ShowVideo(), string.Concat(ads.Seen)));
        Assert.Empty(PMActivityTracker.Activities);
    }

    /// <summary>
    /// Plain entries take turns, so SS comes back third. "SS*" stays on SS, and "SS*1#1" puts SS
    /// first but only once, which leaves the other two shows to AOB.
    /// </summary>
    [Theory]
    [InlineData("SS;AOB", "ironSource,AppOnboard,ironSource")]
    [InlineData("SS*;AOB", "ironSource,ironSource,ironSource")]
    [InlineData("SS*1#1;AOB", "ironSource,AppOnboard,AppOnboard")]
    public void Videos_follow_rotation_forever_marks_and_limits(string sequence, string seen)
    {
        using var ads = new AdRun("Empty", config: [$"VIDEO_VARIANT_default={sequence}"]);
        for (var i = 0; i < 3; i++)
        {
            // The answers are dropped: asking is what prompts loading, and the 0.4 seconds give
            // the loads time before the show.
            PluginManager.IsAnyVideoAdAvaileable("unknown");
            AdRun.Provider<IVideoAds>("AOB").IsVideoAvailable();
            ads.Run(0.4);
            PluginManager.ShowVideoForCoin("unknown");
            ads.Run(3.5);
        }
        Assert.Equal(seen, string.Join(',', ads.Seen));
    }

    [Fact]
    public void A_video_variant_that_neither_it_nor_the_default_has_fails_under_its_own_name()
    {
        using var ads = new AdRun("AdMob");
        PMLogger.DEBUG = true;
        Assert.False(PluginManager.IsAnyVideoAdAvaileable("unknown"));
        PluginManager.ShowVideoForCoin("unknown");

        Assert.Equal("fail", ads.Run(0.1));
        // One message comes from the availability question and one from the request. Both must
        // name "unknown", not the default that was also tried.
        Assert.Equal(2, ads.Driver.Logged.Count(entry => entry.Message.EndsWith("SEQUENCE unknown DONT EXIST")));
    }

    /// <summary>
    /// Five providers are listed, but an empty limit loads three. A limit of 0 is obeyed and not
    /// taken as unset, and gameplay stops loading altogether.
    /// </summary>
    [Theory]
    [InlineData("", false, 3)]
    [InlineData("1", false, 1)]
    [InlineData("0", false, 0)]
    [InlineData("", true, 0)]
    public void Asking_for_a_video_loads_a_limited_number_outside_gameplay(string limit, bool inGameplay, int loads)
    {
        using var ads = new AdRun("AdMob;AL;AC;VU;LB", config: [$"PM_MAX_VID_CACH={limit}"]);
        PluginManager.SetGameState(inGameplay ? PMGameState.gameplay : PMGameState.store);
        Assert.False(PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant));
        Assert.Equal(loads, SimulatedNetwork.Calls.Count(call => call.Method == "LoadVideo"));
    }

    [Theory]
    [InlineData("5;fails;7", "5, 7, sum 12")]
    [InlineData("fails;fails", "no answer")]
    [InlineData("", "no answer")]
    public void A_points_query_adds_up_the_walls_that_answer(string walls, string heard)
    {
        using var ads = new AdRun(walls);
        PluginManager.GetOfferWallPointsEvent += (points, _) => ads.Heard.Add($"{points}");
        PluginManager.GetAllOfferWallPointsEvent += sum => ads.Heard.Add($"sum {sum}");
        PluginManager.FailToGetOfferWallPointsEvent += () => ads.Heard.Add("no answer");
        var records = (IDictionary<string, PMProvider>)AdRun.Providers.GetProvidersData();
        // A tag can have only one record and one provider, so a repeated "fails" is set up once.
        foreach (var tag in walls.SplitWithoutEmpty(';').Distinct())
        {
            records[tag] = new PMProvider { tag = tag, priority = PMProviderPriority.never };
            AdRun.Providers.Add(tag, new SceneObject(tag).Add(new AnsweringWall(tag.AsInt())));
        }
        PluginManager.RefreshConfig();
        ads.Run(0.2);

        PluginManager.GetOfferWallPoints(AdRun.Variant);
        // Each answering wall is heard before the sum. One that fails is left out, and "no answer"
        // comes only if none answers, also when there are no walls.
        Assert.Equal(heard, ads.Run(0.1));
    }

    [Fact]
    public void The_partner_unit_ends_its_full_screen_ad_once_and_its_small_banner_never()
    {
        using var ads = new AdRun("Empty");
        var (provider, unit) = (Scene.Find<VumekAdsProvider>()!, VumekBanner.Instance!);
        provider.ShowBanner(BannerPosition.bottom_right);
        ads.Driver.Tap(new Vector2(640, 360));
        Assert.True(unit.VumekBannersOn);
        ads.Driver.Tap(new Vector2(640, 40));
        // The small banner goes away without a word to the game, hence the empty string.
        Assert.Equal((false, "", new Vector3(640, 40, 0)), (unit.VumekBannersOn, ads.Run(0.1), unit.position));

        unit.moreScreenSeqString = unit.mainMenuSeqString = "0x";
        unit.UpdateSequences();
        bool Step(VumekBanner.SEQ_TYPE placement)
        {
            unit.SeqAction(placement);
            return unit.VumekFullScreenBanner.Active;
        }
        var (more, menu) = (VumekBanner.SEQ_TYPE.MORE_SCREEN, VumekBanner.SEQ_TYPE.MAIN_MENU);
        // The same text acts differently per placement: the more screen stays closed on both
        // calls, while the main menu opens the full screen ad on its second.
        Assert.Equal([false, false, false, true], [Step(more), Step(more), Step(menu), Step(menu)]);
        ads.Driver.Press(RunDriver.ScreenPositionOf(unit.VumekCloseButton));
        // The ad is asked for again before any frame runs after the press on its close button, and
        // the game must still hear a single "end".
        unit.ShowFullScreen();
        Assert.Equal("end", ads.Run(0.3));
    }

    /// <summary>No network's wall answers a points query, so this one stands in. It answers from inside the call.</summary>
    private sealed class AnsweringWall(int? points) : ProviderBase, IOfferWallProvider
    {
        public void ShowOfferWall() => OnFailWhileOfferWall();

        public void GetOfferWallPoints()
        {
            // A tag that is not a number, such as "fails", arrives as null and takes the failing
            // branch; 0 would still count as an answer. The object was named after the tag, so its
            // name identifies the wall.
            if (points is { } earned)
                OnGetOfferWallPoints(earned, Object.Name);
            else
                OnFailToGetOfferWallPoints();
        }
    }
}
