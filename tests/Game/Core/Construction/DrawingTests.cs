/*
 * Drives the drawing of elements with simulated pointer input and checks the bridge, the preview
 * and the events that result. GameDriver turns world places into screen places, and TouchesInput
 * reacts to presses, moves and releases. A drawing lives from press to release: its preview and
 * trail exist only in between, and the bridge changes at the end. Later tests cover what the same
 * input does otherwise, namely double taps that remove, the wheel that zooms and drags that move
 * the view.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;

namespace Keltrava.Game.Tests.Core.Construction;

public sealed class DrawingTests
{
    /// <summary>
    /// Left and Right are the places of the level's two anchors, which exist before anything is
    /// drawn.
    /// </summary>
    private static readonly Vector2 Left = new(-6, 0);
    private static readonly Vector2 Right = new(6, 0);

    /// <summary>
    /// Looked up on each use, because every test opens a scene of its own with its own instance.
    /// </summary>
    private static TouchesInput Touches => Scene.Find<TouchesInput>()!;

    /// <summary>
    /// Ends snap to multiples of 1.5. A wooden drag to (4, 5) is pulled back along its direction to
    /// (0, 3), a length of 6.71, which costs 111 after the fraction is dropped. Steel reaches only
    /// 9 here, while the cable spans the full 12.
    /// </summary>
    [Theory]
    [InlineData(ConstraintType.Wood, -2.4f, 0.6f, -3, 0, 50)]
    [InlineData(ConstraintType.Wood, 4, 5, 0, 3, 111)]
    [InlineData(ConstraintType.Wood, -3.8f, -2.3f, -4.5f, -3, 55)]
    [InlineData(ConstraintType.Steel, 5, 0, 3, 0, 300)]
    [InlineData(ConstraintType.SteelCable, 6.5f, 0.5f, 6, 0, 400)]
    public void A_drag_ends_on_the_grid_within_the_materials_reach_and_costs_what_its_preview_said(
        ConstraintType type, float x, float y, float endX, float endY, int cost)
    {
        using var game = GameDriver.InLevel();
        Refs.EngineController.ActiveConstraintType = type;
        List<(int, int)> costs = [];
        List<(Vector2, Vector2)> placed = [];
        Touches.costChange += (now, budget) => costs.Add((now, budget));
        Touches.ElementPlaced += (start, end) => placed.Add((start, end));

        // The press misses the anchor by 0.3 both ways and must still start on it. A single frame
        // of movement makes the single cost event below possible.
        game.Drag(game.OnScreen(Left + new Vector2(0.3f, -0.3f)), game.OnScreen(new Vector2(x, y)), frames: 1);

        var element = Assert.Single(game.Bridge.constraints);
        Assert.Equal((type, endY == 0), (element.materialConfig.type, element.isRoad));
        Assert.Equal([(Left, new Vector2(endX, endY))], placed);
        Assert.Equal([(cost, 800)], costs);
        // An element that ends on the right anchor adds no joint; otherwise one joins the two
        // anchors.
        Assert.Equal(endX == Right.X ? 2 : 3, game.Bridge.particlePoints.Count);
        Assert.Null(Refs.UnderConstructionSpritesManager.Constraint);
    }

    [Theory]
    [InlineData(-6, 0, -3, 3, 63, true)] // to a free place
    [InlineData(6, 0, 0, 0, 0, true)] // to a joint
    [InlineData(-6, 0, 0, 0, 127, false)] // a second time
    [InlineData(-6, 0, -9, -1.5f, 127, false)] // into the ground
    public void The_previews_colour_tells_what_releasing_does(float x1, float y1, float x2, float y2, int stress, bool isPlaced)
    {
        using var game = GameDriver.InLevel();
        game.DrawElement(Left, Vector2.Zero);

        game.Press(game.OnScreen(new Vector2(x1, y1)));
        game.MoveTo(game.OnScreen(new Vector2(x2, y2)));
        // The preview has to be read before the release, which removes it.
        var face = Refs.UnderConstructionSpritesManager.Constraint!.Require<MeshRenderer>("stress");
        Assert.Same(Refs.StressMaterials.constraintMaterials[stress], face.Material);
        game.Release();

        Assert.Equal(isPlaced ? 2 : 1, game.Bridge.constraints.Count);
    }

    [Fact]
    public void The_trail_keeps_a_drawings_latest_places_and_goes_with_it()
    {
        using var game = GameDriver.InLevel();
        var start = Vector2.Round(game.OnScreen(Left));

        game.Press(start);
        for (var x = 21; x <= 80; x++)
            game.MoveTo(start + new Vector2(x, 0));
        // Of the 60 moves the latest 51 remain, at offsets 30 to 80; the earliest are dropped.
        Assert.Equal((51, start.X + 30, start.X + 80), (Touches.touches.Count, Touches.touches[0].X, Touches.GetFixedTouchUp().X));
        game.Release();

        Assert.Empty(Touches.touches);
    }

    [Fact]
    public void The_budget_can_be_spent_to_the_last_coin_and_no_further()
    {
        using var game = GameDriver.InLevel();
        Refs.EngineController.ActiveConstraintType = ConstraintType.Steel;
        game.DrawRoad();
        game.DrawElement(Left, new Vector2(-6, 6));
        game.DrawElement(Right, new Vector2(6, 6));
        // In steel the two roads and the two posts are 6 long and cost 200 apiece, which uses up
        // the budget of 800 exactly.
        Assert.Equal(800, game.Bridge.cost);

        game.DrawElement(Vector2.Zero, new Vector2(0, 1.5f));

        // The refused element would have cost 50. Its new joint must not stay behind either, so
        // there are still the two anchors and three joints.
        Assert.Equal((800, 5), (game.Bridge.cost, game.Bridge.particlePoints.Count));
    }

    [Fact]
    public void A_drawing_that_returns_to_its_start_or_is_interrupted_places_nothing()
    {
        using var game = GameDriver.InLevel();
        // Starting a run comes last, because the loop switches input back on for each round but
        // does not stop a run.
        Action[] interruptions =
        [
            () => game.MoveTo(game.OnScreen(Left)),
            () => Refs.EngineController.IsUserInteractionEnabled = false,
            Refs.EngineController.StartSimulation,
        ];
        foreach (var interrupt in interruptions)
        {
            Refs.EngineController.IsUserInteractionEnabled = true;
            game.Press(game.OnScreen(Left));
            game.MoveTo(game.OnScreen(Vector2.Zero));
            interrupt();
            game.Release();

            Assert.Empty(game.Bridge.constraints);
            Assert.Null(Refs.UnderConstructionSpritesManager.Constraint);
        }
    }

    [Fact]
    public void On_a_touch_screen_the_element_ends_above_the_finger()
    {
        using var game = GameDriver.InLevel(options: new() { Settings = """{ "device": { "hasTouchScreen": true } }""" });
        var end = new Vector2(-3, 3);

        // The finger is 34 pixels below the wanted end, while the press on the anchor is given
        // without that offset.
        game.Drag(game.OnScreen(Left), game.OnScreen(end) - new Vector2(0, 34));

        Assert.Equal(end, Assert.Single(game.Bridge.constraints).pp2.vOriginalPos);
    }

    [Fact]
    public void Only_two_quick_taps_outside_a_run_remove_what_is_under_them()
    {
        using var game = GameDriver.InLevel();
        game.DrawTutorialTruss();
        var top = new Vector2(3, 4.5f);

        game.Tap(game.OnScreen(top));
        game.Run(1);
        // The pause makes these two single taps, so nothing may be removed.
        game.Tap(game.OnScreen(top));
        game.DrawElement(Left, new Vector2(-6, 1.5f));
        game.DrawElement(new Vector2(-6, 1.5f), Left); // ends where the drag before it began
        Refs.EngineController.StartSimulation();
        game.DoubleTap(top);
        // The truss costs 660 and the short post 25. The post drawn backwards is a duplicate and
        // adds nothing, and the double tap during the run is ignored.
        Assert.Equal(685, game.Bridge.cost);
        Refs.EngineController.StopSimulation();

        game.DoubleTap(top);
        // Three of the eight elements meet in the tapped joint. They go together with it, and a
        // single undo brings them all back.
        Assert.Equal(5, game.Bridge.constraints.Count);
        Assert.DoesNotContain(game.Bridge.particlePoints, point => point.vOriginalPos == top);

        Refs.EngineController.Undo();
        Assert.Equal(685, game.Bridge.cost);
    }

    [Fact]
    public void The_tutorial_lets_only_its_marked_element_be_removed()
    {
        using var game = GameDriver.InLevel();
        var top = new Vector2(-3, 4.5f);
        game.DrawElement(Left, top);
        game.DrawElement(top, new Vector2(-6, 7.5f));
        var removals = 0;
        Touches.tutorialRemoving = true;
        Touches.ElementRemoved += () => removals++;

        // The first double tap hits an end of the lower element and removes nothing. The second
        // hits the joint shared by both, yet only the upper element goes.
        game.DoubleTap(Left);
        game.DoubleTap(top);

        Assert.Equal(1, removals);
        Assert.Equal(Left, Assert.Single(game.Bridge.constraints).pp1.vOriginalPos);
    }

    [Fact]
    public void The_wheel_zooms_and_a_drag_on_empty_space_keeps_that_space_under_the_pointer()
    {
        using var game = GameDriver.InLevel();
        var (view, sky) = (Camera.Main!.Transform, new Vector2(0, 3));
        var distance = view.Position.Z;

        game.TurnWheel(game.OnScreen(sky), notches: 2);
        Assert.Equal(distance + 4.8f, view.Position.Z, 0.2f);

        // The place is projected again after the drag, since the camera has moved. It may miss the
        // pointer by at most 2 pixels.
        var target = game.OnScreen(sky) + new Vector2(40, -20);
        game.Drag(game.OnScreen(sky), target);
        Assert.InRange(Vector2.Distance(target, game.OnScreen(sky)), 0, 2);
        Assert.Empty(game.Bridge.constraints);
    }
}
