using Keltrava.Framework.Platform;
using Keltrava.Framework.Platform.Android;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Platform;

public class AndroidOperationTests
{
    /// <summary>
    /// Without a tap the back key answers: the only button of one, the second of two. Three buttons
    /// give no click at all, yet the gate still has to open.
    /// </summary>
    [Theory]
    [InlineData("OK", null, "OK")]
    [InlineData("Yes No", "Dialog/Button0", "Yes")]
    [InlineData("Yes No", "Dialog/Button1", "No")]
    [InlineData("Yes No", null, "No")]
    [InlineData("A B C", null, "")]
    public void A_popup_ends_in_one_click_and_opens_the_gate_again(string buttons, string? tapped, string clicked)
    {
        using var ads = new ScriptedAds("AD_SEQUENCE=A");
        var clicks = "";
        // Clicks are appended rather than stored, so a popup answered twice would read "OKOK" and
        // fail.
        PluginManager.PopupButtonClickEvent += button => clicks += button;

        PluginManager.ShowPopup("title", "message", buttons.Split(' '));
        ads.Driver.Step();
        if (tapped is null)
            ads.Driver.PressBack();
        else
            ads.Driver.Tap(tapped);

        // The ad that plays to its end is the proof that the popup no longer holds the gate
        // closed.
        Assert.Equal((clicked, "A end"), (clicks, ads.Show()));
    }

    [Fact]
    public void A_popup_that_cannot_be_shown_leaves_no_dialog_marked_open()
    {
        using var run = FrameworkDriver.Ready();
        var platform = PlatformPluginManager.instance!;

        // The prompt marks a dialog as open until an answer of any dialog comes.
        platform.ShowPrompt("title", "message", ["hint"], autocomplete: false);
        Assert.False(platform.IsShowingAdsPossible(PMFunctionality.videos));
        // Three buttons are more than a popup can show. No step follows, so the mark left by the
        // prompt has to be cleared within this call.
        PluginManager.ShowPopup("title", "message", ["a", "b", "c"]);

        Assert.True(platform.IsShowingAdsPossible(PMFunctionality.videos));
    }

    /// <summary>
    /// With two buttons the valid indexes are 0 and 1, so -1 and 2 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_popup_whose_back_key_would_answer_no_button_is_refused_when_it_is_asked_for(int backButton)
    {
        using var run = FrameworkDriver.Ready();

        PluginManager.ShowPopup("title", "message", ["a", "b"], backButton);
        run.Step();
        // The key is pressed although no card should be open, to show that the refused popup left
        // nothing behind that could still answer or log a second error.
        run.PressBack();
        run.Step();

        Assert.Null(SystemScreen.OpenCard);
        Assert.Equal($"ShowPopup: the back key is to answer button {backButton}, and the popup has 2", Assert.Single(run.Errors));
        Assert.True(PlatformPluginManager.instance!.IsShowingAdsPossible(PMFunctionality.videos));
    }

    [Fact]
    public void A_prompt_answers_through_the_plug_in_and_its_text_is_not_logged()
    {
        using var run = FrameworkDriver.Ready();
        List<string> answers = [];
        PluginManager.PromptWithOneFieldFinishedEvent += answers.Add;
        PluginManager.PromptWithTwoFieldFinishedEvent += (first, second) => answers.Add($"{first}|{second}");
        PluginManager.PromptCancelledEvent += () => answers.Add("cancelled");
        // Debug logging goes on before the first prompt, so the check at the end also covers what
        // is logged in that mode.
        PMLogger.DEBUG = true;

        foreach (var (fields, button) in new[] { (1, "Ok"), (2, "Ok"), (1, "Cancel") })
        {
            // The number of hints decides the number of fields, and with it which finished event
            // is raised. The typed text goes into the first field only, hence "hunter2|" for two
            // fields.
            PlatformPluginManager.instance!.ShowPrompt("title", "message", [.. Enumerable.Repeat("hint", fields)], autocomplete: false);
            run.Step();
            run.Type("hunter2");
            run.Tap("Prompt/" + button);
            run.Step();
        }

        Assert.Equal(["hunter2", "hunter2|", "cancelled"], answers);
        Assert.DoesNotContain(run.Logged, entry => entry.Message.Contains("hunter2"));
    }

    [Fact]
    public void Without_the_plug_in_a_prompt_is_cancelled_and_sharing_does_nothing()
    {
        // The launch action runs after the install but before UntilReady starts the plugin
        // manager, so the framework never sees the class on the bridge.
        using var run = new FrameworkDriver(launch: () => AndroidBridge.Unregister("com.quo.vumekandroidnative.MainActivity")).UntilReady();
        var cancelled = false;
        PluginManager.PromptCancelledEvent += () => cancelled = true;

        PluginManager.ShowPrompt("title", "message", "hint", autocomplete: false);
        PluginManager.SendWhatsAppMessage("hello");
        run.Step();

        Assert.True(cancelled);
        Assert.Empty(Sheet.Opened);
    }

    [Fact]
    public void The_plug_in_opens_pages_and_shares_through_the_sheet()
    {
        using var run = FrameworkDriver.Ready("PM_SUPPORT_URL=https://help.invalid/");

        PluginManager.OpenSupport();
        PluginManager.OpenWebView("javascript:alert(1)");
        PluginManager.SendWhatsAppMessage("hello");
        VumekAndroidNative.Instance.OpenSharePanel("text", "subject", Texture.Solid(Color.White, 3, 3), "panel");

        // Four calls leave three sheets: the javascript address opens nothing. The last value is
        // the picture's width, 3 for the 3 by 3 texture and null where no picture was passed.
        Assert.Equal(
            [("https://help.invalid/", "", "", null), ("WhatsApp", "", "hello", null), ("", "subject", "text", 3)],
            Sheet.Opened.Select(sheet => (sheet.Target, sheet.Subject, sheet.Text, sheet.Picture?.Width)));
    }

    [Fact]
    public void The_post_composer_gets_the_key_and_the_secret_of_the_settings()
    {
        using var run = new FrameworkDriver(settings: """{"framework": {"consumerKey": "key", "consumerSecret": "secret"}}""");

        VumekAndroidNative.Instance.ShareByFacebook("text", "subject", Texture.Solid(Color.White), "panel");

        // The first two arguments are skipped, and the key and the secret must be all that
        // follows, in that order. Single also fails if the composer was called twice.
        Assert.Equal(["key", "secret"], AndroidBridge.Calls.Single(call => call.Method == "ShowTweetComposer").Arguments.Skip(2));
    }

    [Fact]
    public void The_installed_apps_are_reported_later_or_at_once_and_empty_without_a_network()
    {
        using var run = new FrameworkDriver(settings: """{"android": {"installedApps": ["c", "a"]}}""").UntilReady();
        List<string> reports = [];
        PluginManager.CheckAppsInstalledEvent += ids => reports.Add(ids.ToDetailedString());

        PluginManager.CheckThatAppsAreInstalled(["a", "b", "c"]);
        Device.Current.Reachability = Reachability.None;
        PluginManager.CheckThatAppsAreInstalled(["a"]);
        run.Step(2);

        // The reports come in the reverse order of the requests: the one made without a network
        // answers before the one still pending. The pending one lists "a,c" in the order asked,
        // not the "c, a" of the settings.
        Assert.Equal(["[]", "[a,c]"], reports);
        Assert.False(PluginManager.IsWhatsAppAvailable() || AndroidUtilitiesManager.HasApp("b"));
    }

    [Fact]
    public void The_store_lookup_reports_the_ids_whose_product_is_installed()
    {
        using var run = new FrameworkDriver(settings: """{"android": {"installedApps": ["here"]}}""").UntilReady();
        // Only id 3 may pass: 1 is a server error, 2 names no bundle, and 4 has "here" in the
        // middle of its bundle id. The last part of the id is what has to match an installed app.
        PublisherServer.Route("/lookup", request => PublisherServer.Query(request, "id") switch
        {
            "1" => new WebResponse(500, []),
            "2" => WebResponse.Ok("{}"),
            "3" => WebResponse.Ok("""{"bundleId":"com.maker.here"}"""),
            _ => WebResponse.Ok("""{"bundleId":"com.here.gone"}"""),
        });
        List<string[]> reports = [];
        PluginManager.CheckAppsInstalledEvent += reports.Add;

        var platform = Scene.Find<AndroidPluginManager>()!;
        // The routine is started directly on the component, and the ten steps leave time for its
        // lookups before the single report is checked.
        platform.StartRoutine(platform.CheckAppsInstalled(["1", "2", "3", "4"]));
        run.Step(10);

        Assert.Equal(["3"], Assert.Single(reports));
    }

    [Fact]
    public void The_android_side_can_ask_for_a_pause_after_the_scene_has_changed()
    {
        using var run = FrameworkDriver.Ready();
        var pauses = 0;
        PluginManager.PluginManagerMakePauseEvent += () => pauses++;
        Scene.Register("next", () => { });
        // The scene changes before the message is sent, so the object that receives it by name
        // must outlive the scene it was created in.
        Scene.Load("next");

        AndroidBridge.SendMessage("AndroidPauseCollector", "CollectPause");
        // The pause is not raised inside the call from the Android side but in the next frame.
        Assert.Equal(0, pauses);
        run.Step();

        Assert.Equal(1, pauses);
    }

    [Theory]
    [InlineData("true", "preLoadKestrone kestrone")]
    [InlineData("", "")]
    public void The_partners_data_service_starts_only_when_it_is_switched_on(string enabled, string calls)
    {
        using var run = FrameworkDriver.Ready("PM_KESTRONE_ENABLED=" + enabled);

        // The suffix leaves out the first letter because the two method names differ in its case.
        // Joining the names checks their order too.
        Assert.Equal(calls, string.Join(' ', AndroidBridge.Calls.Select(call => call.Method).Where(method => method.EndsWith("estrone"))));
    }

    /// <summary>
    /// Only the upper-case TRUE disables the rating. An older store version withdraws the offer,
    /// yet a request made anyway still ends as rated, so the two answers are checked apart.
    /// </summary>
    [Theory]
    [InlineData("A=", true, "rated")]
    [InlineData("PM_RATE_ME_DISABLE=true", true, "rated")]
    [InlineData("PM_RATE_ME_DISABLE=TRUE", false, "failed")]
    [InlineData("ACTUAL_VERSION_ON_APPSTORE=0.9", false, "rated")]
    public void Without_the_panel_a_request_for_a_rating_is_settled_at_once(string config, bool offered, string outcome)
    {
        using var run = FrameworkDriver.Ready(config);
        var heard = "";
        PluginManager.RateThisAppSuccessEvent += () => heard += "rated";
        PluginManager.RateThisAppFailEvent += () => heard += "failed";

        Assert.Equal(offered, PluginManager.CanShowRateThisApp());
        PluginManager.ShowRateThisApp();

        // No step comes before this check, so the outcome must be raised within the request
        // itself.
        Assert.Equal(outcome, heard);
    }

    [Fact]
    public void A_rating_panel_that_is_opened_again_at_once_keeps_the_touches_from_the_game()
    {
        using var run = FrameworkDriver.Ready("PM_RATE_FILER_AGINST_STORE=TRUE");
        var touches = true;
        PluginManager.DisableAllTouchesEvent += () => touches = false;
        PluginManager.EnableAllTouchesEvent += () => touches = true;

        PluginManager.ShowRateThisApp();
        // Closing and reopening share one frame. If the close gave the touches back a frame later,
        // the game would receive them under the second panel, which is why two steps pass before
        // the check.
        PluginManager.CloseRateThisApp();
        PluginManager.ShowRateThisApp();
        run.Step(2);
        Assert.False(touches);

        PluginManager.CloseRateThisApp();
        run.Step(2);
        Assert.True(touches);
    }

    [Fact]
    public void The_testers_touch_switch_does_not_nest()
    {
        using var run = FrameworkDriver.Ready();
        var heard = "";
        PluginManager.DisableAllTouchesEvent += () => heard += "-";
        PluginManager.EnableAllTouchesEvent += () => heard += "+";

        PlatformPluginManager.DisableTouchesforPMTesterGUI();
        PlatformPluginManager.DisableTouchesforPMTesterGUI();
        PlatformPluginManager.EnableTouchesforPMTesterGUI();
        PlatformPluginManager.EnableTouchesforPMTesterGUI();

        // Four calls leave two events: a repeated disable or enable raises nothing.
        Assert.Equal("-+", heard);
    }

    /// <summary>
    /// The first case sits exactly on the limits of 4 cores and 200 graphics memory and passes. The
    /// second falls short in graphics memory as well, but only the cores are reported.
    /// </summary>
    [Theory]
    [InlineData(4, 1500, 200, "This is a good device.")]
    [InlineData(3, 100, 100, "Weak device, has only 3 cores, good is: 4.")]
    [InlineData(4, 1500, 199, "Weak device, has only 199 graphics memory, good is: 200.")]
    public void A_device_is_judged_by_its_first_shortfall_without_starting_the_framework(int cores, int memory, int graphics, string verdict)
    {
        using var run = new FrameworkDriver();
        var device = PluginManager.GetDeviceInfo();
        (device.ProcessorCores, device.SystemMemorySize, device.GraphicsMemorySize) = (cores, memory, graphics);

        // Only the good verdict starts with "T", so its first letter gives the expected result.
        Assert.Equal(verdict[0] == 'T', PluginManager.IsGoodDevice(showDescription: true));
        Assert.Contains(verdict, run.Logged[0].Message);
        Assert.Equal(("AndroidOS9", 15.3f), (device.DeviceOSShort, device.ScreenDiagonal));
        // The driver was never asked to become ready, so judging the device must not have created
        // the plugin manager.
        Assert.Null(Scene.Find<PluginManager>());
    }
}
