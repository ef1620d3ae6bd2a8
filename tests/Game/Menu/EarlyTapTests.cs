using Keltrava.Game.Screens;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Views;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Menu;

/// <summary>
/// Taps in every frame of a view's coming in or going away. A button that takes a tap acts on it; one that cannot act yet
/// does not take it.
/// </summary>
public sealed class EarlyTapTests
{
    private const string World1 = "ChooseWorldView/Content/World1";
    private const string NormalMode = "ModeView/GameModes/NormalMode";

    private static readonly Dictionary<string, Gap> Gaps = new Gap[]
    {
        new("the world card as the world map comes in after 主菜单",
            InLevelOfAPlayer, game =>
            {
                ToMenu(game).AwaitView("ModeView");
                game.Tap(NormalMode);
            },
            World1, game => game.TopView == "ChooseLevelView"),
        new("正常模式 as the title comes back after 主菜单",
            InLevelOfAPlayer, game => ToMenu(game),
            NormalMode, game => game.TopView == "ChooseWorldView"),
        new("正常模式 as the title comes back from the world map",
            InWorlds, game => game.PressBack(),
            NormalMode, game => game.TopView == "ChooseWorldView"),
        new("设置, which acts as it goes down, as the title comes back from the world map",
            InWorlds, game => game.PressBack(),
            "ModeView/TopLeftContainer/Settings", game => game.TopView == "SettingsView"),
        new("a level card as the level list comes in",
            InWorlds, game => game.Tap(World1),
            "ChooseLevelView/Content/Levels/Level1", game => !Loading.IsInMenu),
        new("the level list's back as it comes in",
            InWorlds, game => game.Tap(World1),
            "ChooseLevelView/Content/Back", game => game.TopView == "ChooseWorldView"),
        new("a second world card as the world map goes away",
            InWorlds, game => game.Tap(World1),
            "ChooseWorldView/Content/World2", game => false),
        new("主菜单 as the pause view comes in",
            InLevelOfAPlayer, game => game.Tap(Gameplay + "/Pause"),
            "PauseView/Content/MainMenu", game => Loading.IsInMenu),
        new("the pause button as the level's buttons come back",
            InLevelOfAPlayer, game =>
            {
                game.Tap(Gameplay + "/Pause", leadsTo: "PauseView");
                game.PressBack();
            },
            Gameplay + "/Pause", game => game.TopView == "PauseView"),
    }.ToDictionary(gap => gap.Name);

    public static TheoryData<string> Names => [.. Gaps.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_tap_that_a_button_takes_while_its_view_moves_acts(string name)
    {
        var gap = Gaps[name];
        var (dropped, tries) = (new List<int>(), 0);
        bool? takenAtRest = null;
        for (var frame = 0; takenAtRest is null; frame++)
        {
            using var game = gap.Open();
            gap.Begin(game);
            game.RunUntil(() => IsOnScreen(gap.Button), timeout: 5, $"{gap.Button} is on the screen");
            game.Step(frame);
            if (!IsOnScreen(gap.Button))
                break;
            var atRest = !UIViewNavigation.Instance.isInteractionBlocked;

            var taken = false;
            Scene.Find(gap.Button)!.Require<ButtonScript>().TouchDown += _ => taken = true;
            game.Tap(gap.Button);
            tries++;
            if (taken && !game.TryRunUntil(() => gap.Acted(game), timeout: 3))
                dropped.Add(frame);
            if (atRest)
                takenAtRest = taken;
        }

        Assert.True(dropped.Count == 0, $"Of {tries} taps, one in each frame after {gap.Button} came on the screen, " +
            $"these were taken and did nothing: {string.Join(", ", dropped.Select(frame => $"frame {frame}"))}.");
        Assert.True(tries > 3, $"{gap.Button} was on the screen for only {tries} frames.");
        if (takenAtRest is { } tookIt)
            Assert.True(tookIt, $"{gap.Button} did not take a tap once its view was at rest.");
    }

    private static GameDriver InWorlds()
    {
        var game = InMenu();
        game.Tap(NormalMode, leadsTo: "ChooseWorldView");
        return game;
    }

    /// <summary>A level of a player who has seen the menu before, so that the title screen will lead to the world map.</summary>
    private static GameDriver InLevelOfAPlayer() => InLevel(3, prepare: () =>
    {
        Preferences.SetInt("ChooseWorldSkipped", 1);
        Preferences.SetString("is_first_run", "FALSE");
    });

    private static GameDriver ToMenu(GameDriver game)
    {
        game.Tap(Gameplay + "/Pause", leadsTo: "PauseView");
        game.Tap("PauseView/Content/MainMenu");
        return game;
    }

    private static bool IsOnScreen(string path) =>
        Scene.Find(path) is { } button && RunDriver.TryScreenPositionOf(button, button.Get<TouchArea>()?.Center ?? default) is not null;

    private sealed record Gap(string Name, Func<GameDriver> Open, Action<GameDriver> Begin, string Button, Func<GameDriver, bool> Acted);
}
