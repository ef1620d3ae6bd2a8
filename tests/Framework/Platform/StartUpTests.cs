/*
 * Starts the framework under good and bad publisher answers, local settings and tester addresses,
 * and checks which start events come, in which order and what is logged. All but the last test go
 * through Start, which posts the start call, records three events, lets time pass and returns them
 * as one string, so a single comparison checks order and count together. Routes and resources are
 * replaced after the driver is made and before Start runs the first frame. The last test restarts
 * the driver itself, because it is about what is remembered between starts.
 */
using Keltrava.Framework.Platform;
using Keltrava.Framework.Platform.Android;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Tests.Platform;

public class StartUpTests
{
    [Fact]
    public void A_default_start_is_ready_once_out_of_review_without_a_socket_or_a_complaint()
    {
        using var run = new FrameworkDriver();

        // A whole minute is run so that a second "ready" or "applied", or a late "failed", would
        // lengthen the string and break the comparison.
        var events = Start(run, seconds: 60);

        Assert.Equal("applied ready", events);
        Assert.False(PluginManager.IsInReview());
        Assert.False(WebClient.Current.HasUsedNetwork);
        Assert.DoesNotContain(run.Logged, entry => entry.Kind >= LogKind.Warning && !entry.Message.Contains("ICONS FROM RESOURCES"));
        Assert.NotNull(Scene.Find("/PluginManagerStuff/PluginManager/AndroidPluginManager/PMProvidersManager"));
    }

    /// <summary>
    /// Each row spoils the configuration in one way: no network, an error status, a late answer, a
    /// page that is no configuration, a campaign file that is missing or unusable, or an address
    /// that is empty or not for the web. The delay of 11 ends inside the 15 seconds run below, so
    /// an answer still accepted at that moment would change the events.
    /// </summary>
    [Theory]
    [InlineData("""{"device": {"reachability": "None"}}""")]
    [InlineData("""{"publisher": {"failWith": 500}}""")]
    [InlineData("""{"publisher": {"delay": 11}}""")]
    [InlineData("""{"publisher": {"files": {"/configs/main.xml": "<html>Sign in to the hotel's network"}}}""")]
    [InlineData("""{"publisher": {"config": {"ADS_CAMPAIGN": "missing.xml", "A": "1"}}}""")]
    [InlineData("""{"publisher": {"config": {"ADS_CAMPAIGN": "main.xml"}}}""")]
    [InlineData("""{"publisher": {"config": {"ADS_CAMPAIGN_URL": ""}}}""")]
    [InlineData("""{"framework": {"localParameters": {"xmlUrl": ""}}}""")]
    [InlineData("""{"framework": {"localParameters": {"xmlUrl": "file:///etc/passwd"}}}""")]
    public void Without_a_configuration_ready_still_comes_once(string settings)
    {
        using var run = new FrameworkDriver(settings: settings);

        Assert.Equal("ready applied failed", Start(run, seconds: 15));
        // The default of -1 tells a stored 0 from a key that was never written. In the row that
        // sends A as 1 beside a missing campaign file, A must stay empty, so nothing is kept from
        // a configuration that failed.
        Assert.Equal(("", 0), (PluginManager.GetRemoteParameter("A"), Preferences.GetInt("HAVE_XML_FROM_SERVER", -1)));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("PIPE")]
    [InlineData("ZERO")]
    public void A_configuration_in_the_publishers_folder_that_is_a_pipe_or_a_device_is_not_waited_for(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "configs"));
        // A pipe or a device needs a real path, hence the temporary folder. Reading a pipe that
        // nobody writes to can block for good, so events arriving within the 15 seconds show that
        // the start does not hang on it.
        OddFile.TryMake(Path.Combine(folder.FullName, "configs", "main.xml"), kind);
        using var run = new FrameworkDriver(settings: $$$"""{"publisher": {"folder": "{{{folder.FullName}}}"}}""");

        Assert.Equal("ready applied failed", Start(run, seconds: 15));
        Assert.Empty(run.Errors);
        folder.Delete(recursive: true);
    }

    /// <summary>Readiness waits for the cross-promotion, which reads its own document once the configuration names it.</summary>
    [Theory]
    [InlineData("""{"publisher": {"files": {"/campaigns.json": "<html>Sign in to the hotel's network"}}}""")]
    [InlineData("""{"publisher": {"files": {"/campaigns.json": "null"}}}""")]
    [InlineData("""{"publisher": {"files": {"/campaigns.json": "{\"campaigns\": [null, {\"name\": 3, \"applications\": [null, 5]}]}"}}}""")]
    [InlineData("""{"publisher": {"config": {"PM_CROSS_PROMO_CONFIG": "http://publisher.invalid/missing.json"}}}""")]
    [InlineData("""{"publisher": {"config": {"PM_CROSS_PROMO_CONFIG": "file:///etc/passwd"}}}""")]
    public void A_cross_promotion_document_that_cannot_be_read_still_lets_ready_come_once(string settings)
    {
        using var run = new FrameworkDriver(settings: settings);

        // The configuration itself is sound here, so it is applied and no "failed" is heard; only
        // the promotion's own document is spoilt.
        Assert.Equal("applied ready", Start(run, seconds: 15));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_chain_that_never_ends_is_given_up()
    {
        using var run = new FrameworkDriver();
        // Each answer names the current frame number as the next address, so the addresses keep
        // changing and a check for a repeated one would not end the chain.
        PublisherServer.Route("/configs/", _ => WebResponse.Ok($"<config><OVERRIDED_URL>{Time.Frame}</OVERRIDED_URL></config>"));

        Assert.Equal("ready applied failed", Start(run, seconds: 2));
    }

    /// <summary>
    /// A value of the wrong type is reported just like an absent one: "two" in place of the number
    /// 2 gives "Missing value". If the text to replace were not in the list, the list would stay
    /// whole and the exit code below would fail the test.
    /// </summary>
    [Theory]
    [InlineData("<key>appId</key>", "<key>other</key>", "ERROR Missing value in plist: appId")]
    [InlineData("<real>2</real>", "<real>two</real>", "ERROR Missing value in plist: xmlUpdateInterval_hours")]
    [InlineData("GoogleTrackingID", "other", "ERROR WHILE PARSING PLIST")]
    [InlineData("</plist>", "", "ERROR Missing value in plist: isLandscape")]
    public void A_broken_parameter_list_ends_the_program(string good, string bad, string error)
    {
        using var run = new FrameworkDriver();
        // The text is loaded before Register and captured by the lambda; loading it inside the
        // lambda would ask for the very resource that is being replaced.
        var broken = Resources.LoadText(AndroidPluginManager.ParametersPath)!.Replace(good, bad);
        Resources.Register(AndroidPluginManager.ParametersPath, () => broken);

        Start(run, seconds: 0.1);

        Assert.Equal(1, run.App.ExitCode);
        Assert.StartsWith(error, run.Errors.First());
    }

    [Fact]
    public void A_testers_start_configuration_holds_for_one_start_or_until_it_is_cancelled()
    {
        using var run = new FrameworkDriver();
        // The one-time address is set last, yet it does not overwrite the lasting one: the first
        // restart uses "once" and the second goes back to "always".
        PlatformPluginManager.SetNewStartConfigForTest(onlyOnce: false, "always");
        PlatformPluginManager.SetNewStartConfigForTest(onlyOnce: true, "once");

        foreach (var expected in new[] { "once", "always", PublisherServer.Address + PublisherServer.MainConfigPath })
        {
            run.Restart();
            run.UntilReady();
            Assert.Equal(expected, PlatformPluginManager.XmlUrl);
            // Cancelled only after the second start was checked, so that the third falls back to
            // the publisher's main configuration.
            if (expected == "always")
                PlatformPluginManager.CancelNewStartConfigForTest();
        }
        // Three restarts give a count of three, so making the driver counts as no start.
        Assert.Equal(3, Preferences.GetInt("PM_NUMBER_OF_STARTS"));
    }

    /// <summary>
    /// Returns the events in the order heard, joined by spaces, for example "applied ready"; an
    /// event that comes twice appears twice.
    /// </summary>
    private static string Start(FrameworkDriver run, double seconds)
    {
        List<string> events = [];
        // From inside a frame, as a game does: the cross-promotion is idle again by that frame's end.
        AndroidBridge.Post(PluginManager.StartPluginManager);
        // Subscribing after the post is early enough, because the posted call runs inside a frame
        // and none passes before Step.
        PluginManager.PluginManagerIsReadyEvent += () => events.Add("ready");
        PluginManager.RefreshConfigSuccessEvent += () => events.Add("applied");
        PluginManager.RefreshConfigFailEvent += () => events.Add("failed");
        run.Step();
        // One frame must not be enough, so ready can never reach a game within the call that
        // starts the framework.
        Assert.False(PluginManager.IsPluginManagerReady);
        run.Run(seconds);
        return string.Join(' ', events);
    }
}
