using Keltrava.StandIns.SystemUi;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Menu;

/// <summary>Escape pressed while one view makes way for another.</summary>
public sealed class EscapeInTransitTests
{
    /// <summary>How each change starts, the view it ends on, and where Escape leads from that view once it is on top.</summary>
    private static readonly Dictionary<string, (Func<GameDriver> Start, string Press, string Arrives, string BackLeadsTo)> Ways = new()
    {
        ["a mode"] = (() => InMenu(), "GameModes/NormalMode", "ChooseWorldView", "ModeView"),
        ["back from the world choice"] = (InWorldChoice, "Escape", "ModeView", "Exit Game"),
        ["back from the settings"] = (InSettings, "Escape", "ModeView", "Exit Game"),
        ["a level card"] = (InLevelChoice, "Levels/Level1", Gameplay, "PauseView"),
        ["the pause"] = (() => InLevel(), "Pause", "PauseView", Gameplay),
        ["back from the pause"] = (Paused, "Escape", Gameplay, "PauseView"),
    };

    /// <summary>Frames from the press to Escape: from the next one to past the end of each change, which takes up to 33.</summary>
    public static TheoryData<string, int> Moments => new(
        from way in Ways.Keys
        from frames in (int[])[0, 1, 6, 12, 18, 24, 28, 30, 31, 32, 33, 45]
        select (way, frames));

    [Theory]
    [MemberData(nameof(Moments))]
    public void It_acts_on_the_view_on_top_and_on_none_while_one_makes_way_for_another(string way, int frames)
    {
        var (start, press, arrives, backLeadsTo) = Ways[way];
        using var game = start();
        if (press == "Escape")
            game.PressBack();
        else
            game.Tap(press);
        game.Step(frames);

        // The key counts as released in the frame after its press: what is on top as that frame begins is what it acts on.
        InputQueue.Current.PressKey(Key.Back);
        game.Step();
        var onTop = game.TopView;
        game.Step();
        game.RunUntil(() => game.TopView is not null);
        game.Run(1);

        Assert.Equal(onTop == arrives ? backLeadsTo : arrives, SystemScreen.OpenCard?.Title ?? game.TopView);
    }

    private static GameDriver InWorldChoice()
    {
        var game = InMenu();
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        return game;
    }

    private static GameDriver InSettings()
    {
        var game = InMenu();
        game.Tap("TopLeftContainer/Settings", leadsTo: "SettingsView");
        return game;
    }

    private static GameDriver InLevelChoice()
    {
        var game = InMenu(prepare: () => Preferences.SetInt("TutorialPassedOrSkipped", 1));
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        game.Tap("ChooseWorldView/Content/World1", leadsTo: "ChooseLevelView");
        return game;
    }

    private static GameDriver Paused()
    {
        var game = InLevel();
        game.Tap("Pause", leadsTo: "PauseView");
        return game;
    }
}
