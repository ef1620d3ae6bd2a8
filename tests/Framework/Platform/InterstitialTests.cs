/*
 * Checks when an interstitial is shown, by which provider, and what follows when it is refused or
 * fails. ScriptedAds gives the providers and the game's events one common journal, so an expected
 * string such as "A end B fail" fixes the order as well as the calls. Show ends each ad that comes
 * up, FailAll fails them one after another, and Take empties the journal, so each comparison
 * covers only what happened since the last one.
 */
namespace Keltrava.Framework.Tests.Platform;

public class InterstitialTests
{
    /// <summary>
    /// In the default sequence 2-A stands for two turns of A, and Missing, which has no provider,
    /// is skipped; an unknown variant uses that sequence too. The name level matches whatever its
    /// case, and its US form wins over the plain and DE ones. In the FORMS row @ passes a location,
    /// % a percentage, and $ asks for more games. A sequence of Missing alone fails, while Empty
    /// ends at once without any provider.
    /// </summary>
    [Theory]
    [InlineData("STANDARD", "A end A end B end")]
    [InlineData("unknown", "A end A end B end")]
    [InlineData("level", "C end C end C end")]
    [InlineData("FORMS", "A@Main end B%30 end C$ end")]
    [InlineData("NOBODY", "fail fail fail")]
    [InlineData("NOTHING", "end end end")]
    public void A_variant_rotates_through_its_own_sequence(string variant, string journal)
    {
        using var ads = new ScriptedAds(
            "AD_SEQUENCE=2-A;Missing;B", "AD_VARIANT_LEVEL___US=C", "AD_VARIANT_LEVEL=A", "AD_VARIANT_LEVEL___DE=B",
            "AD_VARIANT_FORMS=A@Main;B%30;C$", "AD_VARIANT_NOBODY=Missing", "AD_VARIANT_NOTHING=Empty");

        Assert.Equal(journal, ads.Show(variant, times: 3));
    }

    [Fact]
    public void A_sequence_that_nobody_accepts_goes_round_once_and_two_entries_more()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A;B;C");
        // Three refusing entries give 3 + 2 = 5 requests, and then a single failure for the game.
        ads["A"].Accepts = ads["B"].Accepts = ads["C"].Accepts = false;

        Assert.Equal("A B C A B fail", ads.Show());
    }

    [Fact]
    public void Alternatives_with_a_provider_share_the_shows_evenly_with_their_entry()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A&B&Missing");

        var shows = ads.Show(times: 200).Split(' ');

        // Missing drops out, so A and B should each get about 100 of 200 shows. For independent
        // even picks the standard deviation is about 7, which puts the limits some 3.5 deviations
        // away.
        Assert.InRange(shows.Count(name => name == "B"), 75, 125);
        Assert.Equal(200, shows.Count(name => name is "A" or "B"));
    }

    [Fact]
    public void A_limit_for_the_day_lifts_on_the_next()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A*1;B", "PM_CONFIG_REFRESH_DELAY=9999");

        Assert.Equal("A end B end B end", ads.Show(times: 3));
        // Exactly one day in the background crosses one midnight whatever the hour, so A gets its
        // single show back.
        ads.Driver.GoToBackground(24 * 3600);
        Assert.Equal("A end B end B end", ads.Show(times: 3));
    }

    /// <summary>
    /// The number is how many ads to show first: a delay between ads needs one to count from, while
    /// the other two count from the start.
    /// </summary>
    [Theory]
    [InlineData("DELAY_BEFORE_FIRST_AD_IN_FIRST_SESSION=5", 0)]
    [InlineData("PM_DELAY_BEFORE_FIRST_AD=5", 0)]
    [InlineData("DELAY_BETWEEN_ADS=5", 1)]
    public void A_delay_refuses_ads_until_it_has_passed_unless_one_must_always_show(string delay, int adsBefore)
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A", delay);
        ads.Show(times: adsBefore);

        // The checks fall at about 4.5 and 5.1 seconds, on either side of the configured 5.
        ads.Driver.Run(4.5);
        Assert.Equal("fail", ads.Show());
        ads.Driver.Run(0.6);
        Assert.Equal("A end", ads.Show());

        ads.Driver.Restart();
        ads.Driver.UntilReady();
        // After a restart the first ad comes without a wait in all three rows. The next request
        // follows it at once and passes even the delay between ads, because of alwaysShow.
        Assert.Equal("A end", ads.Show());
        PluginManager.ShowAdWithVariant("STANDARD", alwaysShow: true);
        Assert.Equal("A", ads.Take());
    }

    [Fact]
    public void The_first_session_ends_at_the_first_pause_after_fifteen_seconds()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A", "PM_NO_ADS_IN_FIRST_RUN=true");

        // The pause at 8 seconds comes too early to end the session, however long it lasts. At 16
        // seconds of play the mark is passed, but ads are still refused until the next pause.
        ads.Driver.Run(8);
        ads.Driver.GoToBackground(20);
        ads.Driver.Run(8);
        Assert.Equal("fail", ads.Show());

        ads.Driver.GoToBackground(1);
        Assert.Equal("A end", ads.Show());
    }

    [Fact]
    public void The_gate_is_shut_offline_while_something_else_is_up_and_while_ads_are_blocked()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A", "MORE_GAMES_SEQUENCE=B@Menu", "PM_SAVE_CP=FALSE");
        (Action Shut, Action Open)[] reasons =
        [
            (() => Device.Current.Reachability = Reachability.None, () => Device.Current.Reachability = Reachability.Carrier),
            (() => PluginManager.ShowPopup("t", "m", "OK"), ads.Driver.PressBack),
            (PluginManager.ShowMoreGames, ads["B"].End),
            (PluginManager.BlockAllAds, PluginManager.UnlockAllAds),
        ];

        foreach (var (shut, open) in reasons)
        {
            shut();
            // Drops what the closing step itself wrote, such as the request for more games, so
            // that only the refusal is compared.
            ads.Take();
            PluginManager.ShowAdIfPossible();
            Assert.Equal("fail", ads.Take());
            open();
            // Reopening may write an entry of its own, as ending B does, so only the end of the
            // journal is fixed.
            Assert.EndsWith("A end", ads.Show());
        }

        PluginManager.ShowAdIfPossible();
        PluginManager.BlockAllAds();
        PluginManager.ShowMoreGames();
        // The first ad is never ended by the test: blocking takes it down, which the game hears as
        // a failure. More games still open while ads are blocked.
        Assert.Equal("A fail B$@Menu", ads.Take());
    }

    /// <summary>
    /// Store version 0.9 puts the running application in review, where FALSE refuses the ad. 1.0.0
    /// counts as the running version 1.0, and the switch is then ignored.
    /// </summary>
    [Theory]
    [InlineData("0.9", "TRUE", "A end")]
    [InlineData("0.9", "FALSE", "fail")]
    [InlineData("1.0.0", "FALSE", "A end")]
    public void The_interstitial_switch_matters_only_in_review(string storeVersion, string enabled, string journal)
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A", "ACTUAL_VERSION_ON_APPSTORE=" + storeVersion, "ENABLE_INTERESTITIALS=" + enabled);

        Assert.Equal(journal, ads.Show());
    }

    /// <summary>
    /// Without PM_SAVE_CP=FALSE the fallback is KX; with it, CB and then RM. Excluding CB takes RM
    /// out of the fallback too, and DOUBLE_ADS removes it altogether. A configured save sequence
    /// skips Missing and gets one try, so C is not asked after B fails.
    /// </summary>
    [Theory]
    [InlineData("", "A KX fail")]
    [InlineData("PM_SAVE_CP=FALSE", "A CB RM fail")]
    [InlineData("PM_SAVE_CP=FALSE PM_EXCLUDE_PROVIDERS=CB", "A fail")]
    [InlineData("PM_SAVE_CP=FALSE DOUBLE_ADS=true", "A fail")]
    [InlineData("PM_SAVE_CP=FALSE SAVE_ADS_SEQUENCE=Missing;B;C", "A B fail")]
    [InlineData("PM_SAVE_CP=FALSE SAVE_ADS_SEQUENCE=Missing", "A fail")]
    public void A_failed_ad_falls_back_and_the_game_hears_of_one_failure_in_the_end(string config, string journal)
    {
        using var ads = new ScriptedAds(["AD_SEQUENCE=A", .. config.SplitWithoutEmpty(' ')]);
        // KX holds an ad in every row, so its absence from the later journals is due to the
        // configuration.
        ads["KX"].IsCached = true;

        PluginManager.ShowAdIfPossible();
        Assert.Equal(journal, ads.FailAll());
        Assert.False(PluginManager.IsAdVisible());

        // During gameplay a failed ad gets no replacement, whatever the row configures.
        PluginManager.SetGameState(PMGameState.gameplay);
        PluginManager.ShowAdIfPossible();
        Assert.Equal("A fail", ads.FailAll());
    }

    [Fact]
    public void Caching_asks_two_providers_and_a_cached_show_takes_whoever_has_one()
    {
        using var ads = new ScriptedAds("AD_VARIANT_V=Missing;A;B;C");

        PluginManager.CacheAdWithVariant("V");
        PluginManager.ShowCachedAdWithVariant("V");
        // Missing does not count towards the two, so A and B are asked and C is not. Neither
        // reports an ad, hence the failure.
        Assert.Equal("cache:A cache:B fail", ads.Take());

        ads["KX"].IsCached = true;
        // KX is not part of the variant, so its ad does not count as cached, though the cached
        // show below falls back on it. Once B has one, B goes before KX.
        Assert.False(PluginManager.IsAdCached("V"));
        PluginManager.ShowCachedAdWithVariant("V");
        ads["KX"].End();
        ads["B"].IsCached = true;
        Assert.True(PluginManager.IsAdCached("V"));
        PluginManager.ShowCachedAdWithVariant("V");
        Assert.Equal("KX end B", ads.Take());
    }

    [Fact]
    public void A_provider_that_never_caches_is_left_alone_for_the_time_of_its_ban()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A", "PM_INTERSTITIAL_BAN_TIME=4");

        for (var i = 0; i < 6; i++)
            PluginManager.CacheAdWithVariant("STANDARD");
        // Of six requests only two reach the provider; it still has nothing cached, and the ban
        // swallows the rest.
        Assert.Equal("cache:A cache:A", ads.Take());

        ads.Driver.Run(4.1);
        PluginManager.CacheAdWithVariant("STANDARD");
        Assert.Equal("cache:A", ads.Take());
    }

    /// <summary>
    /// Empty entries, entries without a dash and versions that are not numbers are passed over
    /// without spoiling the rest of the list. A leading &gt; excludes the provider on versions
    /// above the one given, so &gt;A-1.1 leaves it in service on 1.0. The banner and video keys
    /// take it out for interstitials as well.
    /// </summary>
    [Theory]
    [InlineData("PM_EXCLUDE_PROVIDERS=;X;;A;", "B")]
    [InlineData("PM_EXCLUDE_PROVIDER_BY_DEVICE=odd;A-iPad2,Unknown", "B")]
    [InlineData("PM_EXCLUDE_PROVIDER_BY_DEVICE=A-iPad2", "A")]
    [InlineData("PM_EXCLUDE_PROVIDER_WITH_APP_VERSION=A-1.0", "B")]
    [InlineData("PM_EXCLUDE_PROVIDER_WITH_APP_VERSION=A-0.9;>A-1.1;A-beta", "A")]
    [InlineData("PM_EXCLUDE_BANNER_PROVIDER_WITH_IOS_VERSION=>A-4.5", "B")]
    [InlineData("PM_EXCLUDE_VIDEO_PROVIDER_WITH_PM_VERSION=>A-2.71.2", "B")]
    public void An_exclusion_takes_a_provider_out_of_service(string exclusion, string shown)
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A;B", exclusion);

        Assert.Equal(shown + " end", ads.Show());
    }
}
