/*
 * Checks what the analytics providers send, by reading the calls that the simulated SDKs record.
 * ServiceRun.With starts the framework with local keys and remote parameters; the tests then log
 * events, let time pass, go to the background or relaunch, and compare names and order.
 * Relaunching matters because what was already reported is expected to be remembered across
 * starts, while the recorded calls begin anew.
 */
using Keltrava.Framework.Services.Analytics;
using Keltrava.Framework.Services.Analytics.Legacy;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Splitting at both the bracket and the comma leaves the event name at index 1. The query runs
    /// again at each read, against the SDK that is current then.
    /// </summary>
    private static IEnumerable<string> Attributed =>
        AppsFlyerSdk.Current.Calls.Where(call => call.StartsWith("TrackRichEvent")).Select(call => call.Split('(', ',')[1]);

    /// <summary>
    /// The days add up to 2.5, 2.9, 5, 719 and 721. The second start is still in span 2_3 and stays
    /// silent, 5 falls in 4_7, 719 in 541_720, and 721 lies past that and reports nothing. Spans
    /// that were jumped over are not made up for.
    /// </summary>
    [Fact]
    public void Each_span_of_days_since_the_first_start_is_reported_once()
    {
        using var run = ServiceRun.With(["appsflyer_key=k"]);
        List<string> reports = [string.Concat(Attributed)];
        foreach (var days in (double[])[2.5, 0.4, 2.1, 714, 2])
        {
            run.Relaunch(TimeSpan.FromDays(days));
            reports.Add(string.Concat(Attributed).Replace("PM_AF_user_return_day_", ""));
        }

        Assert.Equal(["", "2_3", "", "4_7", "541_720", ""], reports);
    }

    /// <summary>
    /// The plain level event goes out for all three calls; only the extra event of a listed level
    /// is limited to once, so the second 7 adds none. The empty entry in 3;;7 does no harm.
    /// </summary>
    [Fact]
    public void Listed_levels_and_the_rating_are_attributed_once()
    {
        using var run = ServiceRun.With(["appsflyer_key=k", "facebook_app_id=f"], "PM_AF_LEVELS=3;;7");
        Array.ForEach([7, 7, 5], level => AppsFlyerProvider.TrackLevelAchieved(level, "s"));
        PluginManager.ShowRateThisApp();
        PluginManager.ShowRateThisApp();

        Assert.Equal(["af_level_achieved", "PM_AF_af_level_7achieved", "af_level_achieved", "af_level_achieved", "PM_AF_af_rate"], Attributed);
        Assert.Equal("LogAppEvent(FBSDKAppEventNameAchievedLevel, null, {Level=5})", FacebookSdk.Current.Calls.Last());
    }

    [Fact]
    public void User_events_wait_for_a_parameter_and_then_go_out_in_order_with_the_session_figures()
    {
        using var run = ServiceRun.With(["exponea_token=Tk9"], "EXPONEA_TURNED_ON=TRUE", "PM_DEBUG_ON=TRUE");
        var (client, readies) = (ExponeaClient.Current, 0);
        Exponea.ExponeaReadyEvent += () => readies++;
        // No parameter is set yet, so the event is held: 29.5 seconds later the client has still
        // seen only one call.
        Exponea.TrackEvent("built", new() { ["platform"] = "Mine" });
        run.Run(29.5);
        Assert.Single(client.Calls);

        Exponea.UpdateExponeaParemeter("mode", "hard");
        Exponea.UpdateExponeaParemeter("world", 2);
        run.Step();
        Assert.Equal(["Initialize", "Identify", "TrackSessionStart", "Track", "Track"], client.Calls.Select(call => call.Split('(')[0]));
        // The event carries mode although that was set after it was logged, so parameters are
        // joined in at sending time. The event's own platform value must survive this.
        Assert.Matches(@"^Track\(built, \{platform=Mine, .*country=CN.*session_number=1.*mode=hard", client.Calls.Last());

        run.GoToBackground(100);
        // The 29.5 seconds of running count as play and the 100 in the background do not. The
        // absence begins session 2, but the ready event is not raised again.
        Assert.Equal(30, Preferences.GetFloat("PM_SESSION_TIME_IN_GAME"), 0.5);
        Assert.Equal((2, 1), (Exponea.GetSessionNumber(), readies));
        Assert.Equal(["session_start", "first_run", "session_start"], Attributed);
        // Debug output is on in this run, and the token must still not appear in the log.
        run.AssertNotLogged("Tk9");
    }

    /// <summary>
    /// The switch is case-sensitive: lower-case true leaves these analytics off, while the test
    /// above turns them on with TRUE.
    /// </summary>
    [Fact]
    public void Turned_off_the_user_analytics_send_nothing_and_look_the_country_up_once()
    {
        using var run = ServiceRun.With(["exponea_token=t"], "EXPONEA_TURNED_ON=true", "PM_IP_CHECK_URL=http://publisher.invalid/gone");
        Exponea.UpdateExponeaParemeter("mode", 1);
        Exponea.TrackEvent("built");
        run.GoToBackground(1);
        Assert.Equal((0, "US"), (ExponeaClient.Current.Calls.Count, Preferences.GetString("PM_EXP_COUNTRY")));

        // The country saved by the first start spares the second one the request.
        run.Relaunch();
        Assert.DoesNotContain(PublisherServer.Current.Requests, request => request.Url.EndsWith("/gone"));
    }

    [Fact]
    public void Game_analytics_are_configured_before_their_start_and_send_only_after_it()
    {
        using var run = ServiceRun.With(["GA_currencyTypes=coins"]);
        // Logged before Initialize, so it is dropped rather than queued and is missing from the
        // calls below.
        IOSGameAnalyticsProvider.LogEvent(["early"]);
        new SceneObject("Analytics").Add<IOSGameAnalyticsProvider>().Initialize(["game", "secret"]);
        // The leading empty part disappears, but the inner one keeps its place, which gives a::b.
        IOSGameAnalyticsProvider.LogEventWithValue(["", "a", "", "b"], 1.5f);
        IOSGameAnalyticsProvider.LogProgressionEvent(GAProgressionStatus.Fail, "a", "b", "c", 4);
        IOSGameAnalyticsProvider.SetDimension1(GADimensionDef1.MusicSettings_Off);

        Assert.Equal(
        [
            "ConfigureDimensions(MusicSettings_On;MusicSettings_Off;AB_level_test_100818;AB_level_test_100817, test2, test3)",
            "ConfigureCurrency(coins, )",
            "Initialize(game, secret)",
            "SendCustomEventWithValue(a::b, 1.5)",
            "SendProgressEventWithValue(3, a, b, c, 4)",
            "SetDimension1(MusicSettings_Off)",
        ], GameAnalyticsNative.Current.Calls.Select(call => call.Replace("_gameAnalytics", "")));
    }
}
