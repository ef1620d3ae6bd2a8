using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Ads;

/// <summary>Every provider of the shipped list, through each format that it has, under each script of the simulated network.</summary>
public class AdapterTableTests
{
    /// <summary>No fill; a load that fails; and a fill that is completed, closed early, clicked, or fails to appear.</summary>
    private static readonly AdScript[] Scripts =
    [
        new() { Load = LoadAnswer.NoFill },
        new() { Load = LoadAnswer.Error },
        AdRun.Filled(ShowAnswer.Complete),
        AdRun.Filled(ShowAnswer.Cancel),
        AdRun.Filled(ShowAnswer.Click),
        AdRun.Filled(ShowAnswer.Error),
    ];

    private static readonly string[] Ends = ["fail", "fail", "end", "end", "end", "fail"];
    private static readonly string[] EndsUnseen = ["fail", "fail", "end", "end", "end", "end"];
    private static readonly string[] Cancels = ["fail", "fail", "reward 1", "cancel", "reward 1", "fail"];
    private static readonly string[] FailsEarly = ["fail", "fail", "reward 1", "fail", "reward 1", "fail"];
    private static readonly string[] RewardsEarly = ["fail", "fail", "reward 1", "reward 1", "reward 1", "fail"];
    private static readonly string[] Earns = ["fail", "fail", "earn 25", "", "earn 25", "fail"];
    private static readonly string[] Banners = ["", "", "shown", "shown", "clicked", "shown"];
    private static readonly string[] AlwaysFails = ["fail", "fail", "fail", "fail", "fail", "fail"];

    /// <summary>What the game hears under each script. A provider without a network shows nothing on this platform.</summary>
    private static readonly (string Tag, string? Network, string[]? Interstitial, string[]? Video, string[]? Banner, string[]? Wall)[] Table =
    [
        ("AdMob", "AdMob", EndsUnseen, Cancels, Banners, null),
        ("AR", "AdMob", EndsUnseen, Cancels, Banners, null),
        ("FB", "Audience Network", Ends, Cancels, Banners, null),
        ("NA", "Audience Network", Ends, null, null, null),
        ("AL", "AppLovin", Ends, FailsEarly, Banners, null),
        ("SS", "ironSource", Ends, RewardsEarly, null, Earns),
        ("CB", "Chartboost", EndsUnseen, Cancels, null, null),
        ("CPCB", "Chartboost", null, Cancels, null, null),
        ("TJ", "Tapjoy", Ends, Cancels, null, Earns),
        ("AC", "AdColony", null, RewardsEarly, null, null),
        ("VU", "Vungle", null, ["fail", "fail", "reward 1", "cancel", "reward 1", "cancel"], null, null),
        ("AM", "Amazon", Ends, null, Banners, null),
        ("AOL", "AOL", Ends, FailsEarly, Banners, null),
        ("AOB", "AppOnboard", null, Cancels, null, null),
        ("YA", "YouAppi", Ends, FailsEarly, null, null),
        ("FL", "Flurry", null, Cancels, null, null),
        ("LB", "Leadbolt", Ends, FailsEarly, null, null),
        ("MM", "MdotM", Ends, null, Banners, null),
        ("AB", "AdBuddiz", ["end", "end", "end", "end", "end", "end"], null, null, null),
        ("EB", null, AlwaysFails, null, null, null),
        ("LP", null, AlwaysFails, null, null, null),
        ("UA", null, null, AlwaysFails, null, null),
        ("PMUA", null, null, AlwaysFails, null, null),
        ("MZ", null, AlwaysFails, AlwaysFails, null, null),
        ("MZWK", null, AlwaysFails, AlwaysFails, null, null),
    ];

    /// <summary>The publisher's own videos and icons need no fill, and are tested with their campaigns and lists.</summary>
    public static TheoryData<string> Tags => [.. AdRun.Listed.Select(record => record.tag).Except(["KXV", "II"])];

    [Theory]
    [MemberData(nameof(Tags))]
    public void Each_request_has_exactly_one_outcome_and_the_game_goes_on(string tag)
    {
        var row = Table.Single(entry => entry.Tag == tag);
        foreach (var (index, script) in Scripts.Index())
        {
            using var ads = new AdRun(tag, script);

            // Every ad pauses the game, and coming back from one, or from the page of a clicked banner, is no return from the background.
            var returns = 0;
            PluginManager.BackFromBackgroundEvent += () => returns++;
            var provider = AdRun.Provider<IProvider>(tag);
            Assert.Equal((row.Video is not null, row.Banner is not null, row.Wall is not null),
                (provider is IVideoAds, provider is IBannerProvider, provider is IOfferWallProvider));
            var appears = row.Network is not null && script is { Load: LoadAnswer.Fill, Show: not ShowAnswer.Error };

            // Twice over, since a flag that sticks shows only in the second round.
            for (var round = 1; round <= 2; round++)
            {
                Check("interstitial", row.Interstitial, () => ads.ShowInterstitial(seconds: tag == "AB" ? 5.5 : 1.5));
                Check("video", row.Video, () => ads.ShowVideo());
                Check("offer wall", row.Wall, ads.ShowOfferWall);
                Check("banner", row.Banner, () => ShowBanner(ads, row.Network, whileUp: () => ReturnCountsOnce($"banner up, {script.Load}, {script.Show}")),
                    fullScreen: false);
            }
            Assert.Empty(ads.Driver.Errors);

            void Check(string format, string[]? expected, Func<string> play, bool fullScreen = true)
            {
                if (expected is null)
                    return;
                ads.Seen.Clear();
                var what = $"{format}, {script.Load}, {script.Show}";
                var tripsSoonAfter = 0;

                // The player leaves a moment after the ad is gone, whenever its provider reports the end of the show.
                ads.AfterEachAd = () =>
                {
                    ads.Driver.Step(6);
                    ReturnCountsOnce(what + ", just after the ad");
                    tripsSoonAfter++;
                };
                Assert.Equal((what, expected[index], appears && fullScreen ? row.Network! : "", 0),
                    (what, play(), string.Join(',', ads.Seen), returns));
                Assert.Equal((what, appears && fullScreen ? 1 : 0), (what, tripsSoonAfter));
                ads.AfterEachAd = null;
                Assert.False(Application.IsPaused, what);
                Assert.True(Scene.Find<PlatformPluginManager>()!.IsShowingAdsPossible(PMFunctionality.interestitials), what);

                // And what was announced for it is spent, whether it was shown or not.
                ReturnCountsOnce(what);
            }

            // The player's own return from the background counts, once.
            void ReturnCountsOnce(string what)
            {
                ads.Driver.GoToBackground(1);
                Assert.Equal((what, 1), (what, returns));
                returns = 0;
            }
        }
    }

    /// <param name="whileUp">Runs before the banner is hidden, after the page of a click is closed.</param>
    private static string ShowBanner(AdRun ads, string? network, Action whileUp)
    {
        var sheets = Sheet.Opened.Count;
        PluginManager.ShowBanner();
        var shown = ads.Driver.TryRunUntil(() => AdRun.Banner is not null, timeout: 1.2);
        Assert.Equal(shown ? network : null, AdRun.Banner);
        ads.Driver.Run(0.6);
        var clicked = Sheet.Opened.Count > sheets;
        if (clicked)
            ads.Driver.Tap("Sheet/Close");
        whileUp();

        PluginManager.HideBanner();
        var heard = ads.Run(0.5);
        Assert.Null(AdRun.Banner);
        return heard + (clicked ? "clicked" : shown ? "shown" : "");
    }
}
