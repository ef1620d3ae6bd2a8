/*
 * Checks that the static members of PluginManager hand their calls to an adopted
 * IPlatformPluginManager and bring its events and answers back. Most tests open a FrameworkDriver,
 * call RecordingPlatform.Adopt to place a recording manager in the scene, then invoke operations
 * or raise the captured subscribers by reflection. Operations selects the methods to sweep,
 * Samples and Sample make up arguments from the parameter types, and Listener builds a handler for
 * whatever delegate type an event has. The driver is opened before anything else touches
 * PluginManager, so that each test works in a scene of its own.
 */
using System.Linq.Expressions;
using System.Reflection;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform.Legacy.Windows;

namespace Keltrava.Framework.Tests.Core;

public class PluginManagerTests
{
    /// <summary>
    /// Operations leaves these names out. The sweep expects exactly one platform call per method,
    /// so a new static method that makes none or several has to be added here or it fails at
    /// Assert.Single.
    /// </summary>
    private static readonly string[] NotForwarded =
    [
        "StartPluginManager", "SetResolution", "TriggerBackFromBackground", "GetGameCenterID", "isAmazonBuild", "ShowDeviceInfo",
        "ShowDeviceFullInfo", "GetDeviceInfo", "IsGoodDevice", "GetParameter", "GetRemoteParameter", "GetLocalParameter", "GetLocalParameterKey",
    ];

    /// <summary>
    /// IsSpecialName drops property and event accessors. Overloads stay as separate entries, so one
    /// name can come up several times with different parameters.
    /// </summary>
    private static IEnumerable<MethodInfo> Operations => typeof(PluginManager).GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(method => !method.IsSpecialName && !NotForwarded.Contains(method.Name));

    [Fact]
    public void Subscribing_starts_nothing_and_the_first_read_builds_the_tree_once_and_is_ready_once_later()
    {
        using var run = new FrameworkDriver();
        var (readies, returns) = (0, 0);
        PluginManager.PluginManagerIsReadyEvent += () => readies++;
        PluginManager.BackFromBackgroundEvent += () => returns++;

        // The event is raised without a manager: the handler runs, yet no tree appears in the
        // scene.
        PluginManager.TriggerBackFromBackground();
        Assert.Equal(1, returns);
        Assert.Null(Scene.Find("PluginManagerStuff"));

        var first = PluginManager.Instance;
        Assert.Same(first, PluginManager.Instance);
        // Readiness is not announced from inside the Instance getter; it takes a later frame,
        // which is why the driver has to run before the count changes.
        Assert.Equal(0, readies);
        run.RunUntil(() => readies > 0);
        // Running on after the first event gives a second one the chance to show up in the count
        // below.
        run.Run(2);

        Assert.Equal(1, readies);
        Assert.Same(first, Assert.Single(Scene.Roots, root => root.Name == "PluginManagerStuff").Find("PluginManager")!.Get<PluginManager>());
        Assert.NotNull(Scene.Find("/PluginManagerStuff/XmlLoader"));
        Assert.NotNull(Scene.Find("/PluginManagerStuff/PluginManager/AndroidPluginManager"));
    }

    [Fact]
    public void A_sign_in_names_the_player_in_the_log_even_while_the_framework_is_silent_and_nobody_listens()
    {
        using var run = new FrameworkDriver();
        var platform = RecordingPlatform.Adopt();
        // With DEBUG off the logger writes nothing, warnings included, so the entry expected below
        // has to reach the log without passing that switch.
        PMLogger.DEBUG = false;

        // The subscriber is there although no test code listened to the static event, because
        // adopting the platform attaches it. Without it the dictionary lookup would throw.
        platform.Subscribers["LoginInGCSuccessfullEvent"]!.DynamicInvoke();

        Assert.Contains(run.Logged, entry => entry.Message.StartsWith("==== PM Game Center Player ID: ", StringComparison.Ordinal));
        Assert.Null(Scene.Find("PluginManagerStuff"));
    }

    [Fact]
    public void Every_event_of_the_platform_reaches_its_own_static_event_with_its_arguments()
    {
        using var run = new FrameworkDriver();
        var events = typeof(PluginManager).GetEvents();
        List<(string Name, object?[] Arguments)> heard = [];
        // The loop variable is new in each round, so each closure keeps the name of its own event.
        // The listeners go on before Adopt, and the assertion after the loop shows that listening
        // alone creates no manager.
        foreach (var e in events)
            e.AddEventHandler(null, Listener(e.EventHandlerType!, arguments => heard.Add((e.Name, arguments))));
        Assert.Null(Scene.Find<PluginManager>());
        var platform = RecordingPlatform.Adopt();

        // Pins the size of the reflective sweep, so that events cannot drop out of it unnoticed.
        // Adding or removing a static event means changing this number.
        Assert.Equal(90, events.Length);
        foreach (var e in events)
        {
            // The two sides share their event names except here, where the static LoggedOutGC is
            // fed by the platform's LoggedOutGCEvent.
            var relay = platform.Subscribers[e.Name == "LoggedOutGC" ? "LoggedOutGCEvent" : e.Name]!;
            var sent = Samples(relay.GetType().GetMethod("Invoke")!);
            heard.Clear();

            relay.DynamicInvoke(sent);

            // Single rejects a relay that raises nothing or raises two events, and the name
            // rejects one that is wired to the wrong event.
            Assert.Equal(e.Name, Assert.Single(heard).Name);
            // StoreFailToOpenEvent passes nothing on, whatever the platform sent with it.
            Assert.Equal(e.Name == "StoreFailToOpenEvent" ? [] : sent, heard[0].Arguments);
        }
    }

    [Fact]
    public void Every_operation_reaches_the_platform_unchanged_and_brings_its_answer_back()
    {
        using var run = new FrameworkDriver();
        var platform = RecordingPlatform.Adopt();
        HashSet<MethodInfo> reached = [];

        foreach (var operation in Operations)
        {
            var sent = Samples(operation);
            platform.Calls.Clear();
            // The answer must differ from what PluginManager gives without a platform.
            // DoIHaveNewestVersion falls back to true, which is also the sample for bool, so it
            // gets false. Elsewhere position 7 gives 8 for an int and text7 for a string.
            platform.Answer = operation.Name == "DoIHaveNewestVersion" ? false : Sample(operation.ReturnType, 7);

            var answer = operation.Invoke(null, sent);

            var (method, received) = Assert.Single(platform.Calls);
            reached.Add(method);
            // The two-argument LogGAEvent is an overload on the static side but has a method name
            // of its own on the platform.
            Assert.Equal(operation.Name == "LogGAEvent" && sent.Length == 2 ? "LogGAEventWithValue" : operation.Name, method.Name);
            Assert.Equal(platform.Answer, answer);
            // Lists the operations whose arguments are reshaped on the way. The one-argument
            // ShowAdWithVariant arrives as a name plus false, and its other form in upper case,
            // text0 becoming TEXT0. A lone string in ShowPopup is wrapped in an array. ShowPrompt
            // gathers what lies between its second and its last argument: with five arguments,
            // text2 and text3 become one array.
            Assert.Equal((operation.Name, sent) switch
            {
                ("ShowAdWithVariant", [AdVariant]) => ["MAIN_MENU", false],
                ("ShowAdWithVariant", _) => ["TEXT0", sent[1]],
                ("ShowPopup", [_, _, string]) => [sent[0], sent[1], new[] { "text2" }],
                ("ShowPrompt", _) => [sent[0], sent[1], sent[2..^1].Cast<string>().ToArray(), sent[^1]],
                _ => sent,
            }, received);
        }

        // What the sweep did not reach must be exactly these four, so a platform method added
        // without a static counterpart fails here.
        var unreached = typeof(IPlatformPluginManager).GetMethods().Where(method => !method.IsSpecialName).Except(reached);
        Assert.Equal(["BlockBackFromBackground", "Initialize", "IsInitialized", "IsSocialGamingSignedIn"], unreached.Select(m => m.Name).Order());
    }

    [Fact]
    public void The_short_forms_supply_their_defaults()
    {
        using var run = new FrameworkDriver();
        var platform = RecordingPlatform.Adopt();

        PluginManager.ShowBanner();
        PluginManager.ShowBannerWithVariant("v");
        PluginManager.ShowVideoForCoin("v");
        PluginManager.ShowLeaderboard("v");
        PluginManager.RegisterInteractiveIconPlace(1, 2);
        PluginManager.LogEvent("v");

        // Compares the last argument of each call, which is where the omitted parameter lands.
        Assert.Equal(
            [BannerPosition.bottom_center, BannerPosition.bottom_center, false, LeaderboardTimeScope.all, -1, null],
            platform.Calls.Select(call => call.Arguments[^1]));
    }

    [Fact]
    public void Once_any_manager_is_destroyed_every_operation_answers_its_default_and_nothing_starts_again()
    {
        using var run = FrameworkDriver.Ready();
        var running = Scene.Find("PluginManagerStuff")!;
        RecordingPlatform.Adopt();
        // Destroys the adopted manager while the framework's own tree stays in the scene; that
        // tree is compared again at the end.
        Scene.Find("Placed")!.DestroyNow();

        // The query is lazy: the operations run when the assertion enumerates it, which is after
        // the manager has gone.
        var answers = Operations.Select(operation => (operation.Name, Value: operation.Invoke(null, Samples(operation))));

        // The filter removes the plain defaults and leaves the two operations that answer
        // something else. Its 0 matches a boxed int and not a zero of another numeric type.
        Assert.Equal(
            [("DoIHaveNewestVersion", true), ("GetGameState", PMGameState.main_menu)],
            answers.Where(answer => answer.Value is not (null or false or 0 or "" or PMDeviceType.Unknown)).OrderBy(answer => answer.Name));
        Assert.True(PluginManager.DisplayGameCenterIcon);
        Assert.False(PluginManager.IsPluginManagerReady);
        Assert.Equal("", PluginManager.GetParameter("appId"));
        Assert.Same(running, Assert.Single(Scene.Roots, root => root.Name == "PluginManagerStuff"));
    }

    [Fact]
    public void A_deep_link_waits_for_one_reader_when_nobody_listens()
    {
        using var run = new FrameworkDriver();
        var link = RecordingPlatform.Adopt().Subscribers["FacebookDeepLinkingEvent"]!;

        // With no listener the newer link replaces the waiting one, and reading the property
        // empties it, hence second and then an empty string.
        link.DynamicInvoke("first");
        link.DynamicInvoke("second");
        Assert.Equal(["second", ""], [PluginManager.FacebookDeepLinkingMessage, PluginManager.FacebookDeepLinkingMessage]);

        // Once somebody listens, the link goes to the handler and is not kept for the property.
        PluginManager.FacebookDeepLinkingEvent += _ => { };
        link.DynamicInvoke("third");
        Assert.Equal("", PluginManager.FacebookDeepLinkingMessage);
    }

    [Fact]
    public void A_remote_parameter_hides_the_local_one_unless_it_is_empty()
    {
        using var run = new FrameworkDriver(["A=remote", "B="], """{"framework": {"localParameters": {"A": "local", "B": "local"}}}""");
        // Before the framework is ready the remote values do not count yet, so A still gives its
        // local one.
        Assert.Equal("local", PluginManager.GetParameter("A"));

        run.UntilReady();

        // A takes its remote value, B falls back because its remote value is empty, and C is in
        // neither set and gives an empty string.
        Assert.Equal(["remote", "local", ""], new[] { "A", "B", "C" }.Select(PluginManager.GetParameter));
        // Looks up the other way, from value to key. A and B both hold local and the first wins;
        // remote is no local value, so it finds no key.
        Assert.Equal(["A", ""], new[] { "local", "remote" }.Select(PluginManager.GetLocalParameterKey));
    }

    /// <summary>
    /// Strings and numbers take their value from the position: the first two parameters become
    /// text0 and text1, or 1 and 2, so a swapped pair shows up in a comparison.
    /// </summary>
    private static object?[] Samples(MethodInfo method) => [.. method.GetParameters().Select(p => Sample(p.ParameterType, p.Position))];

    /// <summary>A value that is no default, and that differs from its neighbours of the same type.</summary>
    private static object? Sample(Type type, int position) => type switch
    {
        _ when type == typeof(void) => null,
        _ when type == typeof(string) => $"text{position}",
        _ when type == typeof(bool) => true,
        _ when type == typeof(Texture) => Texture.Solid(Color.White),
        _ when type == typeof(SocialCallback) => new SocialCallback((_, _) => { }),
        _ when type == typeof(System.Collections.IDictionary) => new Dictionary<int, int> { [1] = 2 },
        { IsInterface: true } => new WSAFacebookLoginResult(),
        { IsEnum: true } => Enum.GetValues(type).Cast<object>().Last(),
        { IsPrimitive: true } => Convert.ChangeType(position + 1, type),
        { IsArray: true } => Array.CreateInstanceFromArrayType(type, position + 1),
        _ => Activator.CreateInstance(type),
    };

    /// <summary>
    /// Builds a delegate of the exact handler type at run time, since AddEventHandler accepts no
    /// other. Its body packs the arguments into an object array and passes that to the callback.
    /// </summary>
    private static Delegate Listener(Type handlerType, Action<object?[]> heard)
    {
        // Made eagerly as an array because the body and the parameter list must share the same
        // ParameterExpression instances. A lazy query would create new ones on each enumeration
        // and the lambda would not compile.
        var parameters = Array.ConvertAll(handlerType.GetMethod("Invoke")!.GetParameters(), p => Expression.Parameter(p.ParameterType));
        // The conversion boxes value types; NewArrayInit rejects an element whose type is not
        // assignable to object by reference.
        var arguments = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        return Expression.Lambda(handlerType, Expression.Invoke(Expression.Constant(heard), arguments), parameters).Compile(true);
    }
}
