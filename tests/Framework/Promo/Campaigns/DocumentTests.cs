/*
 * Checks how a campaign document becomes applications and creatives, which of them are chosen, and
 * what a refresh replaces or keeps. Tests of reading and choosing build a campaign directly
 * through Read; those of refreshing and waiting send a document through the publisher and watch
 * the mechanism. Even the direct tests make a CampaignRun first, since the choice draws on its
 * screen, clock, installed applications and stored state.
 */
using Keltrava.Framework.Promo.Campaigns;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.StandIns.Publisher;
using static Keltrava.Framework.Tests.Promo.Campaigns.CampaignRun;

namespace Keltrava.Framework.Tests.Promo.Campaigns;

public class DocumentTests
{
    /// <summary>
    /// Left open after "trackUrl" so that each use adds its own address and closing brace. The
    /// artist is a number on purpose, and is read as null.
    /// </summary>
    private const string Track = """{"title": "T", "artist": 1, "album": "", "facebookUrl": "", "instagramUrl": "", "youtubeUrl": "", "trackUrl":""";

    /// <summary>
    /// Each image is a ratio, a width, a height and a path, measured against a screen of 1280 by
    /// 720, whose ratio is 0.5625. An exact ratio does not decide alone: the first row keeps 0.57.
    /// In the second, a size equal to the screen's wins in spite of the ratio 9, even with its
    /// width given as text. Null is expected where no image suits, as with 1.1 for kind 2, or where
    /// the kind is not known, as with 5.
    /// </summary>
    [Theory]
    [InlineData(1, """[0.5625, 1, 1, "a"], [0.57, 1, 1, "b"], [0.6, 1, 1, "c"]""", "b")]
    [InlineData(1, """[9, "1280", 720, "a"], [0.5625, 1, 1, "b"]""", "a")]
    [InlineData(1, """[0.75, 1, 1, "a"]""", null)]
    [InlineData(2, """[0.9, 1, 1, "a"], [0.7, 1, 1, "b"], [0.8, 1280, 1, "c"]""", "b")]
    [InlineData(2, """[0.6, 1280, 1, "a"], [0.56, 1000, 1, "b"], [0.57, 1200, 1, "c"], [0.56, 1360, 1, "d"]""", "c")]
    [InlineData(2, """[1.1, 1, 1, "a"]""", null)]
    [InlineData(3, """[0.3, 1, 1, "a"], [0.05, 640, 1, "b"], [0.06, 1300, 1, "c"], [0.1, 1280, 1, "d"]""", "c")]
    [InlineData(4, """[0, 900, 100, "a"], [0, 200, 100, "b"], [0, 300, 100, "c"], [0, 1300, 360, "d"]""", "b")]
    [InlineData(4, """[0, 200, 100, "a"], [0, 1280, 360, "b"], [0, 100, 360, "c"]""", "b")]
    [InlineData(5, """[0.5625, 1280, 720, "a"]""", null)]
    public void Each_kind_of_creative_keeps_the_image_that_suits_the_screen(int type, string images, string? expected)
    {
        using var run = new CampaignRun("{}");
        // The first creative is unreadable but still takes number 1, so the good one has the
        // identifier 2; its chance of 50 becomes 0.5.
        var campaign = Read(App("a", creatives: $"[0, null, 9], [50, [{images}], {type}, 0, 0, 50, 1]"));

        // Each kind is handed out only by its own getter, so the three are tried in turn.
        var creative = campaign.GetNextCrossPromo()?.GetCreative() ?? campaign.GetNextCrossPromoWithBanner(null)?.GetBanner()
            ?? campaign.GetNextCrossPromoWithScreenAd()?.GetScreenAd();

        Assert.Equal(expected is null ? null : $"pictures/{expected} 2 0.5",
            creative is null ? null : $"{creative.Link} {creative.Id} {creative.PercentageChance}");
    }

    [Fact]
    public void An_entry_is_read_by_position_with_defaults_for_what_is_unreadable()
    {
        using var run = new CampaignRun("{}");
        var app = Read(App("a", """
            "?", "7", "?", -90, "/seen", "/go", " cars,,racing , cars",
            {"videoAds": {"old": [{}], "new": [{"chance": "40", "videoURL": "v", "videoDuration": 30, "videoExitTime": 30, "loop": 1}]},
             "playableAds_inter": {"all": [{"chance": 100, "playableURL": "p"}]}}
            """)).GetNextCrossPromo()!;

        // Unreadable text gives the current time as the start, "7" is read as a number, and a
        // negative frequency of -90 means 90 seconds. The paths are put behind the tracker's
        // address.
        Assert.Equal((7, Time.Now, 90, "tracker/seen", "tracker/go"),
            (app.Priority, app.startTime, app.specifiedFrequenctionTime, app.trackingLink, app.link));
        // Keywords are trimmed, and the empty one and the second "cars" are dropped.
        Assert.Equal(["cars", "racing"], app.keywords!);
        // An exit time of 30 is no earlier than the video's end at 30, so it becomes 5; the chance
        // "40" becomes 0.4.
        Assert.Equal([new PMCrossPromoVideoData(0.4f, "v", 30, 5, "1")], app.videoAds!);
        Assert.Equal(("p", ""),
            (PMCrossPromoPlayableDataCollection.getPlayableAdURL_inter(), PMCrossPromoPlayableDataCollection.getPlayableAdURL_video()));
    }

    /// <summary>
    /// A lower number is better, and -5 and -3 tie ahead of 0. An installed application is passed
    /// over even with the best priority, and so are those with too few values, another kind or a
    /// start still to come. An unreadable creative ends the reading of the list: in the last row b,
    /// with 0, would beat a, but it stands after the broken entry and is lost.
    /// </summary>
    [Theory]
    [InlineData("a:1 b:1 c:2", "a b")]
    [InlineData("c:2 installed:1", "c")]
    [InlineData("a:-5 b:-3 c:0", "a b")]
    [InlineData("short:0 otherKind:0 tomorrow:0 a:1", "a")]
    [InlineData("a:1 broken:0 b:0", "a")]
    public void The_choice_falls_among_the_displayable_applications_of_the_best_priority(string entries, string expected)
    {
        using var run = new CampaignRun("{}");
        var campaign = Read(string.Join(',', entries.Split(' ').Select(entry => entry.Split(':')).Select(entry => entry[0] switch
        {
            "short" => App("short", """0, 0, "" """),
            "otherKind" => App("otherKind", """1, 0, "", 1"""),
            "tomorrow" => App("tomorrow", """0, 0, "2026-03-15", 1"""),
            "broken" => App("broken", creatives: """[100, [[0.5, "wide", 1, "a"]], 2]"""),
            var id => App(id, $"""0, {entry[1]}, "", 1"""),
        })));

        // With even odds, 40 draws miss one of two tied applications about twice in a trillion
        // runs.
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 40).Select(_ => campaign.GetNextCrossPromo()!.appId).Distinct().Order()));
    }

    [Fact]
    public void Creatives_are_drawn_by_their_chances_and_the_first_takes_what_is_left()
    {
        using var run = new CampaignRun("{}");
        var app = Read(App("a", creatives: """[10, [[0.5, 1, 1, "a"]], 2], [20, [[0.5, 1, 1, "b"]], 2]""")).GetNextCrossPromo()!;

        // The second creative keeps its 20 percent, about 200 of 1000, and the first gets the
        // other 80 instead of its 10. Scaling both chances up to a whole would give about 667 and
        // fail.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => app.GetCreative()!.Id == "2"), 160, 240);
    }

    [Fact]
    public void Banners_follow_their_keyword_sequence_and_interstitials_ignore_theirs()
    {
        using var run = new CampaignRun(Campaign("", """ "bannerKeywordsSequence": "cars;puzzle", "interstitialKeywordsSequence": "none", """));
        // This document names no sequences, so those of the first one must stay in force.
        run.Refresh(Campaign(""));
        var campaign = Read($"""{App("racer", """0, 0, "", 1, "", null, "cars" """)}, {App("any", """0, 1, "", 1""")}""");

        // "cars" finds racer; "puzzle" matches nobody, so any, which has no keywords, steps in
        // despite its worse priority; then the sequence starts again.
        Assert.Equal(["racer", "any", "racer"], Enumerable.Range(0, 3).Select(_ => campaign.GetNextCrossPromoWithBanner(null)!.appId));
        Assert.Equal(("racer", "any"), (campaign.GetNextCrossPromo()!.appId, campaign.GetNextCrossPromoWithScreenAd()!.appId));
    }

    /// <summary>
    /// A negative frequency is a number of seconds, 2 means an hour and 3 a day.
    /// </summary>
    [Theory]
    [InlineData(-90, 90)]
    [InlineData(2, 3600)]
    [InlineData(3, 86400)]
    public void A_frequency_holds_over_a_restart_but_not_over_a_change_of_priority(int frequency, int seconds)
    {
        using var run = new CampaignRun(Campaign(App("a", $"""0, 1, "", {frequency}""")));
        run.ShowAd();
        run.Tap("CrossPromo/Close");

        run.Driver.Restart(TimeSpan.FromSeconds(seconds - 5));
        run.Settle();
        Assert.Equal("lock unlock fail", run.ShowAd());
        // The same application with priority 2 instead of 1 may be shown at once, so the wait
        // belongs to the pair of application and priority.
        Assert.NotNull(Read(App("a", $"""0, 2, "", {frequency}""")).GetNextCrossPromo());

        run.Driver.Run(5);
        Assert.Equal("lock", run.ShowAd());
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"campaigns": 3}""")]
    public void Every_document_that_arrives_replaces_the_campaigns_even_one_that_is_no_JSON_object(string text)
    {
        using var run = new CampaignRun(Campaign(App("a")));
        Assert.True(PluginManager.IsAdCached("STANDARD"));

        run.Refresh(text);

        // The picture cached before the refresh must not be shown either, although it was ready.
        Assert.Equal("lock unlock fail", run.ShowAd());
    }

    [Fact]
    public void A_refresh_adds_new_tracks_once_applies_its_overrides_and_drops_a_cached_picture_of_another_application()
    {
        using var run = new CampaignRun(Campaign(App("a"), $$""" "radioTracks": [{{Track}} "one"}, {{Track}} ""}], """));
        Assert.True(PluginManager.IsAdCached("STANDARD"));

        run.Refresh(Campaign(App("b"), $$""" "radioTracks": [{{Track}} "two"}, {{Track}} "one"}], "configOverride": {"KEY": 1.5}, """));

        // The track without an address is left out, and "one", which both documents hold, is
        // listed once and keeps its place.
        Assert.Equal([("one", "T", null), ("two", "T", null)], PMCrossPromoMusicDataCollection.musicData.Select(t => (t.songUrl, t.title, t.artist)));
        Assert.Equal("1.5", PluginManager.GetRemoteParameter("KEY"));
        run.ShowAd();
        Assert.Equal("b", Tracked("displayed"));
    }

    [Fact]
    public void An_override_that_is_no_object_changes_no_parameter()
    {
        using var run = new CampaignRun("{}");

        run.Refresh(Campaign(App("a"), """ "configOverride": [1], """));

        // Only the override is ignored; the applications of the same document are still taken, or
        // no ad would come.
        Assert.Equal(("KX", "lock"), (PluginManager.GetRemoteParameter("AD_SEQUENCE"), run.ShowAd()));
    }

    [Fact]
    public void Readiness_waits_for_a_silent_server_only_until_the_time_out()
    {
        using var run = new FrameworkDriver(launch: () =>
            PublisherServer.Route("/campaigns.json", _ => WebResponse.Ok("{}") with { Delay = float.PositiveInfinity }));
        PluginManager.StartPluginManager();
        run.Step();
        // Restarts one frame into the first attempt, so the start under test follows an unfinished
        // one.
        run.Restart();

        run.UntilReady();

        // The lower bound shows that ready does wait for the document, the upper that it gives up
        // at 10 seconds.
        Assert.InRange(Time.Real, 10, 10.2);
    }

    [Fact]
    public void Refreshes_during_an_attempt_become_one_fetch_of_the_last_address_after_it()
    {
        using var run = new CampaignRun("{}");
        var before = PublisherServer.Current.Requests.Count;

        foreach (var name in new[] { "/first", "/second", "/third" })
            Mechanism.RefreshConfig(PublisherServer.Address + name);
        // An empty address is ignored and does not push out "/third", the one waiting to be
        // fetched.
        Mechanism.RefreshConfig("");
        Assert.False(PMCrossPromoMechanism.IsAfterInitialization);
        run.Settle();

        var language = PluginManager.GetDeviceLocalization();
        // "/second" was overwritten while "/first" was under way, so it is never requested.
        Assert.Equal([$"/first?lang={language}", $"/third?lang={language}"],
            PublisherServer.Current.Requests.Skip(before).Select(request => new Uri(request.Url).PathAndQuery));
    }

    /// <summary>
    /// Goes round the server and the mechanism: "pictures/" and "tracker" are the prefixes that the
    /// expected links and tracking addresses carry.
    /// </summary>
    private static PMCrossPromoCampaign Read(string applications) =>
        new("DEFAULT", (List<object?>)Json.Decode($"[{applications}]")!, "pictures/", "tracker");
}
