/*
 * Checks how hints are unlocked and shown: as a playable bridge that replaces the player's, or as
 * a ghost beside it. Apart from the unlocking test, each test starts from OpenWithOneElement,
 * which registers the hint resources and draws one element costing 50. That price is the witness:
 * 50 means the player's bridge was left alone, 660 that the truss has taken its place. Playing a
 * hint takes time, so the tests wait for HintLoaded or for animationInProgress to end before they
 * check the outcome.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using static Keltrava.Game.Core.Hints.HintHelper;

namespace Keltrava.Game.Tests.Core.Hints;

public sealed class HintHelperTests
{
    /// <summary>
    /// Part numbers that select a case: the registered truss, a registered text that does not
    /// decode into a bridge, and a number for which nothing is registered.
    /// </summary>
    private const int Truss = 1;
    private const int Unreadable = 2;
    private const int Missing = 7;

    [Fact]
    public void Parts_unlock_in_turn_and_then_the_three_star_solution_in_that_mode_only()
    {
        using var game = GameDriver.InLevel(4, GameMode.EasyMode);
        List<(int, int)> records = [];
        // Reads the preferences inside the event, so an unlock has to be stored before it is
        // announced.
        HintUnlocked += () => records.Add(
            (Preferences.GetInt("hint4_BEST_SOLUTION_PART_EasyMode"), Preferences.GetInt("hint4_EXTREME_SOLUTION_PART_EasyMode")));

        for (var i = 0; i < 4; i++)
            UnlockNextHintForCurrentLevel();

        // Three parts come first; the fourth unlock leaves them at 3 and opens the extreme
        // solution.
        Assert.Equal([(1, 0), (2, 0), (3, 0), (3, 1)], records);
        Assert.False(ShouldDisplay3StarSolutionButton(4, GameMode.HardMode));
        // In a mode without the unlock, reporting one star for the level is enough to show the
        // button.
        ProgressController.ReportStarsNumberForLevel(4, GameMode.HardMode, 1);
        Assert.True(ShouldDisplay3StarSolutionButton(4, GameMode.HardMode));
    }

    [Fact]
    public void A_played_hint_lands_from_the_bottom_up_and_becomes_a_bridge_that_carries_and_can_be_undone()
    {
        using var game = OpenWithOneElement();
        var loaded = false;
        Refs.HintHelper.HintLoaded += () => loaded = true;

        Refs.HintHelper.CreatePlayableHint(HINT_TYPE_BEST_SOLUTION, Truss);
        game.Step(2);
        // A lazy query: it is evaluated again at each use, and so finds one sprite now and ten
        // after the hint has landed. Sprites still on their way are at a height of 10 or more.
        var landed = Scene.Find("BridgeParts/Bridge")!.Children.Where(sprite => sprite.Transform.Position.Y < 10);
        Assert.Equal(new Vector3(-3, 0, 0), Assert.Single(landed).Transform.Position);
        Assert.False(Refs.EngineController.IsUserInteractionEnabled);
        game.RunUntil(() => loaded);

        Assert.Equal((660, 10), (game.Bridge.cost, landed.Count()));
        Assert.True(Refs.EngineController.IsUserInteractionEnabled);
        Refs.EngineController.StartSimulation();
        game.RunUntil(() => Refs.FinishOnTriggerEnterObserver.isFinished, timeout: 15);
        Refs.EngineController.StopSimulation();
        Refs.EngineController.Undo();
        // A single undo takes back the whole hint and restores the element drawn before it.
        Assert.Equal(50, game.Bridge.cost);
    }

    [Fact]
    public void A_ghost_replaces_the_last_one_and_neither_costs_nor_carries_anything()
    {
        using var game = OpenWithOneElement();

        Refs.HintHelper.DisplayGhostHint(HINT_TYPE_BEST_SOLUTION, Truss);
        Refs.HintHelper.DisplayGhostHint(HINT_TYPE_BEST_SOLUTION, Truss);
        game.Step();

        var ghost = Assert.Single(Scene.Roots, root => root.Name == "HintParent");
        // Ten sprites make up one truss, so a second ghost added to the first would show twenty.
        Assert.Equal((10, 50), (ghost.Children.Count(part => part.Name != "Outline"), game.Bridge.cost));
        Assert.Empty(ghost.GetAllInChildren<Collider>());
    }

    [Theory]
    [InlineData(Missing)]
    [InlineData(Unreadable)]
    public void A_hint_that_cannot_be_loaded_leaves_the_bridge_and_the_input_alone(int part)
    {
        using var game = OpenWithOneElement();

        Refs.HintHelper.DisplayGhostHint(HINT_TYPE_BEST_SOLUTION, part);
        Refs.HintHelper.CreatePlayableHint(HINT_TYPE_BEST_SOLUTION, part);
        game.Run(1);
        // Drawing must still work after both failures; the new element adds its 50 to the old
        // one's.
        game.DrawElement(new Vector2(-3, 0), Vector2.Zero);

        Assert.Equal(100, game.Bridge.cost);
        Assert.Contains("bridge asset is null!", game.Errors);
    }

    [Fact]
    public void A_draft_is_played_from_the_data_folder_and_a_missing_or_damaged_one_changes_nothing()
    {
        const string Name = "1City_2_0_0_0_Mode_3_BEST_SOLUTION_PART_";
        using var game = OpenWithOneElement();
        DataFolder.WriteText($"Hints/{Name}{Unreadable}.txt", "AAAA");
        // The name is saved with dots in its version and loaded below with underscores, so saving
        // has to convert it.
        Assert.True(SaveHint(new MapObjectData(BareBridge.OnFirstLevel(GameDriver.TutorialTruss)), Name.Replace("_0", ".0") + 5));

        Refs.HintHelper.CreatePlayableHintDevice(HINT_TYPE_BEST_SOLUTION, Missing);
        Refs.HintHelper.CreatePlayableHintDevice(HINT_TYPE_BEST_SOLUTION, Unreadable);
        Assert.Equal(50, game.Bridge.cost);
        // A missing draft yields an empty bridge data object and not null.
        Assert.Empty(LoadHintDevice(Name + Missing)!.constraintData);

        Refs.HintHelper.CreatePlayableHintDevice(HINT_TYPE_BEST_SOLUTION, 5);
        game.RunUntil(() => !Refs.HintHelper.animationInProgress);
        Assert.Equal(660, game.Bridge.cost);
    }

    [Fact]
    public void The_normal_modes_hint_plays_in_another_mode_with_input_on_and_replaces_what_was_drawn_meanwhile()
    {
        using var game = OpenWithOneElement(GameMode.HardMode);

        Refs.HintHelper.CreatePlayableHintNormal(HINT_TYPE_BEST_SOLUTION, Truss);
        game.DrawElement(new Vector2(6, 0), new Vector2(3, 0));
        // Two wooden elements of length 3 would cost 100, so the earlier one no longer counts
        // beside the one just drawn.
        Assert.Equal(50, game.Bridge.cost);
        game.RunUntil(() => !Refs.HintHelper.animationInProgress);
        game.Step();

        // Ten sprites are those of the truss alone; the element drawn during the animation has
        // left none behind.
        Assert.Equal((660, 10), (game.Bridge.cost, Scene.Find("BridgeParts/Bridge")!.Children.Count));
    }

    private static GameDriver OpenWithOneElement(GameMode mode = GameMode.NormalMode)
    {
        const string Path = "Hints/1City_2_0_0_0_Mode_3_BEST_SOLUTION_PART_";
        // The resources are registered in the prepare step, ahead of any hint request. They carry
        // the normal mode's name whatever mode is opened.
        var game = GameDriver.InLevel(1, mode, prepare: () =>
        {
            Resources.Register(Path + Truss, new MapObjectData(BareBridge.OnFirstLevel(GameDriver.TutorialTruss)).Encode);
            Resources.Register(Path + Unreadable, () => "AAAA");
        });
        game.DrawElement(new Vector2(-6, 0), new Vector2(-3, 0));
        return game;
    }
}
