/*
 * Exercises three older modules: the registry of installed apps, the session counter and the
 * texture cache. Each test starts a simulated framework run, subscribes to the module's events or
 * reads its static state, and steps the run so that requests and timers can finish. Publisher
 * replies are set up before the module asks for them.
 */
using Keltrava.Framework.Core.Legacy;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Tests.Core;

public class DormantModuleTests
{
    [Fact]
    public void The_app_registry_registers_once_then_reads_the_list_and_never_logs_a_signature()
    {
        using var run = new FrameworkDriver(settings: """{"framework": {"appInfoSalt": "salt"}, "android": {"advertisingId": "ad"}}""").UntilReady();
        var files = PublisherServer.Current.Settings.Files;
        files["/cpdev/register"] = """{"Ss": true}""";
        files["/cpdev/read"] = """{"Ss": true, "Data": {"As": ["one", "two"]}}""";
        // The table mixes line endings, repeats "one" and has a line with three columns. The first
        // entry for "one" wins, and the odd line gives an empty scheme.
        files["/Schemes/default.translation.csv"] = "one,first\r\none,second\nodd,line,here\n";
        var updates = 0;
        PMIOSApplicationInfo.RegisteredAppsUpdatedEvent += () => updates++;
        PMLogger.DEBUG = true;

        new SceneObject("Apps").Add<PMIOSApplicationInfo>().Initialize(null, PublisherServer.Address);
        run.Step(2);
        // The expected signature is built by hand: the MD5 of the advertising id goes between the
        // salt and the app id, and the whole is hashed again.
        var signature = PMIOSApplicationInfo.CreateMD5($"salt{PMIOSApplicationInfo.CreateMD5("ad")}_com.Qorbel.Keltrava_");
        Assert.Equal(signature, PublisherServer.Query(PublisherServer.Current.Requests.Last(), "r"));
        Assert.Equal(1, Preferences.GetInt("PM_WasInstallationRegistered"));

        // After the good reply come a refusal, a list with a wrong type and broken JSON. None of
        // them may wipe the last good list, so "two" stays installed. The app id used in the
        // signature counts as installed although no reply lists it.
        foreach (var reply in new[] { files["/cpdev/read"], """{"Ss": false}""", """{"Ss": true, "Data": {"As": [1]}}""", "[" })
        {
            files["/cpdev/read"] = reply;
            PMIOSApplicationInfo.UpdateRegisteredApps();
            run.Step(2);
            Assert.Equal([true, true, false], new[] { "two", "com.Qorbel.Keltrava", "three" }.Select(PMIOSApplicationInfo.AppIsInstalled));
        }
        Assert.Equal(4, updates);
        Assert.Equal(["first", ""], new[] { "one", "odd" }.Select(PMIOSApplicationInfo.TranslateAppIdToScheme));
        Assert.DoesNotContain(run.Logged, entry => entry.Message.Contains("r=") || entry.Message.Contains(signature));
    }

    [Fact]
    public void The_app_registry_sends_nothing_while_nobody_knows_the_players_consent()
    {
        using var run = new FrameworkDriver();
        // The platform is replaced before the registry is initialised, so the registry meets a
        // player whose consent is unknown. It must then neither send a request nor count as
        // initialised.
        RecordingPlatform.Adopt();

        new SceneObject("Apps").Add<PMIOSApplicationInfo>().Initialize(null, PublisherServer.Address);
        run.Step(2);

        Assert.Empty(PublisherServer.Current.Requests);
        Assert.False(PMIOSApplicationInfo.IsInitialized);
    }

    [Fact]
    public void Sessions_end_with_a_long_absence_or_with_the_run_and_their_time_counts_once()
    {
        List<string> events = [];
        PMSessionCounter counter = null!;
        using var run = new FrameworkDriver(launch: () =>
        {
            counter = new SceneObject("Sessions").Add<PMSessionCounter>();
            // The handlers are attached before Initialize, so the first run and the first start
            // are heard too.
            counter.SessionFirstRunEvent += () => events.Add("first");
            counter.SessionStartEvent += () => events.Add($"start {counter.GetActualSessionCount()}");
            counter.SessionEndEvent += () => events.Add($"end {counter.GetActualDuration():0}");
            counter.Initialize(null);
        });

        run.GoToBackground(10);
        run.GoToBackground(61);
        run.Run(5);
        run.Restart();

        // The absence of 10 seconds stays within the first session, while 61 seconds end it.
        // Nearly all of the 70 seconds were spent in the background, so time away counts towards
        // the duration.
        Assert.Equal(["first", "start 1", "end 70", "start 2", "end 5", "start 3"], events);
        // 70 and 5 make 75, so neither session's time is added twice; the tolerance absorbs the
        // length of single frames.
        Assert.Equal(75, counter.GetActualTimeInGame(), 0.2);
    }

    [Fact]
    public void The_old_texture_cache_keeps_its_categories_apart_and_answers_every_request()
    {
        using var run = new FrameworkDriver();
        var (texture, uncategorised) = (Texture.Solid(Color.White), Texture.Solid(Color.Black));
        Resources.Register("shipped", () => texture);
        Resources.Register("uncategorised", () => uncategorised);
        PublisherServer.Route("/icon", _ => new WebResponse(200, texture.EncodePng()));
        List<string> answers = [];
        PMResourcesManager.PMResorcesLoadedEvent += (category, tag) => answers.Add($"{category} {tag}");
        PMResourcesManager.FailToLoadPMResourceEvent += (_, tag) => answers.Add("no resource " + tag);
        PMResourcesManager.FailToLoadUrlPMResourceEvent += (_, tag) => answers.Add("no download " + tag);

        PMResourcesManager.TryLoadResourceFromPath("a", "shipped");
        PMResourcesManager.TryLoadResourceFromPath("b", "missing");
        PMResourcesManager.TryLoadResourceFromUrl(PMResourceType.bubbles, "a", PublisherServer.Address + "/icon");
        // The same download is asked for again before the first has finished, and each request
        // must get its own answer.
        PMResourcesManager.TryLoadResourceFromUrl(PMResourceType.bubbles, "a", PublisherServer.Address + "/icon");
        PMResourcesManager.TryLoadResourceFromUrl("c", PublisherServer.Address + "/missing");
        PMResourcesManager.TryLoadResourceFromPath((PMResourceType)7, "d", "uncategorised");
        run.Step(2);
        // A copy is taken before anything is cleared, because the record itself changes later in
        // the test.
        var shipped = PMResourcesManager.Instance.resourcesFromAssets.ToHashSet();
        PMResourcesManager.ClearResources(PMResourceType.bubbles);

        // Loads from a path are answered before the downloads, so "7 d" precedes "bubbles a"
        // although it was requested last.
        Assert.Equal(["resources a", "no resource b", "7 d", "bubbles a", "bubbles a", "no download c"], answers);
        // Tag "a" exists in two categories. Clearing the bubbles removes the downloaded picture
        // and leaves the shipped one in the default category.
        Assert.Same(texture, PMResourcesManager.GetResource("a"));
        Assert.False(PMResourcesManager.HaveResource(PMResourceType.bubbles, "a"));

        // Only the shipped pictures are on the record, also the one that no category keeps; clearing a tag takes its picture off.
        Assert.Equal(new HashSet<Texture> { texture, uncategorised }, shipped);
        PMResourcesManager.ClearResource("a");
        Assert.Equal([uncategorised], PMResourcesManager.Instance.resourcesFromAssets);
    }
}
