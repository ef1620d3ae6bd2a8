/*
 * Plays the cross-promotion's videos with a simulated player and checks that each show ends in one
 * outcome for the game. Start creates a run whose campaign offers clips and waits until the video
 * provider exists. Attach then scripts how the player answers, or leaves it out, and PlayOut lets
 * the clip run, closes a store sheet if one is open and returns what the game heard. The tests of
 * the opening video create the run themselves, since that video first appears after a restart.
 */
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Framework.Tests.Promo.Campaigns.CampaignRun;

namespace Keltrava.Framework.Tests.Promo.Campaigns;

public class VideoTests
{
    /// <summary>
    /// The clip lasts 3 seconds, and PlayOut relies on that when it runs for 4.
    /// </summary>
    private const string Clips = """{"all": [{"chance": 100, "videoURL": "clip", "videoDuration": 3}]}""";

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double ones insert a value. Both
    /// video kinds get the same clips.
    /// </summary>
    private static readonly string WithVideos =
        Campaign(App("a", $$"""0, 0, "", 1, "", null, null, {"videoAds": {{Clips}}, "interstitialVideoAds": {{Clips}}}"""));

    private static readonly string[] Sequences = ["AD_SEQUENCE=KXV", "VIDEO_VARIANT_VIDEO=KX", "PM_PROVIDER_INIT_TIME=0"];

    /// <summary>
    /// A null player means that none is attached. An error still locks and unlocks around "no
    /// video", while without a player no lock is taken. A click on a rewarded video counts like a
    /// completed one.
    /// </summary>
    [Theory]
    [InlineData(null, "fail", "no video")]
    [InlineData(ShowAnswer.Error, "fail", "lock no video unlock")]
    [InlineData(ShowAnswer.Complete, "end", "lock reward 1 unlock")]
    [InlineData(ShowAnswer.Cancel, "end", "lock cancel unlock")]
    [InlineData(ShowAnswer.Click, "end", "lock reward 1 unlock")]
    public void Every_show_of_a_video_ends_in_one_outcome(ShowAnswer? player, string interstitial, string rewarded)
    {
        using var run = Start(Sequences);
        Attach(player);
        // The shows take place after a change to an empty scene, so what was set up at launch has
        // to survive the load.
        Scene.Register("Next", () => { });
        Scene.Load("Next");

        // The second round repeats the first to show that an ended video leaves nothing behind
        // that changes the next one.
        for (var round = 0; round < 2; round++)
        {
            PluginManager.CacheAdWithVariant("STANDARD");
            Assert.True(PluginManager.IsAdCached("STANDARD"));
            PluginManager.ShowAdWithVariant("STANDARD", alwaysShow: true);
            Assert.Equal(interstitial, PlayOut(run));

            // No rewarded video is ready until it is cached, and in the second round this also
            // shows that the first show used up its video.
            Assert.False(PluginManager.IsAnyVideoAdAvaileable("VIDEO"));
            Mechanism.CacheVideo("DEFAULT", "VIDEO");
            PluginManager.ShowVideoForCoin("VIDEO");
            Assert.Equal(rewarded, PlayOut(run));
        }
        // A click opens one sheet per show, first for the interstitial and then for the rewarded
        // video, so two rounds give the pair twice. The campaign name is what follows the last
        // equals sign of the unescaped address, and its spelling is compared exactly.
        string[] campaigns = player == ShowAnswer.Click ? ["crosspromo_intesrtitialVideo", "crosspromo_video"] : [];
        Assert.Equal([.. campaigns, .. campaigns], Sheet.Opened.Select(sheet => Uri.UnescapeDataString(sheet.Target).Split('=')[^1]));
    }

    [Theory]
    [InlineData("PM_CROSS_PROMO_INTERSTITIAL_VIDEOS=false")]
    [InlineData("PM_EXCLUDE_PROVIDER_WITH_APP_VERSION=KXV-9")]
    public void Interstitial_videos_can_be_switched_off(string parameter)
    {
        // Start still waits for the provider object, so the parameter stops the show but not the
        // creation of that object.
        using var run = Start([.. Sequences, parameter]);
        Attach(ShowAnswer.Complete);

        PluginManager.CacheAdWithVariant("STANDARD");

        // The attached player would complete the clip, so "fail" comes from the setting. The game
        // must not stay paused either.
        Assert.Equal(("fail", false), (run.ShowAd(), Application.IsPaused));
    }

    [Fact]
    public void A_click_on_the_opening_video_leads_to_the_store_and_earns_nothing()
    {
        // The first launch shows no video and the game just hears "back". The video is expected
        // after the restart.
        using var run = new CampaignRun(WithVideos, ["PM_CP_START_ON=TRUE", "PM_CP_START_IS_VIDEO=TRUE"]);
        Assert.Equal(("back", false), (run.Heard(), PluginManager.IsAdVisible()));
        run.Driver.Restart();
        Attach(ShowAnswer.Click);

        // PlayOut also closes the store sheet that the click opened, so a late reward would be
        // heard here too.
        Assert.DoesNotContain("reward", PlayOut(run));

        Assert.Equal("a", Tracked("clicked"));
        Assert.StartsWith("market://details?id=a&", Sheet.Opened.Single().Target);
    }

    /// <summary>The game hears of one return as the opening video starts, and of none as it closes; the player's own trip counts.</summary>
    [Theory]
    [InlineData(ShowAnswer.Complete)]
    [InlineData(ShowAnswer.Cancel)]
    [InlineData(ShowAnswer.Click)]
    [InlineData(ShowAnswer.Error)]
    public void Closing_the_opening_video_is_no_second_return(ShowAnswer player)
    {
        using var run = new CampaignRun(WithVideos, ["PM_CP_START_ON=TRUE", "PM_CP_START_IS_VIDEO=TRUE"]);
        // Takes the events of the first launch out of the way, so that later strings hold what
        // follows the restart.
        run.Heard();
        run.Driver.Restart();
        Attach(player);

        Assert.Equal("back", PlayOut(run));
        // A real trip to the background has to be reported once more, so the closing video must
        // not swallow the next return.
        run.Driver.GoToBackground(1);
        Assert.Equal("back", run.Heard());
    }

    /// <summary>
    /// Returns once the provider's object is in the scene, because a show asked for earlier could
    /// fail for lack of a provider.
    /// </summary>
    private static CampaignRun Start(string[] config)
    {
        var run = new CampaignRun(WithVideos, config);
        run.Driver.RunUntil(() => Scene.Find("PMCrossPromoIVProvider") is not null);
        return run;
    }

    /// <summary>
    /// Both parts are needed: the network has to be attached for a player to exist, and the script
    /// decides how its show ends.
    /// </summary>
    private static void Attach(ShowAnswer? player)
    {
        if (player is null)
            return;
        SimulatedNetwork.Settings.Attached.Add("CrossPromo");
        SimulatedNetwork.Settings.Scripts.Add(new AdScript { Show = player.Value });
    }

    /// <summary>
    /// Tap returns what was heard as well, so the result has the same form whether or not a click
    /// has opened a sheet.
    /// </summary>
    private static string PlayOut(CampaignRun run)
    {
        run.Driver.Run(4);
        return Scene.Find("Sheet/Close") is null ? run.Heard() : run.Tap("Sheet/Close");
    }
}
