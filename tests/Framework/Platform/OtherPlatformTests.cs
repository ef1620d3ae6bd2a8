/*
 * Exercises the platforms other than the default one: the editor, the Windows phone and store
 * parts, and the wrapper around Java classes. Tests of a whole platform pass it to Start, which
 * builds and initializes it by hand on a driver that has not been brought to readiness. The others
 * create a single component or provider and feed it through hooks, routes on the simulated
 * publisher server or direct calls. Events are collected in lists, so their order is checked too.
 */
using System.Runtime.CompilerServices;
using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.Core.Legacy;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Platform.Legacy;
using Keltrava.Framework.Platform.Legacy.Editor;
using Keltrava.Framework.Platform.Legacy.Windows;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Tests.Platform;

public class OtherPlatformTests
{
    [Fact]
    public void The_editor_shows_its_own_ads_for_the_networks_and_answers_its_dialogs()
    {
        // PH is a network's tag, and no scripted provider is added for it, so the ad visible at
        // the end is the editor's own.
        using var run = new FrameworkDriver(["AD_SEQUENCE=PH"]);
        Start(run, new EditorPluginManager());
        List<string> heard = [];
        PluginManager.GetWorldRankSucesfullEvent += heard.Add;
        PluginManager.PopupButtonClickEvent += heard.Add;
        PluginManager.PromptWithOneFieldFinishedEvent += heard.Add;

        PluginManager.GetWorldRank("board");
        PluginManager.ShowPopup("title", "message", ["a", "b", "c"]);
        run.Step();
        run.Click("c");
        PluginManager.ShowPrompt("title", "message", "old", autocomplete: false);
        // The dialog is drawn only in a later step, so its controls cannot be found or clicked
        // before this.
        run.Step();
        run.Retype(run.Control("old"), "new");
        run.Click("OK");
        PluginManager.ShowAdIfPossible();

        Assert.Equal(["100", "c", "new"], heard);
        Assert.True(PluginManager.IsAdVisible());
    }

    [Fact]
    public void The_editor_quits_on_a_list_without_its_keys()
    {
        using var run = new FrameworkDriver();
        // The list is well formed but holds a single key. Starting on it must end the application
        // with exit code 1 and not go on with missing values.
        Resources.Register(EditorPluginManager.ParametersPath, () => "<plist><dict><key>isLandscape</key><true/></dict></plist>");

        Start(run, new EditorPluginManager());

        Assert.Equal(1, run.App.ExitCode);
    }

    [Fact]
    public void The_editors_popup_gets_the_icon_that_the_store_names()
    {
        using var run = new FrameworkDriver();
        // The lookup reply names the icon's address, and the route below serves a real PNG there,
        // so the popup needs two requests, one after the other, before it has its picture.
        PublisherServer.Current.Settings.Files["/lookup"] = """{"artworkUrl60":"http://publisher.invalid/icon"}""";
        PublisherServer.Route("/icon", _ => new WebResponse(200, Texture.Solid(Color.White).EncodePng()));
        var popup = new SceneObject("Popup").Add<EditorPopupWithIcon>();
        var clicked = "";
        popup.ClickButtonEvent += button => clicked += button;

        popup.Initialize(null, ["1", "2"]);
        run.Step(3);
        popup.ShowPopup("2", "title", "message", ["no", "yes"]);
        run.Step(2);

        // Exactly one sprite may have a texture, and that is the downloaded icon.
        Assert.Single(Scene.Find("/ImmediateGui")!.GetAllInChildren<Sprite>(), sprite => sprite.Texture is not null);
        run.Click("yes");
        Assert.Equal("yes", clicked);
    }

    [Fact]
    public void The_phone_platform_becomes_ready_and_the_store_applications_parts_work_through_their_hooks()
    {
        using var run = new FrameworkDriver();
        Start(run, new WPPluginManager());
        Assert.True(PluginManager.IsPluginManagerReady);

        // The hook answers through the callback while the call is still running, and SerializeXML
        // returns the bytes left there. Serialize has no hook set here and gives null.
        WSAConnector.Hooks.serializeXML = _ => WSAConnector.SerialzieXMLCallback([1]);
        WSAFacebookProvider.Native.facebookUserId = () => WSAFacebookProvider.Native.userID = "user";

        Assert.Equal([1], WSAConnector.SerializeXML("x"));
        Assert.Null(WSAConnector.Serialize("x"));
        Assert.Equal("user", new WSAFacebookProvider().FacebookUserId());
    }

    [Fact]
    public void A_store_applications_update_popup_takes_its_own_buttons_once()
    {
        using var run = FrameworkDriver.Ready("UPDATE_POPUP_ON=true", "PM_UPDATE_TEXT=news");
        var dialogs = new WSAEtceteraProvider();
        List<string> heard = [];
        dialogs.UpdatePopupFinnishedEvent += () => heard.Add("finished");
        dialogs.PopupButtonClickEvent += heard.Add;

        // The popup's own button works only between its preparation and the first press. Other is
        // passed on as an ordinary click, the first Wait finishes the update, and the second Wait
        // is ordinary again.
        dialogs.PrepareForUpdatePopup("2.0");
        dialogs.ShowUpdatePopup();
        foreach (var button in new[] { "Other", "Wait", "Wait" })
            dialogs.OnPopupClick(button);

        Assert.Equal(["Other", "finished", "Wait"], heard);
    }

    [Fact]
    public void A_store_application_signs_its_requests_with_the_salt_of_the_settings_and_keeps_its_list_when_refused()
    {
        const string Settings = """{"framework": {"appInfoSalt": "salt", "localParameters": {"app_info_server": "http://publisher.invalid"}}}""";
        using var run = new FrameworkDriver(settings: Settings).UntilReady();
        // The route reads this variable at each request, so assigning it later changes the
        // server's answer.
        var reply = """{"Ss": true, "Data": {"As": ["other"]}}""";
        // The reply is given only if r is the MD5 of the salt, the request's D value and an
        // underscore. A wrong signature gets an empty body, and "other" would then never count as
        // installed.
        PublisherServer.Route("/cpdev/", request => WebResponse.Ok(
            PublisherServer.Query(request, "r") == PMIOSApplicationInfo.CreateMD5($"salt{PublisherServer.Query(request, "D")}_") ? reply : ""));
        Assert.False(WSAApplicationInfo.AppIsInstalled("other"));

        var info = new SceneObject("AppInfo").Add<WSAApplicationInfo>();
        info.Initialize(null);
        run.Step(3);
        // A refused reply also carries a list. It must be ignored: "refused" stays unknown and
        // "other" stays installed.
        reply = """{"Ss": false, "Data": {"As": ["refused"]}}""";
        info.UpdateInstalledApps();
        run.Step(3);

        // The application's own id counts as installed although no reply lists it.
        string[] apps = ["other", PluginManager.GetLocalParameter("appId"), "refused"];
        Assert.Equal([true, true, false], apps.Select(WSAApplicationInfo.AppIsInstalled));
    }

    /// <summary>
    /// A type of exactly two parts around an underscore names its kind in the second, and the push
    /// is a partner's only if the first is VXQRT. With one part, three parts or nothing the kind is
    /// NORMAL and the push is not a partner's.
    /// </summary>
    [Theory]
    [InlineData("VXQRT_PROMO", "PROMO", true)]
    [InlineData("A_B", "B", false)]
    [InlineData("VXQRT", "NORMAL", false)]
    [InlineData("VXQRT_B_C", "NORMAL", false)]
    [InlineData("", "NORMAL", false)]
    public void A_push_is_passed_on_and_queued_under_the_kind_that_its_type_names(string type, string kind, bool isPartners)
    {
        using var run = new FrameworkDriver();
        var platform = new WPPluginManager();
        Start(run, platform);
        List<string> heard = [];
        PluginManager.ReceivePushWithParamsEvent += (text, _, _) => heard.Add(text);

        // The first push has an empty type and stays in the queue when the second arrives, so the
        // order is checked as well.
        ReceivePush(platform, "first", "", "");
        ReceivePush(platform, "second", "data", type);

        Assert.Equal(["first", "second"], heard);
        Assert.Equal([new("first", "", "NORMAL", false), new("second", "data", kind, isPartners)], PluginManager.PMPushes!);
    }

    [Fact]
    public void The_wrapper_gives_defaults_until_its_class_is_there()
    {
        using var run = new FrameworkDriver();
        // The class is not registered yet, so the wrapper must look again later and not settle for
        // the first failure.
        var wrapper = new JavaWrapper("late.Plugin", "Instance");
        Assert.Null(wrapper.Get<string>("Clipboard"));

        AndroidBridge.Register("late.Plugin", () => new NativePlugin());
        // A method that does not exist is passed over without an exception, and the next call
        // still works.
        wrapper.Call("missing");
        wrapper.Call("copyToClipboard", "text");

        Assert.Equal("text", wrapper.Get<string>("Clipboard"));
    }

    /// <summary>The raiser is for a platform that receives pushes, which none of ours does.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "OnReceivePushWithParams")]
    private static extern void ReceivePush(PlatformPluginManager platform, string text, string additionalData, string type);

    /// <summary>
    /// The order matters: the platform and its PluginManager must be in the scene and the XmlLoader
    /// must have run before Initialize. The ten steps let work spread over several frames finish
    /// before the test looks at the result.
    /// </summary>
    private static void Start(FrameworkDriver run, PlatformPluginManager platform)
    {
        new SceneObject("Platform", platform, new PluginManager(platform)).Add<XmlLoader>().Init();
        platform.Initialize();
        platform.IsInitialized();
        run.Step(10);
    }
}
