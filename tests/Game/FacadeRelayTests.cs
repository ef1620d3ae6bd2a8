/*
 * Checks that PluginManagerFacade hands the game's calls to the framework and the framework's
 * events to the game. Over opens a game on a RecordingPlatform, which notes the calls that arrive,
 * gives a preset answer and exposes the subscribers of its events. For calls, a row of Forwards
 * names the case, Call turns that name into a real call of the facade, and the recorded call is
 * compared with the row. For events, the test raises them on the platform and listens on the
 * facade. Over has to come first, because the platform must be in place before the facade is used.
 */
using Keltrava.Framework.Tests.Core;

namespace Keltrava.Game.Tests;

public class FacadeRelayTests
{
    /// <summary>
    /// Shared by the rows and by Call, so that both sides of the comparison hold the same instant.
    /// </summary>
    private static readonly DateTime FireTime = new(2027, 1, 2, 3, 4, 5);
    /// <summary>
    /// One texture for the rows and for Call, so that what arrives is compared with the very object
    /// that was sent.
    /// </summary>
    private static readonly Texture Picture = Texture.Solid(Color.White);

    /// <summary>
    /// Looked up on each use and not stored, so that the instance is not asked for before Over has
    /// placed the platform.
    /// </summary>
    private static PluginManagerFacade Facade => PluginManagerFacade.Instance;

    /// <summary>A call of the facade, what the platform answers, and the one operation that it reaches, with its arguments.</summary>
    public static TheoryData<string, object?, string?, object?[]> Forwards => new()
    {
        { "GetRemoteParameter", new Dictionary<string, string> { ["key"] = "value" }, "get_RemoteParameters", [] },
        { "GetAppLink", "link", "GetAppLink", [] },
        { "ShowMoreGames", null, "ShowMoreGames", [] },
        { "ShowCachedAdWithVariant", null, "ShowCachedAdWithVariant", ["Variant"] },
        { "CacheAdWithVariant", null, "CacheAdWithVariant", ["Variant"] },
        { "IsInReview", true, "IsInReview", [] },
        { "ShowIcon", false, "RegisterInteractiveIconPlace", [1, 2, 3] },
        { "ShowIcon in review", true, null, [] },
        { "RegisterSceneInteractiveIcon", false, "RegisterSceneInteractiveIcon", [4] },
        { "RegisterSceneInteractiveIcon in review", true, null, [] },
        { "UnregisterSceneInteractiveIcon", false, "UnregisterSceneInteractiveIcon", [4, 0.5f] },
        { "UnregisterSceneInteractiveIcon in review", true, null, [] },
        { "IsVideoAdAvailable", true, "IsAnyVideoAdAvaileable", ["VIDEO"] },
        { "FacebookShareWithTexture", null, "FacebookShareWithTexture", ["subject", "link", Picture, "message"] },
        { "OpenSharePanel with a picture", null, "OpenSharePanel", ["message", Picture, "title"] },
        { "OpenSharePanel at a place", null, "OpenSharePanel", [new[] { "item" }, "title", new Vector2(5, 6)] },
        { "FacebookLike", null, "FacebookLike", ["page"] },
        { "ScheduleGameNotification", null, "ScheduleGameNotification", ["message", FireTime, null] },
        { "ScheduleNotificationForDailyBonus", null, "ScheduleNotificationForDailyBonus", ["message", FireTime, PMCalendarUnit.Day] },
        { "ShowGDPRStatements", null, "ChangeConsents", [] },
        { "ShowPopup", null, "ShowPopup", ["title", "text", new[] { "yes", "no" }] },
    };

    /// <summary>
    /// In the icon rows the answer serves the facade's question whether the app is in review: false
    /// lets ShowIcon reach RegisterInteractiveIconPlace with 1, 2, 3, while true stops it, so that
    /// nothing is reached and "review!" is logged. A new row needs a matching case in Call.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forwards))]
    public void Each_forward_reaches_the_framework_unchanged_and_brings_its_answer_back(
        string call, object? answer, string? reached, object?[] arguments)
    {
        using var game = Over(out var platform);
        platform.Answer = answer;

        var result = Call(call);

        // The facade may put these two questions to the platform on its own before it forwards, so
        // they do not count as the forwarded call. When IsInReview is itself the expected
        // operation nothing is filtered out, and it must then be the sole call.
        var forwarded = platform.Calls.Where(c => c.Method.Name is not ("IsInReview" or "get_IsPluginManagerReady") || reached == "IsInReview");
        if (reached is null)
        {
            Assert.Empty(forwarded);
            Assert.Contains(game.Logged, entry => entry.Message == "review!");
            return;
        }
        // Fails on no call as well as on two, so a call that is forwarded twice is caught here.
        var (method, received) = Assert.Single(forwarded);
        Assert.Equal(reached, method.Name);
        Assert.Equal(arguments, received);
        // A void operation has no answer to compare. For GetRemoteParameter the platform answers
        // with a whole dictionary and the facade picks one entry, so "value" is expected and not
        // the dictionary.
        if (method.ReturnType != typeof(void))
            Assert.Equal(answer is Dictionary<string, string> parameters ? parameters["key"] : answer, result);
    }

    [Fact]
    public void Each_event_that_the_facade_takes_from_the_framework_reaches_the_game_once()
    {
        using var game = Over(out var platform);
        // Starting comes before the events are raised, because the facade's own handlers must be
        // on the platform by then.
        Facade.StartPluginManager();
        List<string> heard = [];
        // Puts a listener that notes the event's name on each event the facade declares, so a
        // relay that ends up at the wrong event is noticed too. The listener is an Action or an
        // Action<string>; AddEventHandler throws for an event of another delegate type, which
        // would need a case of its own here.
        foreach (var e in typeof(PluginManagerFacade).GetEvents())
            e.AddEventHandler(Facade, e.EventHandlerType == typeof(Action) ? () => heard.Add(e.Name) : (Action<string>)(_ => heard.Add(e.Name)));
        (string Raised, object?[] Arguments, string Heard)[] relays =
        [
            ("PluginManagerIsReadyEvent", [], "PluginManagerIsReadyEvent"),
            ("VideoWatchedWithSuccessEvent", [7], "VideoWatchedWithSuccessEvent"),
            ("FailWhileWathchingVideoEvent", [], "FailWhileWathchingVideoEvent"),
            ("VideoWatchingCancelledEvent", [], "VideoWatchingCaneceledEvent"),
            ("RateThisAppSuccessEvent", [], "RateThisAppSuccessEvent"),
            ("RateThisAppFailEvent", [], "RateThisAppFailEventEvent"),
            ("DisableAllTouchesEvent", [], "DisableAllTouchesEvent"),
            ("EnableAllTouchesEvent", [], "EnableAllTouchesEvent"),
        ];

        foreach (var (raised, arguments, expected) in relays)
        {
            // Emptied before each relay, so that the list holds what this one event caused:
            // exactly one name, neither a second copy nor a neighbour.
            heard.Clear();
            platform.Subscribers[raised]!.DynamicInvoke(arguments);
            Assert.Equal([expected], heard);
            // The switch keeps its state between relays, so their order matters. It is false right
            // after DisableAllTouchesEvent and true again after EnableAllTouchesEvent, which
            // therefore has to come next.
            Assert.Equal(raised != "DisableAllTouchesEvent", Facade.isAllTouchesEnabled);
        }

        // The rest: the popups' clicks have a test of their own, and nothing here can tell that a video started.
        Assert.Equal(
            ["PluginManagerPopupButtonClickEvent", "VideoAdStartEvent"],
            typeof(PluginManagerFacade).GetEvents().Select(e => e.Name).Except(relays.Select(relay => relay.Heard)).Order());
    }

    /// <summary>
    /// The first word of the row's name chooses the call, and the rest merely tells rows apart:
    /// "ShowIcon" and "ShowIcon in review" make the same call. The guarded OpenSharePanel case must
    /// stand before the plain one, which would otherwise take both rows. An unknown name throws, so
    /// a row without a case fails instead of passing unnoticed.
    /// </summary>
    private static object? Call(string call) => call.Split(' ')[0] switch
    {
        "GetRemoteParameter" => Facade.GetRemoteParameter("key"),
        "GetAppLink" => Facade.GetAppLink(),
        "ShowMoreGames" => Do(Facade.ShowMoreGames),
        "ShowCachedAdWithVariant" => Do(() => Facade.ShowCachedAdWithVariant("Variant")),
        "CacheAdWithVariant" => Do(() => Facade.CacheAdWithVariant("Variant")),
        "IsInReview" => Facade.IsInReview(),
        "ShowIcon" => Do(() => Facade.ShowIcon(1, 2, 3)),
        "RegisterSceneInteractiveIcon" => Do(() => Facade.RegisterSceneInteractiveIcon(4)),
        "UnregisterSceneInteractiveIcon" => Do(() => Facade.UnregisterSceneInteractiveIcon(4, 0.5f)),
        "IsVideoAdAvailable" => Facade.IsVideoAdAvailable("VIDEO"),
        "FacebookShareWithTexture" => Do(() => Facade.FacebookShareWithTexture("subject", "link", Picture, "message")),
        "OpenSharePanel" when call.EndsWith("picture") => Do(() => Facade.OpenSharePanel("message", Picture, "title")),
        "OpenSharePanel" => Do(() => Facade.OpenSharePanel(["item"], "title", new Vector2(5, 6))),
        "FacebookLike" => Do(() => Facade.FacebookLike("page")),
        "ScheduleGameNotification" => Do(() => Facade.ScheduleGameNotification("message", FireTime)),
        "ScheduleNotificationForDailyBonus" => Do(() => Facade.ScheduleNotificationForDailyBonus("message", FireTime, PMCalendarUnit.Day)),
        "ShowGDPRStatements" => Do(Facade.ShowGDPRStatements),
        "ShowPopup" => Do(() => Facade.ShowPopup("title", "text", "yes", "no")),
        _ => throw new ArgumentException(call),
    };

    /// <summary>
    /// Gives a void call a null result, since an arm of the switch expression has to yield a value.
    /// </summary>
    private static object? Do(Action call)
    {
        call();
        return null;
    }

    /// <summary>A game whose framework is a recording platform, placed before anything starts one.</summary>
    private static GameDriver Over(out RecordingPlatform platform)
    {
        // A lambda cannot capture an out parameter, so the platform goes through this local. The
        // copy below relies on the constructor having run the open callback before it returns.
        RecordingPlatform? placed = null;
        var game = new GameDriver(open: () => placed = RecordingPlatform.Adopt());
        platform = placed!;
        return game;
    }
}
