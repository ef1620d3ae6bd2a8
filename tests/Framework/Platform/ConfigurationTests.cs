/*
 * Runs the framework in a FrameworkDriver against a simulated publisher server and checks what it
 * makes of the configuration it reads there. The server's Config holds the main document's values,
 * and Files holds further documents by path. What is set before UntilReady shapes the first
 * reading; later changes count only after RefreshConfig and a few steps for the download. Results
 * are read back through PluginManager, Preferences and the scene, and some tests restart the
 * driver to see what was stored.
 */
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Rating;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Platform;

public class ConfigurationTests
{
    private static PublisherSettings Publisher => PublisherServer.Current.Settings;

    [Theory]
    [InlineData("OVERRIDED_URL=a", "a")]
    [InlineData("OVERRIDED_URL=a ADS_CAMPAIGN_URL=http://publisher.invalid/configs/b", "b")]
    [InlineData("ADS_CAMPAIGN_URL=a LOCATION_CAMPAIGN_US=b", "b")]
    [InlineData("ADS_CAMPAIGN=a LOCATION_CAMPAIGN=b LOCATIONS_FOR_CHANGE_CAMPAIGN=de;pl", "a")]
    [InlineData("ADS_CAMPAIGN=a LOCATION_CAMPAIGN=b LOCATIONS_FOR_CHANGE_CAMPAIGN=de;us", "b")]
    [InlineData("ADS_CAMPAIGN=a LOCATION_CAMPAIGN=b LOCATIONS_FOR_CHANGE_CAMPAIGN=us LOCATION_CAMPAIGN_US=c", "c")]
    [InlineData("ADS_CAMPAIGN=a ADS_CAMPAIGN_Unknown=b ADS_CAMP_MEMORY_512=c", "b")]
    [InlineData("ADS_CAMPAIGN_Unknown=a ADS_CAMP_MEMORY_1024=b ADS_CAMP_MEMORY_2048=c", "c")]
    [InlineData("ADS_CAMPAIGN=a REVIEW_CAMPAIGN=b", "a")]
    [InlineData("ADS_CAMPAIGN=a REVIEW_CAMPAIGN=b ACTUAL_VERSION_ON_APPSTORE=0.9", "b")]
    public void The_main_document_chooses_a_campaign(string config, string campaign)
    {
        // The device has 900 megabytes. The row with a 512 entry expects it to be passed over,
        // while in the row with 1024 and 2048, both above 900, the 2048 entry wins.
        using var run = new FrameworkDriver(config.Split(' '), """{"device": {"memoryMegabytes": 900}}""");
        // Each campaign document carries its own name as NAME, so the value read back tells which
        // one was chosen.
        foreach (var name in "abc")
            Publisher.Files[$"/configs/{name}"] = $"<config><NAME>{name}</NAME></config>";

        run.UntilReady();

        Assert.Equal(campaign, PluginManager.GetRemoteParameter("NAME"));
    }

    [Fact]
    public void In_a_chain_the_earlier_document_wins_and_a_failed_refresh_leaves_nothing_behind()
    {
        // The main document names a, and a names b. X stands in all three, Y in a and b, Z only in
        // b, so the values main, a, b show that a later document only fills gaps.
        using var run = new FrameworkDriver(["ADS_CAMPAIGN=a", "X=main"]);
        Publisher.Files["/configs/a"] = "<config><X>a</X><Y>a</Y><ADS_CAMPAIGN>b</ADS_CAMPAIGN></config>";
        Publisher.Files["/configs/b"] = "<config><X>b</X><Y>b</Y><Z>b</Z></config>";
        run.UntilReady();
        Assert.Equal(["main", "a", "b"], Values());

        // No file is served for this campaign, so the refresh fails after its main document was
        // read, and the X=stale in that document must not show. The second refresh comes while the
        // first is still under way and must have no effect either.
        Publisher.Config = new() { ["ADS_CAMPAIGN"] = "missing", ["X"] = "stale" };
        PluginManager.RefreshConfig();
        PluginManager.RefreshConfig(new Dictionary<string, string> { ["X"] = "too early" });
        run.Step(5);
        Assert.Equal(["main", "a", "b"], Values());
        Assert.False(Preferences.HasKey("PMLoadedCampaign"));

        // A refresh from a dictionary takes effect without a step and replaces the whole set,
        // which is why Y and Z become empty.
        PluginManager.RefreshConfig(new Dictionary<string, string> { ["X"] = "fresh" });
        // Hands the framework its own live parameters. X would be lost if the old set were cleared
        // before the argument was read.
        PluginManager.RefreshConfig(PlatformPluginManager.instance!.RemoteParameters!);
        Assert.Equal(["fresh", "", ""], Values());

        static IEnumerable<string> Values() => new[] { "X", "Y", "Z" }.Select(PluginManager.GetRemoteParameter);
    }

    [Fact]
    public void Switches_and_variants_outlive_a_configuration_that_no_longer_names_them()
    {
        using var ads = new ScriptedAds("ENABLE_VIDEO=true", "ENABLE_BANNERS=FALSE", "ENABLE_MORE_GAMES=yes", "AD_VARIANT_V=B", "PM_LOG_LEVEL=high");

        // Names only the log level, and 7 does not displace HIGH. Everything else asserted below
        // must come from the first configuration, where neither FALSE nor yes switches a function
        // on, and functions it did not name stay on.
        PluginManager.RefreshConfig(new Dictionary<string, string> { ["PM_LOG_LEVEL"] = "7" });

        Assert.Equal(
            [PMFunctionality.interestitials, PMFunctionality.videos, PMFunctionality.game_center],
            Enum.GetValues<PMFunctionality>().Where(PluginManager.IsFunctionalityEnable));
        Assert.Equal(("B end", PMLogLevel.HIGH), (ads.Show("V"), PMLogger.LogLevel));
    }

    [Fact]
    public void A_house_provider_that_a_refreshed_configuration_first_names_is_made_by_the_configuration_after()
    {
        using var run = FrameworkDriver.Ready();
        Publisher.Config["AD_SEQUENCE"] = "RTA";
        // Expected to read false, then true: the first refresh only brings the new sequence in,
        // and the second one makes the provider.
        List<bool> made = [];
        for (var i = 0; i < 2; i++)
        {
            PluginManager.RefreshConfig();
            run.Step(5);
            made.Add(Scene.Find<RTAProvider>() is not null);
        }
        Assert.Equal([false, true], made);
    }

    [Fact]
    public void While_the_store_offers_another_version_every_configuration_brings_the_update_prompt_back_with_its_own_text()
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A", "UPDATE_POPUP_ON=TRUE", "ACTUAL_VERSION_ON_APPSTORE=1.1", "UPDATE_DESCRIPTION=Old");
        // The tuple is evaluated from left to right, so the prompt is read first, and the ad is
        // then refused because that prompt is still up.
        Assert.Equal(("What's new in 1.1: Old", "fail"), (Prompt(), ads.Show()));
        ads.Driver.PressBack();
        Assert.Equal("A end", ads.Show());

        ads.Driver.Restart(TimeSpan.FromDays(2));
        ads.Driver.UntilReady();
        Assert.Equal("What's new in 1.1: Old", Prompt());
        // Two days passed between the starts, so a tolerance of five seconds tells a time set at
        // this start from one kept from the last.
        Assert.Equal(Time.Now, PlatformPluginManager.instance!.timeOfChangeVersion, TimeSpan.FromSeconds(5));
        // Closes the prompt, so that the next one found can only come from the refresh.
        ads.Driver.PressBack();

        (Publisher.Config["ACTUAL_VERSION_ON_APPSTORE"], Publisher.Config["UPDATE_DESCRIPTION"]) = ("1.2", "New");
        PluginManager.RefreshConfig();
        ads.Driver.Step(5);
        Assert.Equal("What's new in 1.2: New", Prompt());

        static string? Prompt() =>
            SystemScreen.OpenCard is { } card ? $"{card.Title}: {Scene.Find("Prompt/Fields/Field0/Text")?.Require<Label>().Text}" : null;
    }

    [Fact]
    public void Configured_reminders_are_timed_from_the_reading_and_kept_for_a_start_without_a_configuration()
    {
        const string Key = "PM_LOCAL_NOTIFICATION";
        // Of the three reminders only the second can be used: the first has no fire date, and 1e30
        // hours is beyond any DateTime. The huge count must not keep the reading from finishing.
        using var run = new FrameworkDriver(
        [
            $"{Key}S_COUNT=2147483647", $"{Key}_BODY_1=untimed", $"{Key}_BODY_2=hello", $"{Key}_BODY_2_CHINESE=你好", $"{Key}_FIREDATE_2=24",
            $"{Key}_BODY_3=never", $"{Key}_FIREDATE_3=1e30", $"{Key}_DIFFERENT_TEXTS=TRUE", $"{Key}_TEXTS=http://publisher.invalid/texts",
        ]);
        Publisher.Files["/texts"] = "quotes";
        run.UntilReady().Step(2);
        // The stored text is the content of the document at the address, not the address itself.
        Assert.Equal(("quotes", "TRUE"), (Preferences.GetString($"{Key}_TEXTS"), Preferences.GetString($"{Key}_DIFFERENT_TEXTS")));

        run.Restart(TimeSpan.FromDays(3));
        // With the main document unreadable, the reminder can only come from what the first run
        // stored. Its 24 hours count from this start; counted from the first reading they would
        // have ended two days ago.
        Publisher.Files[PublisherServer.MainConfigPath] = "rubbish";
        run.UntilReady();

        var reminder = Assert.Single(PlatformPluginManager.instance!.gameConfigNotifications);
        Assert.Equal("你好", reminder.Key);
        Assert.Equal(Time.Now.AddDays(1), reminder.Value, TimeSpan.FromSeconds(1));
    }
}
