using System.Reflection;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.StandIns.Partner;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Menu;

/// <summary>The partner without a video to show, or with one that breaks off, and a device without a connection.</summary>
public sealed class UnavailableVideoTests
{
    private const string Notice = "VideoIsNotAvailablePopup";

    private const string Menu = "the title screen";
    private const string Level = "a level";
    private const string Bonus = "the daily bonus";
    private const string MenuStore = Menu + " RightContainer/Store>StoreView";
    private const string Worlds = Menu + " GameModes/NormalMode>ChooseWorldView";
    private const string Levels = Worlds + " ChooseWorldView/Content/World1>ChooseLevelView";
    private const string Hints = Level + " " + Gameplay + "/Hint>HintsPopup";
    private const string End = Level + " LeftPanel/Start>EndScreenView";
    private const string LevelStore = End + " EndScreenView/Content/Store>StoreView";

    /// <summary>
    /// Every button that asks for a video, and the way to it: the start, then remote parameters, the sound bridge ("truss") and
    /// taps, each written with the view that it leads to.
    /// </summary>
    private static readonly (string Way, string Button)[] Offers =
    [
        (Menu, "RightContainer/GetFreeHint"),
        (Menu, "RightContainer/GetHints"),
        (Menu, "GameModes/EasyMode"),
        (Menu, "GameModes/HardMode"),
        (Menu, "ModeView/SolutionsIndicator/SolutionsIndicator/Add"),
        (MenuStore, "StoreView/Content/EasyMode"),
        (MenuStore, "StoreView/Content/HardMode"),
        (MenuStore, "StoreView/Content/BuyHints"),
        (MenuStore, "StoreView/Content/UnlockEverything"),
        (MenuStore, "StoreView/SolutionsIndicator/Add"),
        (Worlds, "ChooseWorldView/Content/Offer/UnlockAllWorlds"),
        (Levels, "ChooseLevelView/Content/Offer/UnlockAllLevels"),
        (Hints, "HintsPopup/Content/UseHint"),
        (Hints, "HintsPopup/Content/BuyHints"),
        (Hints, "HintsPopup/SolutionsIndicator/Add"),
        (End, "EndScreenView/Content/Get1Free"),
        (End, "EndScreenView/Content/Buy25"),
        (End, "EndScreenView/SolutionsIndicator/Add"),
        (LevelStore, "StoreView/Content/EasyMode"),
        (LevelStore, "StoreView/Content/HardMode"),
        (LevelStore, "StoreView/Content/BuyHints"),
        (LevelStore, "StoreView/Content/UnlockEverything"),
        (LevelStore, "StoreView/SolutionsIndicator/Add"),
        (Level + " _EASY_MODE_POPUP_AFTER_NUM_OF_FAILS=1 LeftPanel/Start>UnlockEasyModePopup", "UnlockEasyModePopup/Content/Yes"),
        (Level + " _HARD_MODE_POPUP_AFTER_NUM_OF_SUCCESSES=1 truss LeftPanel/Start>UnlockHardModePopup", "UnlockHardModePopup/Content/Yes"),
        (Bonus, "doubleReward"),
    ];

    private static int Coins => CoinsManager.Instance.NumberOfCoins;

    public static TheoryData<string, string, string> Failures =>
        [.. from answer in (string[])["NoFill", "Error"] from offer in Offers select (answer, offer.Way, offer.Button)];

    private static DriverOptions Partner(string answer) => new DriverOptions().With("partner", "video", answer);

    /// <summary>
    /// A failed video, asked for twice, is owned up to each time by the view that asked, which stays: no coin, mode or level is
    /// given, no scene is loaded, and no other notice comes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_offer_of_a_video_says_that_a_failed_one_is_not_available_and_gives_nothing(string answer, string way, string button)
    {
        using var game = Reach(way, answer);
        var (view, scene, holdings) = (game.TopView, Scene.Name, Holdings());

        for (var tap = 1; tap <= 2; tap++)
        {
            var sawVideo = false;
            game.Tap(button);
            game.RunUntil(() =>
            {
                sawVideo |= Scene.Find("RewardVideo") is not null;
                return way == Bonus ? LostConnectionShown() : game.TopView == Notice;
            }, timeout: 5, what: $"the notice after {button}");
            game.Run(1);
            Assert.Equal((answer == "Error", way == Bonus ? view : Notice), (sawVideo, game.TopView));

            game.Tap(way == Bonus ? "VideoPopup/Content/Ok" : Notice + "/Content/Ok");
            game.Run(1);
            Assert.Equal((view, scene, false), (game.TopView, Scene.Name, LostConnectionShown()));
        }

        Assert.Equal(holdings, Holdings());
        Assert.True(way != Bonus || Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true });
    }

    [Theory]
    [InlineData("NoFill")]
    [InlineData("Error")]
    public void On_the_title_screen_a_failed_video_is_owned_up_to_and_pays_nothing(string answer)
    {
        using var game = InMenu(Partner(answer));

        foreach (var button in (string[])["RightContainer/GetFreeHint", "RightContainer/GetHints", "GameModes/HardMode"])
            Fails(game, button, answer, back: "ModeView");

        Assert.Equal(1, Coins);
        Assert.False(GameModeHelper.IsModeAvailable(GameMode.HardMode));
    }

    [Theory]
    [InlineData("NoFill")]
    [InlineData("Error")]
    public void In_a_level_the_end_screen_and_the_hints_own_up_to_a_failed_video(string answer)
    {
        using var game = InLevel(4, options: Partner(answer));
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        Fails(game, "HintsPopup/Content/UseHint", answer, back: "HintsPopup");
        Fails(game, "HintsPopup/Content/BuyHints", answer, back: "HintsPopup");
        game.Tap("HintsPopup/Content/Back", leadsTo: Gameplay);

        game.TestBridge();
        Fails(game, "EndScreenView/Content/Get1Free", answer, back: "EndScreenView");
        Fails(game, "EndScreenView/Content/Buy25", answer, back: "EndScreenView");

        Assert.Equal(0, Coins);
    }

    [Theory]
    [InlineData("partner", "video", "NoFill")]
    [InlineData("partner", "video", "Error")]
    [InlineData("device", "reachability", "None")]
    public void A_doubling_video_that_fails_leaves_the_bonus_open_for_a_single_claim(string section, string key, string value)
    {
        using var game = new GameDriver(RemoteOptions.With("").With(section, key, value));
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
        game.Run(0.5);
        Assert.False(LostConnectionShown());

        // The panel says so in its own popup, and the title screen under it does not add its own.
        game.Tap("doubleReward");
        game.RunUntil(LostConnectionShown, timeout: 3);
        game.Run(1);
        Assert.Equal("ModeView", game.TopView);
        game.Tap("VideoPopup/Content/Ok");
        Assert.False(LostConnectionShown());
        game.Tap("collectReward");
        game.Run(0.5);
        game.Tap("Pop/Content/Ok");

        Assert.Equal(2, Coins);
    }

    [Fact]
    public void A_connection_lost_during_play_takes_the_videos_with_it()
    {
        using var game = InMenu();
        Device.Current.Reachability = Reachability.None;

        Fails(game, "RightContainer/GetFreeHint", "NoFill", back: "ModeView");
    }

    /// <summary>
    /// The video that follows the fourth level's crossing is asked for by no button, and only the view that asked owns up: should
    /// it fail, the end screen comes as it would have, without the notice.
    /// </summary>
    [Theory]
    [InlineData("NoFill")]
    [InlineData("Error")]
    public void A_failed_video_that_no_button_asked_for_says_nothing(string answer)
    {
        var remote = RemoteOptions.With("_VALC_SHOULD_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED=TRUE _NUM_OF_COINS_AT_START=0");
        using var game = InLevel(options: remote.With("partner", "video", answer), prepare: () =>
        {
            GameState.CurrentLevel = 4;
            PluginManagerFacade.Instance.StartPluginManager();
        });
        game.RunUntil(() => PluginManagerFacade.Instance.IsPluginManagerReady, timeout: 15);
        var (failures, sawNotice) = (0, false);
        PluginManagerFacade.Instance.FailWhileWathchingVideoEvent += () => failures++;

        game.DrawTutorialTruss();
        game.Tap("LeftPanel/Start");
        game.RunUntil(() =>
        {
            sawNotice |= game.TopView == Notice;
            return game.TopView == "EndScreenView";
        }, timeout: 40, what: "the end screen");
        game.Run(1);

        Assert.Equal((1, false, "EndScreenView"), (failures, sawNotice, game.TopView));
    }

    /// <summary>
    /// The game's services and the partner's bus outlive the scenes, and a view that listened to them must not stay on their lists
    /// when its scene goes: each trip through the title screen's views and a level and back leaves every list as long as the trip
    /// before.
    /// </summary>
    [Fact]
    public void Views_gone_with_their_scene_leave_no_listener_on_the_services()
    {
        using var game = InMenu(Partner("NoFill"), prepare: () => ProgressController.MarkLevelAsAvailable(3, GameMode.NormalMode));

        var lists = Enumerable.Range(0, 2).Select(_ =>
        {
            game.Tap("RightContainer/Store", leadsTo: "StoreView");
            game.Tap("StoreView/Content/Back", leadsTo: "ModeView");
            game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
            game.Tap("ChooseWorldView/Content/World1", leadsTo: "ChooseLevelView");
            game.Tap("ChooseLevelView/Content/Levels/Level3", leadsTo: Gameplay);
            game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
            game.Tap("HintsPopup/Content/Back", leadsTo: Gameplay);
            game.PressBack(leadsTo: "PauseView");
            game.Tap("PauseView/Content/MainMenu", leadsTo: "ModeView");
            return Listeners(PluginManagerFacade.Instance) + Listeners(IAPManager.Instance) + BusListeners();
        }).ToList();

        Assert.Contains(nameof(PluginManagerFacade.FailWhileWathchingVideoEvent), lists[0]);
        int[] viewEvents = [PartnerEvent<UnLockAllScenes>.EventId, PartnerEvent<UnLockAllLevels>.EventId, PartnerEvent<UpdateIconArgs>.EventId];
        Assert.All(viewEvents, id => Assert.Contains($"bus {id} ", lists[0]));
        Assert.Equal(lists[0], lists[1]);
    }

    /// <summary>How many handlers each event of a service holds, one "name count" a line.</summary>
    private static string Listeners(object service) => string.Concat(
        from field in service.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        where typeof(Delegate).IsAssignableFrom(field.FieldType)
        select $"{field.Name} {(field.GetValue(service) as Delegate)?.GetInvocationList().Length ?? 0}\n");

    /// <summary>How many handlers the partner's bus holds for each event, one "bus id count" a line.</summary>
    private static string BusListeners()
    {
        var field = typeof(EventBus).GetField("handlers", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var handlers = (Dictionary<int, EventHandler<GlobalEventArgs>?>)field.GetValue(PartnerPackage.Events)!;
        return string.Concat(handlers.OrderBy(pair => pair.Key)
            .Select(pair => $"bus {pair.Key} {pair.Value?.GetInvocationList().Length ?? 0}\n"));
    }

    /// <summary>The daily bonus's own notice, which it shows over its panel.</summary>
    private static bool LostConnectionShown() =>
        Scene.Find("dailyBonus/VideoPopup/Content/Ok") is { } ok && RunDriver.TryScreenPositionOf(ok) is not null;

    /// <summary>Everything that a video could give.</summary>
    private static string Holdings()
    {
        var modes = Enum.GetValues<GameMode>();
        var levels = Enumerable.Range(1, LevelsConfiguration.NumberOfLevels());
        var open = modes.Select(mode => levels.Count(level => ProgressController.IsLevelAvailable(level, mode)));
        var available = modes.Where(GameModeHelper.IsModeAvailable);
        return $"coins {Coins}, unlimited {CoinsManager.Instance.IsUnlimted}, modes {string.Join(" ", available)}, "
            + $"open levels {string.Join(" ", open)}, all worlds {MenuUnlocks.AllWorlds}, all levels {MenuUnlocks.CurrentWorldLevels}";
    }

    /// <summary>
    /// Opens the title screen, the first level as the fourth (which has the offers before the end screen) with the framework up
    /// and no coins, or the first start of a new player with the daily bonus; then makes the taps, remote parameters and bridge
    /// that the way names.
    /// </summary>
    private static GameDriver Reach(string way, string answer)
    {
        var start = new[] { Menu, Level, Bonus }.Single(way.StartsWith);
        var steps = way[start.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var remote = string.Join(' ', steps.Where(step => step.Contains('=')).Append("_NUM_OF_COINS_AT_START=0"));
        var options = RemoteOptions.With(start == Level ? remote : "").With("partner", "video", answer);
        var game = start switch
        {
            Menu => InMenu(options),
            Level => InLevel(options: options, prepare: () =>
            {
                GameState.CurrentLevel = 4;
                PluginManagerFacade.Instance.StartPluginManager();
            }),
            _ => new GameDriver(options),
        };
        if (start == Bonus)
        {
            game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
            game.Run(0.5);
            return game;
        }
        game.RunUntil(() => PluginManagerFacade.Instance.IsPluginManagerReady, timeout: 15);
        foreach (var step in steps.Where(step => !step.Contains('=')))
        {
            if (step == "truss")
            {
                game.DrawTutorialTruss();
                continue;
            }
            var (tap, leadsTo) = (step.Split('>')[0], step.Split('>')[1]);
            game.Tap(tap);
            game.RunUntil(() => game.TopView == leadsTo, timeout: 40, $"{tap} leads to {leadsTo}");
        }
        return game;
    }

    /// <summary>Taps a button that asks for a video, sees the notice, and closes it.</summary>
    private static void Fails(GameDriver game, string button, string answer, string back)
    {
        var sawVideo = false;
        game.Tap(button);
        game.RunUntil(() =>
        {
            sawVideo |= Scene.Find("RewardVideo") is not null;
            return game.TopView == Notice;
        }, timeout: 5, what: $"the notice after {button}");
        Assert.Equal(answer == "Error", sawVideo);
        game.Tap(Notice + "/Content/Ok", leadsTo: back);
    }
}
