/*
 * Tests the push-notification bridges of several platforms, local notifications and the weekday
 * parser for reminders. Messages are sent by scene object name and method name, as native code
 * would send them, and the results are read from static events, the log or the notification tray.
 * The run is created without being made ready, so tests that need a started bridge use
 * StartBridge, which advances it. Payload and registration tests also fix what may appear in the
 * log.
 */
using Keltrava.Framework.Services.Notifications.Legacy;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly FrameworkDriver run = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// The arrival part of the method name picks the suffix: none gives NORMAL, Start gives START
    /// and Pause gives BACKGROUND. The prefix is the payload's "t" in capitals, so "vxqrt" becomes
    /// VXQRT, or PW when there is none. An empty title, or a Bundle holding only a title, produces
    /// no second event, and additional data that is cut short is passed on as empty text.
    /// </summary>
    [Theory]
    [InlineData("Android", "", "Bundle[{u={a=1}, title=Hi, t=vxqrt}]", "Hi|a=1|VXQRT_NORMAL")]
    [InlineData("Android", "Start", """{"u":"{\"a\":{\"b\":1}}","title":"Hi"}""", """Hi|"a":{"b":1|PW_START""")]
    [InlineData("Android", "Pause", """{"title":"Hi","u":"{a""", "Hi||PW_BACKGROUND")]
    [InlineData("Android", "", """{"title":""}""", "")]
    [InlineData("Android", "", "Bundle[{title=Hi}]", "")]
    [InlineData("Amazon", "", """{"type":"t","P":"{p}","title":"Hi"}""", """Hi|"P":"p","type":"t"|PW_NORMAL""")]
    [InlineData("Amazon", "", """{"O":"","title":"Hi","type":"last"}""", """Hi|"O":"",|PW_NORMAL""")]
    [InlineData("IOS", "Start", """{"alert":"Hi","u":{"a":"\/"},"t":"vxqrt"}""", """Hi|"a":"\/"|VXQRT_START""")]
    public void Every_payload_is_passed_on_and_one_with_a_title_is_also_read(string bridge, string arrival, string payload, string read)
    {
        var name = "PushNotifications" + bridge;
        if (bridge == "Android")
            Listen(new PushNotificationsAndroid());
        else if (bridge == "Amazon")
            Listen(new PushNotificationsAmazon());
        else
            Listen(new PushNotificationsIOS());
        // The message finds its receiver by object name, so Listen must already have created an
        // object with this name.
        AndroidBridge.SendMessage(name, $"on{arrival}PushNotificationsReceived", payload);

        // The raw payload is heard first; an empty expectation means that nothing follows it.
        Assert.Equal(read == "" ? payload : $"{payload}, {read}", run.Take(heard));

        // Static events belong to each closed PushBridge<T>, so a handler on one bridge's type
        // hears nothing from another's. The handlers have to be attached through the matching T.
        void Listen<T>(T component) where T : PushBridge<T>
        {
            new SceneObject(name, component);
            PushBridge<T>.ReceivePushEvent += (text, _) => heard.Add(text);
            PushBridge<T>.ReceivePushWithParamsEvent += (title, data, type) => heard.Add($"{title}|{data}|{type}");
        }
    }

    /// <summary>
    /// The expected log is one string split at "|", with $P standing for the payload, so a payload
    /// here must not contain that character. Nobody subscribes to the events in this test, which is
    /// why the Amazon case ends with the "== null" line.
    /// </summary>
    [Theory]
    [InlineData("Android", """{"u":"{\"a\":1}","title":"Hi"}""",
        "PushNotificationsAndroid onPushNotificationsReceived|$P|PushNotificationsAndroid onNewPushNotificationsReceived"
        + "|PushNotificationsAndroid OnReceivePush json: $P when: NORMAL|onPushNotificationsReceived payload:=$P"
        + "|onPushNotificationsReceived additionalDataFound|onPushNotificationsReceived Hi additionalData=\"a\":1 type=PW"
        + "|PushNotificationsAndroid OnReceivePushWithParams text: Hi additinalData: \"a\":1 type: PW_NORMAL")]
    [InlineData("Amazon", """{"P":"p","C":"c","title":"Hi"}""",
        "PushNotificationsAmazon onPushNotificationsReceived|PushNotificationsAmazon OnReceivePush json: $P when: NORMAL"
        + "|onPushNotificationsReceived idx:=1|additionalData {\"P\":\"p\",|additionalData {\"P\":\"p\",\"C\":\"c\","
        + "|last idx 26|onPushNotificationsReceived Hi additionalData=\"P\":\"p\",\"C\":\"c\", type=PW"
        + "|PushNotificationsAmazon OnReceivePushWithParams text: Hi additinalData: \"P\":\"p\",\"C\":\"c\", type: PW_NORMAL"
        + "|PushNotificationsAmazon ReceivePushWithParamsEvent == null")]
    public void A_push_bridge_logs_each_step_of_a_payload(string bridge, string payload, string lines)
    {
        var name = "PushNotifications" + bridge;
        _ = bridge == "Android" ? new SceneObject(name, new PushNotificationsAndroid()) : new SceneObject(name, new PushNotificationsAmazon());
        run.Step(3);
        // Counted after the bridge has started, so that its start-up lines are left out of the
        // comparison.
        var before = run.Logged.Count;

        AndroidBridge.SendMessage(name, "onPushNotificationsReceived", payload);
        run.Step();

        // The engine's own lines, without the framework's.
        Assert.Equal(lines.Replace("$P", payload).Split('|'),
            run.Logged.Skip(before).Select(entry => entry.Message).Where(line => !line.StartsWith("LOG ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_bridge_of_the_other_platform_logs_a_registration_without_its_token()
    {
        new SceneObject("PushNotificationsIOS", new PushNotificationsIOS());
        AndroidBridge.SendMessage("PushNotificationsIOS", "onRegisteredForPushNotifications", "secret-token");
        run.Step();

        // The token is kept in the static property, while the log line ends right after its label.
        Assert.Equal("secret-token", PushNotificationsIOS.PushToken);
        Assert.Contains(run.Logged, entry => entry.Message == "onRegisteredforPush: ");
        run.AssertNotLogged("secret-token");
    }

    [Fact]
    public void The_bridge_registers_at_each_start_until_that_fails_and_logs_no_token()
    {
        var bridge = StartBridge();
        Assert.Equal((true, PushNotificationsAndroid.getPushToken()), (bridge.isRegisteredForPushNotifications, PushNotificationsAndroid.PushToken));
        run.AssertNotLogged(PushNotificationsAndroid.PushToken!);
        // The list reaches the native side wrapped in one TagValues object, as the second argument
        // of the last bridge call, with its mixed types kept.
        bridge.setListTag("worlds", [1, "two"]);
        Assert.Equal([1, "two"], Assert.IsType<PushwooshProxy.TagValues>(AndroidBridge.Calls.Last().Arguments[1]).Values);

        run.Restart();
        // The error is set after the restart and before the bridge starts, so this start is the
        // one refused. The start after it ends without a token.
        PushwooshProxy.Current.RegistrationError = "no service";
        StartBridge();
        Assert.Contains(run.Logged, entry => entry.Message == "no service");
        run.Restart();
        StartBridge();
        Assert.Null(PushNotificationsAndroid.PushToken);
    }

    [Fact]
    public void Without_the_proxy_the_bridge_does_nothing_and_tries_again_at_a_pause()
    {
        // With the class unregistered, starting the bridge must not throw: the hardware id is
        // empty and StupidHack schedules nothing.
        AndroidBridge.Unregister(PushwooshProxy.ClassName);
        StartBridge();
        PushNotificationsAndroid.StupidHack();
        Assert.Equal(("", 0), (PushNotificationsAndroid.getPushwooshHWID(), NotificationTray.Current.Scheduled.Count));

        AndroidBridge.Register(PushwooshProxy.ClassName, () => PushwooshProxy.Current);
        // Going to the background makes the bridge look for the proxy again, so the same
        // StupidHack call now schedules one notification.
        run.GoToBackground(1);
        PushNotificationsAndroid.StupidHack();
        Assert.Single(NotificationTray.Current.Scheduled);
        // Even an empty payload counts as a delivered push, and the scheduled notification is gone
        // after two steps.
        PushwooshProxy.Current.Deliver("onPushNotificationsReceived", "");
        run.Step(2);
        Assert.Empty(NotificationTray.Current.Scheduled);
    }

    /// <summary>
    /// Empty or broken text gives an empty dictionary, while valid JSON that is not an object, such
    /// as "[1]", gives null. The onPause method name accounts for "BACKGROUND".
    /// </summary>
    [Theory]
    [InlineData("", "{}")]
    [InlineData("""{"a":1}""", """{"a":1}""")]
    [InlineData("[1]", "null")]
    [InlineData("{broken", "{}")]
    public void A_local_notification_of_the_other_platform_brings_its_user_info(string userInfo, string read)
    {
        var provider = new SceneObject("Push").Add<IOSPushwooshProvider>();
        // The test creates no object named PushNotificationsIOS, so the message below depends on
        // Initialize having run.
        provider.Initialize(null);
        provider.ReceivedLocalNotifEvent += (when, info) => heard.Add($"{when} {Json.Encode(info)}");
        AndroidBridge.SendMessage("PushNotificationsIOS", "onPauseLocalNotificationsReceived", userInfo);

        Assert.Equal("BACKGROUND " + read, run.Take(heard));
    }

    /// <summary>
    /// Days are numbered from Sunday as 0, so "sat-sun" gives 6 and 0, while "mon-fri" gives null.
    /// In the last case the empty part, "xyz" and the capitalised "Fri" are dropped and the
    /// repeated "mon" is kept, leaving 1, 3, 1.
    /// </summary>
    [Theory]
    [InlineData("sat-sun", "60")]
    [InlineData("mon-fri", null)]
    [InlineData("mon;;wed;xyz;Fri;mon", "131")]
    public void A_reminder_reads_its_weekdays_and_schedules_nothing(string text, string? days)
    {
        NotificationWithQuotes.SetLocalNotifWithDifferentText(text, 18, 30);

        Assert.Equal(days, NotificationWithQuotes.SetDays(text) is { } list ? string.Concat(list.Select(day => (int)day)) : null);
        Assert.Empty(NotificationTray.Current.Scheduled);
    }

    public void Dispose() => run.Dispose();

    private PushNotificationsAndroid StartBridge()
    {
        var bridge = new SceneObject("Push").Add<PushNotificationsAndroid>();
        // The steps let the bridge start and register before a test looks at it.
        run.Step(3);
        return bridge;
    }
}
