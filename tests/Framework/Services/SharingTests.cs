using Keltrava.Framework.Services.Social;
using Keltrava.Framework.Services.Social.Legacy;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Services;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Services;

public sealed class SharingTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts empty; Take also drains it,
    /// so an assertion sees just what came since the one before.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void A_share_opens_the_panel_is_attributed_once_and_is_no_return_from_the_background()
    {
        using var run = ServiceRun.With(["appsflyer_key=k"]);
        PluginManager.BackFromBackgroundEvent += () => heard.Add("returned");
        Action[] shares =
        [
            () => PluginManager.OpenSharePanel(["a", "b"]),
            () => PluginManager.OpenSharePanel(["a ", "b"], "title", Vector2.One),
            () => PluginManager.OpenSharePanel("c", Texture.Solid(Color.White, 3, 2), "photo"),
            () => AndroidSharingProvider.SendEmail("d", "a@b.invalid", "5"),
        ];
        // The sheet needs some frames to come up before its close button can be tapped, and
        // closing it before the next share keeps one sheet open at a time.
        foreach (var share in shares)
        {
            share();
            run.Step(3);
            run.Tap("Sheet/Close");
        }

        // The text parts are joined with nothing between them, so "a" and "b" give "ab" and the
        // space in "a b" comes from "a " itself. The picture is known by its width of 3, and the
        // mail's last argument ends up in the subject.
        Assert.Equal([("", "ab", null), ("title", "a b", null), ("photo", "c", 3), ("RATE GAME 5", "d", null)],
            Sheet.Opened.Select(s => (s.Subject, s.Text, s.Picture?.Width)));
        // Four shares were made, yet exactly one call may carry this event.
        Assert.Single(AppsFlyerSdk.Current.Calls, call => call.Contains("PM_AF_af_share"));
        // Four closed sheets must have raised nothing before the real trip is made; otherwise that
        // trip's single "returned" would prove little.
        Assert.Equal("", run.Take(heard));
        run.GoToBackground(1);
        Assert.Equal("returned", run.Take(heard));
    }

    [Fact]
    public void A_panel_that_cannot_open_swallows_no_real_return()
    {
        // Taking the native class away at launch makes the panel fail to open. Had the framework
        // still marked the game as leaving for its own sheet, the trip below would be mistaken for
        // that sheet's return and go unheard.
        using var run = new FrameworkDriver(launch: () => AndroidBridge.Unregister("com.quo.vumekandroidnative.MainActivity")).UntilReady();
        PluginManager.BackFromBackgroundEvent += () => heard.Add("returned");
        PluginManager.OpenSharePanel(["a"]);
        run.GoToBackground(1);

        Assert.Equal(("returned", 0), (run.Take(heard), Sheet.Opened.Count));
    }

    /// <summary>
    /// The page is used unless PM_FB_SITE_TO_LIKE replaces it, and what is not a web address opens
    /// nothing. The suffix "?ref=0" is there without PM_FB_LIKE_SAFARI and with "false", but not
    /// with "FALSE", so the case of the value matters.
    /// </summary>
    [Theory]
    [InlineData("", "X=1", null)]
    [InlineData("https://a.invalid/p", "PM_FB_LIKE_SAFARI=false", "https://a.invalid/p?ref=0")]
    [InlineData("https://a.invalid/p", "PM_FB_LIKE_SAFARI=FALSE", "https://a.invalid/p")]
    [InlineData("https://a.invalid/p", "PM_FB_SITE_TO_LIKE=https://b.invalid/", "https://b.invalid/?ref=0")]
    [InlineData("https://a.invalid/p", "PM_FB_SITE_TO_LIKE=file:///etc/passwd", null)]
    public void A_like_opens_only_a_web_page(string page, string parameter, string? opened)
    {
        using var run = FrameworkDriver.Ready(parameter);
        PluginManager.FacebookLike(page);
        // SingleOrDefault gives null when no sheet opened and throws when there are two, so a like
        // that opens twice fails as well.
        Assert.Equal(opened, Sheet.Opened.SingleOrDefault()?.Target);
    }

    /// <summary>
    /// Button0 posts and Button1 ends in a new login. The app's own sheet needs both an installed
    /// app and a picture that exists: "missing.png" is never written, so that row falls back to a
    /// post through the plug-in.
    /// </summary>
    [Theory]
    [InlineData("shot.png", true, "Button0", "StartShareIntent(Twitter, hello, twi)")]
    [InlineData("shot.png", false, "Button0", "PostWithAuthCheck(hello)")]
    [InlineData("missing.png", true, "Button0", "PostWithAuthCheck(hello)")]
    [InlineData("shot.png", true, "Button1", "AuthenticateUser()")]
    public void A_tweet_logs_in_asks_and_takes_the_app_only_for_a_picture(string picture, bool hasApp, string button, string lastCall)
    {
        using var run = ServiceRun.With(["twitter_consumer_key=k", "twitter_consumer_secret=s"]);
        var twitter = Scene.Find<AndroidTwitterProvider>()!;
        AndroidDevice.Current.InstalledApps = hasApp ? null : [];
        DataFolder.WriteBytes("shot.png", Texture.Solid(Color.White).EncodePng());
        // With the login failing, the first tweet must be dropped: no card appears, and its text
        // must not turn up once the login works again.
        TwitterPlugin.Current.Fails = true;
        twitter.Tweet("dropped");
        run.Step(5);
        Assert.Equal((false, null), (twitter.CanUserTweet(), SystemScreen.OpenCard));

        TwitterPlugin.Current.Fails = false;
        twitter.Tweet("hello", picture);
        run.Run(0.3);
        run.Tap("Dialog/" + button);
        run.Step(3);

        Assert.Equal(lastCall, TwitterPlugin.Current.Calls.Last());
        // The card belongs to the two plug-in posts; neither handing over to the app nor logging
        // in again may claim that a tweet was posted.
        Assert.Equal(lastCall.StartsWith("Post"), ServiceRun.CardTexts.Contains("Tweet posted"));
    }

    /// <summary>The confirmation covers nothing, and neither does a post through the plug-in: only the app's sheet is announced.</summary>
    [Theory]
    [InlineData(true, "Button1", 0)]
    [InlineData(false, "Button0", 0)]
    [InlineData(true, "Button0", 1)]
    public void A_tweet_announces_only_what_opens_and_leaves_the_next_trip_to_count(bool hasApp, string button, int sheets)
    {
        using var run = ServiceRun.With(["twitter_consumer_key=k", "twitter_consumer_secret=s"]);
        var returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;
        AndroidDevice.Current.InstalledApps = hasApp ? null : [];
        DataFolder.WriteBytes("shot.png", Texture.Solid(Color.White).EncodePng());

        // Logged in first, where a phone would open its login page.
        Scene.Find<AndroidTwitterProvider>()!.Tweet("hello", "shot.png");
        // The confirmation comes only after the login has been answered, so the test waits for the
        // button instead of counting frames.
        run.RunUntil(() => Scene.Find("Dialog/" + button) is not null, timeout: 2);
        run.Tap("Dialog/" + button);
        run.Step(3);
        Assert.Equal(sheets, Sheet.Opened.Count);
        if (sheets > 0)
            run.Tap("Sheet/Close");
        run.Step(3);

        // No return may be counted yet, whether a sheet was closed or nothing opened. The trip
        // that follows must then count exactly once, which fails if an announcement was left over.
        Assert.Equal(0, returns);
        run.GoToBackground(1);
        Assert.Equal(1, returns);
    }

    /// <summary>Facebook tells that it leaves the game as it hears the pause that comes while its action waits, which may be after the platform.</summary>
    [Fact]
    public void A_pause_while_a_facebook_action_waits_is_the_games_own_and_the_trip_after_it_counts()
    {
        using var run = ServiceRun.With(["facebook_app_id=app"]);
        var returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;

        // No frame runs between the login and the pause, so the pause falls while the action is
        // still waiting. The three steps after it let the action finish before the second trip.
        Scene.Find<FacebookProvider>()!.FacebookLogin();
        run.GoToBackground(1);
        Assert.Equal(0, returns);
        run.Step(3);
        run.GoToBackground(1);
        Assert.Equal(1, returns);
    }

    [Fact]
    public void Native_messages_become_events()
    {
        using var run = FrameworkDriver.Ready();
        PluginManager.LaunchAfterFBNotificationEvent += () => heard.Add("launched");
        TwitterManager.tweetSheetCompletedEvent += sent => heard.Add($"{sent}");
        TwitterManager.requestDidFinishEvent += reply => heard.Add(Json.Encode(reply));

        // Receiver and method are named by strings, so the compiler cannot catch a rename here.
        // "1" arrives as True, the JSON reply is parsed and encoded again without its space, and a
        // reply that is not JSON still raises the event, with null.
        AndroidBridge.SendMessage("FBNotificationObserver", "LaunchedAfterFBNotif");
        AndroidBridge.SendMessage("TwitterManager", "tweetSheetCompleted", "1");
        AndroidBridge.SendMessage("TwitterManager", "requestSucceeded", "[1, 2.5]");
        AndroidBridge.SendMessage("TwitterManager", "requestSucceeded", "<html>");
        Assert.Equal("launched, True, [1,2.5], null", run.Take(heard));
    }
}
