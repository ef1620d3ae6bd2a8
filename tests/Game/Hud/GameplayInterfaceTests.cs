/*
 * Plays the level screen by taps, drags and timed runs, and reads back what the player would see:
 * labels, lit stars, active icons and buttons within reach. A test starts its own game through
 * InLevel and only then reads the scene and Refs, which belong to the running level. Animations
 * need game time, so a Run or RunUntil stands between an action and the check of its result.
 * Stored state that the level must start with, such as stars or tips, goes in through the prepare
 * argument.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Level;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Hud;

public sealed class GameplayInterfaceTests
{
    [Fact]
    public void A_run_swaps_the_building_controls_for_the_camera_button_and_a_stop_swaps_them_back()
    {
        using var game = InLevel();
        string[] building = ["Pause", "Undo", "Start", "ClearAll", "Help", "Grid", "Wood", "Steel", "Cable", "Hint"];
        var stops = 0;
        Refs.GameplayGUIVC.EndOfSimulation += () => stops++;
        // The comparison is ordered, so the list must follow the order in which the buttons lie in
        // the interface.
        Assert.Equal(building, ReachableButtons());

        game.Tap("LeftPanel/Start");
        game.Run(0.4);
        // Start has to stay in reach during a run, because the same button also stops it.
        Assert.Equal(["Start", "ChangeCamera"], ReachableButtons());
        Assert.Equal(0, stops);

        game.Tap("LeftPanel/Start");
        game.Run(0.4);
        Assert.Equal(building, ReachableButtons());
        Assert.Equal(1, stops);
    }

    /// <summary>The refusal names the material that was tapped, in the words of the tips.</summary>
    [Theory]
    [InlineData(7, "Steel", ConstraintType.Steel, "Cable", "对不起，本关钢缆不可用!")]
    [InlineData(6, "Cable", ConstraintType.SteelCable, "Steel", "对不起，本关钢不可用!")]
    public void A_material_that_the_level_lacks_is_refused(int level, string chosen, ConstraintType type, string lacking, string refusal)
    {
        // The chosen material is never the one that is active by luck alone: it is tapped first,
        // and must still be active after the refusal.
        using var game = InLevel(level);
        game.Tap("RightPanel/" + chosen);

        game.Tap("RightPanel/" + lacking, leadsTo: "GeneralInfoPopup");

        Assert.Equal(refusal, Text("GeneralInfoPopup/Content/InfoText"));
        Assert.Equal(type, Refs.GameplayGUIVC.activeConstrainType);
        // Single fails on a second active mark, so this also proves that no other material is
        // shown as blocked.
        Assert.Equal(lacking, Scene.Find("RightPanel")!.SelfAndDescendants()
            .Single(part => part is { Name: "Blocked", Active: true }).Parent!.Name);
    }

    [Fact]
    public void The_bar_loses_stars_as_the_cost_grows_and_warns_while_it_is_over_the_budget()
    {
        using var game = InLevel();
        game.DrawTutorialTruss();
        Assert.Equal(("660", 3), (Text("BudgetLabel"), LitStars()));
        // The budget is 800, so a cost of 660 fills the bar to 0.825 of its width.
        Assert.Equal(660 / 800f, Scene.Find("ProgressPivot")!.Transform.LocalScale.X, 0.001);
        // This strut adds 70. The step from 660 to 730 stays under the budget but crosses the
        // limit for three stars.
        game.DrawElement(new Vector2(-3, 4.5f), new Vector2(-6, 7.5f));
        Assert.Equal(("730", 2), (Text("BudgetLabel"), LitStars()));

        // The pointer stays down, so this element is still being drawn. Its 100 already counts in
        // the label: 730 + 100 = 830, which is over 800 and brings the warning.
        game.Press(game.OnScreen(new Vector2(3, 4.5f)));
        game.MoveTo(game.OnScreen(new Vector2(9, 4.5f)));
        game.Run(1);
        Assert.Equal(("830", 1), (Text("BudgetLabel"), LitStars()));
        Assert.Equal(new Color(1, 0, 0), Scene.Find("Progress")!.Require<Sprite>().Color);
        Assert.Equal(1, Scene.Find("OutOfMoney/Text")!.Require<Label>().Color.A);

        // Letting go over the budget builds nothing, so the label falls back to 730 and the
        // warning goes once it has had time to fade.
        game.Release();
        game.Run(0.7);
        Assert.Null(Scene.Find("OutOfMoney"));
        Assert.Equal("730", Text("BudgetLabel"));

        // A star that is lost is an inactive child of the panel, so counting the active ones gives
        // the stars still lit.
        static int LitStars() => Scene.Find("StarsPanel")!.Children.Count(star => star.Active);
    }

    [Theory]
    [InlineData(GameMode.EasyMode, 10000)]
    [InlineData(GameMode.HardMode, 10000)]
    [InlineData(GameMode.NormalMode, 1800)]
    public void A_winter_level_shows_the_budget_that_building_is_held_to_and_marks_its_star_limits_in_every_mode(GameMode mode, int budget)
    {
        using var game = InLevel(33, mode);
        game.DrawRoad();

        // The budget that limits building and the one on the label are read separately, so a mode
        // that changed only one of them would fail here.
        Assert.Equal((budget, $"/ {budget}"), (game.Bridge.maxTotalCost, Text("BudgetLimit")));
        Assert.Equal((float)game.Bridge.cost / budget, Scene.Find("ProgressPivot")!.Transform.LocalScale.X, 0.001);
        Assert.All(["Divider1Parent/Divider", "Divider2Parent/Divider"], path => Assert.Equal(1, Scene.Find(path)!.Transform.Scale.X, 0.001));
    }

    [Fact]
    public void The_help_notes_stay_until_the_next_tap_anywhere()
    {
        using var game = InLevel();
        // The second place is the Help button itself: the tap that closes the notes there must not
        // open them again.
        foreach (var closer in (Vector2[])[new(640, 500), game.PlaceToPress(Scene.Find("LeftPanel/Help")!)])
        {
            game.Tap("LeftPanel/Help");
            game.Run(1);
            Assert.NotNull(Scene.Find("HelpTexts"));
            game.Tap(closer);
            Assert.Null(Scene.Find("HelpTexts"));
        }
    }

    /// <summary>
    /// Both rows allow one second for the fade: 5 + 1 = 6 without a tap, and 1.5 + 1 = 2.5 with
    /// one.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData(1.5, 2.5)]
    public void A_tip_fades_after_five_seconds_or_at_a_tap_once_it_is_fully_there(double? tapAt, double goneAt)
    {
        using var game = InLevel(3, prepare: TipsController.EnableTips);
        game.Tap("Pause", leadsTo: "PauseView");
        game.Tap("PauseView/Content/Restart");
        // The old tip has to be gone first, or the next wait would end at once on it and the
        // opening time would be wrong.
        game.RunUntil(() => Scene.Find<TipsController>() is null);
        game.RunUntil(() => Scene.Find<TipsController>() is not null);
        var opened = Time.Game;
        game.Run(0.5);
        // This tap comes at 0.5 seconds, before the tip is fully there, and must be ignored. If it
        // counted, the tip would be gone long before 6 or 2.5 seconds.
        game.Tap(Screen.Size / 2);
        Assert.Equal("您可以在设置中更改画质.", Text("Tips/Text"));
        Assert.Equal("Img11", Scene.Find("TipsImages")!.Children.Single(image => image.Active).Name);
        if (tapAt is { } seconds)
        {
            game.RunUntil(() => Time.Game >= opened + seconds);
            Assert.Equal(1, Scene.Find("Tips/TipsBkg")!.Require<Renderer>().Color.A);
            // The picture is fully shown at an alpha a little below 1, unlike the background
            // behind it.
            Assert.InRange(Scene.Find("TipsImages/Img11")!.Require<Renderer>().Color.A, 0.9f, 0.95f);
            game.Tap(Screen.Size / 2);
        }

        game.RunUntil(() => Scene.Find<TipsController>() is null);

        Assert.Equal(goneAt, Time.Game - opened, 0.1);
    }

    [Fact]
    public void A_double_click_clears_the_bridge_once_and_one_undo_brings_it_back()
    {
        using var game = InLevel();
        game.DrawRoad();
        game.Tap("LeftPanel/ClearAll", leadsTo: "ClearAllPopup");

        // No view is awaited here, so the second tap follows while the popup may still be closing.
        // If it cleared again, the single undo below would bring back an empty bridge with cost 0
        // and not the road's 200.
        game.Tap("ClearAllPopup/Content/Yes");
        game.Tap("ClearAllPopup/Content/Yes", leadsTo: Gameplay);
        Assert.Equal(0, game.Bridge.cost);

        game.Tap("Undo");
        Assert.Equal(200, game.Bridge.cost);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_hint_button_shines_until_the_level_has_three_stars(int stars, bool shines)
    {
        using var game = InLevel(prepare: () => ProgressController.ReportStarsNumberForLevel(1, GameMode.NormalMode, stars));
        Refs.GameplayGUIVC.hintBS.Object.Child("Hint").Active = true;
        var shine = Scene.Find("Glint/Shine")!.Require<Sprite>();

        // The shine rests at clearPosition, so any other value means that it is moving. With three
        // stars the wait has to run out, which takes the full 6 seconds.
        Assert.Equal(shines, game.TryRunUntil(() => shine.Uv.X != ButtonShineEffect.clearPosition, timeout: 6));
    }

    private static string Text(string path) => Scene.Find(path)!.Require<Label>().Text;

    /// <summary>The buttons whose whole touch area is on the screen with nothing in front of its middle.</summary>
    private static IEnumerable<string> ReachableButtons() =>
        from button in Refs.GameplayGUIVC.Object.GetAllInChildren<ButtonScript>()
        let area = button.Object.Require<TouchArea>()
        let middle = Refs.GUICamera.WorldToScreen(area.Transform.ToWorld(area.Center.WithZ(0))).XY()
        let half = area.Size * area.Transform.Scale.XY() / 2
        where Refs.GUICamera.PixelRect.Contains(middle - half) && Refs.GUICamera.PixelRect.Contains(middle + half)
        where ButtonObserver.Instance!.ObjectAt(middle) == button.Object
        select button.Object.Name;
}
