/*
 * Checks when the consent form appears, what an answer grants, and when the other providers may
 * start. InRegion starts the framework with a publisher that places the player in DE, so that the
 * form is expected; Answer presses one of its buttons. The tests then read Given for the granted
 * types, Requested for the addresses asked, and the recorded SDK calls for what reached the
 * providers. Routes and preferences that shape the start must be set in the launch callback, which
 * runs before it.
 */
using Keltrava.Framework.Core.Legacy;
using Keltrava.Framework.Platform.Android;
using Keltrava.Framework.Services.Consent;
using Keltrava.Framework.Tests.Ads;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Tests.Services;

public sealed class ConsentTests
{
    private const string Query = "/consent/rest/consent/user/required/";

    private readonly List<string> heard = [];

    private static ConsentManager Consents => ConsentManager.Instance!;

    private static bool FormIsOpen => Scene.Find("/SystemUi/Consent") is not null;

    /// <summary>
    /// Joins the numbers of the granted types in ascending order: "012" means that 0, 1 and 2 are
    /// granted and 3 is not.
    /// </summary>
    private static string Given => string.Concat(Enum.GetValues<ConsentType>().Where(Consents.HasConsent).Select(type => (int)type));

    private static string[] Requested(string part) =>
        [.. PublisherServer.Current.Requests.Select(request => request.Url).Where(url => url.Contains(part))];

    /// <summary>
    /// An empty code leaves the decision to the address, and so does 901: it asks with FR and not
    /// with US. 310 and 460 decide by themselves, against what the address says. An answer without
    /// a usable country does not ask; then all four types count as granted and the consent service
    /// is not contacted.
    /// </summary>
    [Theory]
    [InlineData("", """{"country":"CN"}""", false)]
    [InlineData("", """{"country":"FR"}""", true)]
    [InlineData("", """{"country":null}""", false)]
    [InlineData("", "<html>", false)]
    [InlineData("310", """{"country":"CN"}""", true)]
    [InlineData("460", """{"country":"FR"}""", false)]
    [InlineData("901", """{"country":"FR"}""", true)]
    [InlineData("901", """{"country":"US"}""", false)]
    public void The_SIM_decides_the_region_before_the_network_address(string mcc, string geo, bool asks)
    {
        using var run = new FrameworkDriver(launch: () => PublisherServer.Current.Settings.Files["/geo/me"] = geo);
        PluginManager.StartPluginManager();
        // The manager exists only after the start, and the code must be in place before the run
        // goes on to determine the region.
        Consents.mccCode = mcc;
        run.Run(0.5);

        Assert.Equal((asks, asks, !asks, asks ? "" : "0123"), (Consents.IsUE(), FormIsOpen, Consents.ConsentsReady, Given));
        Assert.Equal(asks, Requested("/consent").Length > 0);
    }

    /// <summary>
    /// The address answer is empty, so the device's own country decides: the list with US asks and
    /// the one without it does not.
    /// </summary>
    [Theory]
    [InlineData("FR;US", true)]
    [InlineData("FR;DE", false)]
    public void Without_SIM_or_address_the_devices_country_is_looked_for_in_the_configured_list(string countries, bool asks)
    {
        using var run = new FrameworkDriver(launch: () => PublisherServer.Current.Settings.Files["/geo/me"] = "{}").Started();

        Consents.ConsentStart("", "", countries);
        run.Run(0.5);

        Assert.Equal((asks, asks), (Consents.IsUE(), FormIsOpen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Providers_wait_for_the_first_answer_which_is_asked_for_once_and_the_sign_in_only_when_told_to(bool signInWaits)
    {
        using var run = InRegion(["PM_GPGS_AUTO_LOGIN=TRUE"], signInWaits: signInWaits);
        Assert.Matches(
            @"\?formType=multi&appID=com.Qorbel.Keltrava&userID=[0-9a-f]{32}&lang=Chinese&device=tablet&width=1280&height=720&os=Android$",
            Assert.Single(Requested("/consent")));
        // Neither the back key nor a new configuration may close the first form or let the
        // providers start.
        run.PressBack();
        PluginManager.RefreshConfig();
        run.Run(2);
        Assert.Equal((true, !signInWaits, 0), (FormIsOpen, PluginManager.GameCenterIsSignedIn(), AppsFlyerSdk.Current.Calls.Count));

        // The purposes begin unticked, so one tap and Save grant type 0 alone. The ad network is
        // told False, since advertising is not among the granted types.
        run.Tap("Consent/Purposes/Purpose0");
        run.Tap("Consent/Save");
        run.Run(0.5);
        Assert.Equal((false, true, false, "0"), (FormIsOpen, PluginManager.GameCenterIsSignedIn(), AndroidPluginManager.IsWaitingForConsent, Given));
        Assert.Contains("SetDeviceTrackingDisabled(False)", AppsFlyerSdk.Current.Calls);
        Assert.Equal(["False"], AdRun.Calls("ironSource", "SetConsent"));

        // The saved answer must hold for the next start without a new form.
        run.Relaunch();
        Assert.Equal((false, "0"), (FormIsOpen, Given));
    }

    [Fact]
    public void A_withdrawn_consent_stops_counting_at_once_and_reaches_the_providers()
    {
        using var run = InRegion();
        Answer(run, "Accept");
        // Asking twice must open one form only: a single Save below leaves none open.
        PluginManager.ChangeConsents();
        PluginManager.ChangeConsents();
        run.Run(0.3);
        // After Accept the purposes are ticked, so this tap withdraws type 3. The network first
        // hears True and then False, while device tracking stays on.
        run.Tap("Consent/Purposes/Purpose3");
        Answer(run, "Save");

        Assert.Equal((false, "012"), (FormIsOpen, Given));
        Assert.Equal(["True", "False"], AdRun.Calls("ironSource", "SetConsent"));
        Assert.DoesNotContain("SetDeviceTrackingDisabled(True)", AppsFlyerSdk.Current.Calls);
    }

    /// <summary>
    /// With a delay of 3 seconds the form is not there after 2 but is there after 11. An answer
    /// that never comes is given up within that time, and the providers start without a form.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(float.PositiveInfinity, false)]
    public void A_configuration_that_overtakes_the_region_answer_waits_for_it_until_the_time_out(float delay, bool asks)
    {
        using var run = InRegion(launch: () => PublisherServer.Route("/geo/me", _ => WebResponse.Ok("""{"country":"DE"}""") with { Delay = delay }));
        run.Run(2);
        Assert.Equal((false, 0), (FormIsOpen, AppsFlyerSdk.Current.Calls.Count));

        run.Run(9);
        Assert.Equal((asks, asks), (FormIsOpen, AppsFlyerSdk.Current.Calls.Count == 0));
    }

    /// <summary>
    /// The rows fit one rule: 0 and 2 count unless required, 1 and 3 only if the user gave them. In
    /// the second row the text "0" takes 0 away, 1 comes from the user's list and 2 remains, giving
    /// 12; 7, -1, null and a word change nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"obj":{"requiredConsents":[3]}}""", "02")]
    [InlineData("""{"obj":{"requiredConsents":[7,"0","word"],"userActiveGivenTypes":[1,-1,null]}}""", "12")]
    [InlineData("""{"obj":{"requiredConsents":[],"userActiveGivenTypes":3}}""", "02")]
    [InlineData("""{"obj":[]}""", "")]
    [InlineData("""{"obj":{"askForConsent":"True","userActiveGivenTypes":[1]}}""", "form")]
    [InlineData(null, "form")]
    public void A_later_start_asks_the_service_twice_at_most(string? reply, string outcome)
    {
        using var run = InRegion(launch: () =>
        {
            // Makes this start count as a later one, so the service is asked about the user before
            // any form is shown.
            Preferences.SetInt("PM_CONSENT_FIRST_START", 0);
            PublisherServer.Route(Query, _ => reply is null ? new WebResponse(503, []) : WebResponse.Ok(reply));
        });

        // Only the failing service is asked a second time, after which the form opens as a
        // fallback.
        Assert.Equal((outcome, outcome != "form", reply is null ? 2 : 1),
            (FormIsOpen ? "form" : Given, Consents.ConsentsReady, Requested(Query).Length));
    }

    /// <summary>
    /// Switched off, or with DE missing from the country list, all types are granted. With an
    /// unreachable form, or a time-out of 0.1 seconds against a delay of 0.2, none is, and device
    /// tracking is disabled.
    /// </summary>
    [Theory]
    [InlineData("PM_CONSENT_OFF=TRUE", "0123")]
    [InlineData("PM_CONSENT_COUNTRIES=FR;AT", "0123")]
    [InlineData("PM_CONSENT_ENDPOINT=https://publisher.invalid/gone", "")]
    [InlineData("PM_CONSENT_TIMOEUT=0.1", "")]
    public void Without_a_form_the_providers_still_start(string parameter, string given)
    {
        using var run = InRegion([parameter], () => PublisherServer.Route("/consent", _ => WebResponse.Ok("") with { Delay = 0.2f }));
        run.Run(1);

        Assert.Equal((false, given), (FormIsOpen, Given));
        Assert.Contains($"SetDeviceTrackingDisabled({given == ""})", AppsFlyerSdk.Current.Calls);
    }

    [Fact]
    public void A_video_asks_for_its_consent_and_a_cancelled_request_is_not_replayed()
    {
        using var run = InRegion();
        PluginManager.VideoWatchedWithSuccessEvent += _ => heard.Add("reward");
        PluginManager.VideoWatchingCancelledEvent += () => heard.Add("cancel");
        PluginManager.FailWhileWathchingVideoEvent += () => heard.Add("fail");
        // The first form is still open here, so Refuse answers that one and the video fails for
        // lack of consent.
        Assert.Equal("fail", Request(() => Answer(run, "Refuse")));

        // Back closes the form that a video brings up, unlike the first form, and counts as a
        // cancel. Granting type 0 afterwards must not revive that request, so nothing is heard.
        Assert.Equal("cancel", Request(run.PressBack));
        PluginManager.ChangeConsents();
        run.Run(0.3);
        run.Tap("Consent/Purposes/Purpose0");
        Answer(run, "Save");
        Assert.Equal("", run.Take(heard));

        Assert.Equal("fail", Request(() => Answer(run, "Refuse")));
        // Accept on the video's form adds only type 3 to the 0 granted before, which makes 03.
        Assert.Equal(("reward", "03"), (Request(() => Answer(run, "Accept")), Given));

        string Request(Action answer)
        {
            // The availability is asked for before the video is shown, and its answer is not used.
            // The 4 seconds after the answer leave time for the ad to play out.
            PluginManager.IsAnyVideoAdAvaileable("V");
            PluginManager.ShowVideoForCoin("V");
            run.Run(1);
            answer();
            run.Run(4);
            return run.Take(heard);
        }
    }

    [Fact]
    public void The_answer_to_a_form_for_one_consent_withdraws_no_other()
    {
        using var run = InRegion();
        Answer(run, "Accept");
        Consents.ShowConsent(ConsentType.advertisements);
        // Delivers the form's answer directly, with no type chosen. Only type 3, the one asked
        // about, may be lost from the four that were accepted.
        AndroidBridge.SendMessage("PMConsentManager", "UserChooseConsent", """{"consentTypes":[]}""");
        run.Step(2);

        Assert.Equal("012", Given);
    }

    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Refuse", false)]
    public void The_app_registry_sends_nothing_before_or_without_the_consent_to_analytics(string button, bool registers)
    {
        using var run = InRegion();
        new SceneObject("Apps").Add<PMIOSApplicationInfo>().Initialize(null, PublisherServer.Address);
        // Initialize alone must not contact the registry while the first form is unanswered.
        Assert.Empty(Requested("/cpdev/"));

        Answer(run, button);
        Assert.Equal(registers, Requested("/cpdev/register").Length > 0);
    }

    /// <param name="signInWaits">Whether the automatic sign-in is told to wait for the consents, between the start and the ready.</param>
    private static FrameworkDriver InRegion(string[]? config = null, Action? launch = null, bool signInWaits = false)
    {
        // The scripted ad always fills and completes, so a missing reward can only come from the
        // consent. The two local keys make the attribution and ad SDKs start, which lets the tests
        // read their calls.
        var run = new FrameworkDriver(
            ["PM_PROVIDER_INIT_TIME=0", "VIDEO_VARIANT_V=SS", .. config ?? []],
            """
            {
              "publisher": { "country": "DE" },
              "adNetworks": { "scripts": [{ "load": "Fill", "show": "Complete" }] },
              "framework": { "localParameters": { "appsflyer_key": "a", "supersonic_key": "s" } }
            }
            """,
            launch);
        PluginManager.StartPluginManager();
        AndroidPluginManager.IsWaitingForConsent = signInWaits;
        return run.Started();
    }

    /// <summary>
    /// The half second lets the answer reach the providers before the caller reads their calls.
    /// </summary>
    private static void Answer(FrameworkDriver run, string button)
    {
        run.Tap("Consent/" + button);
        run.Run(0.5);
    }
}
