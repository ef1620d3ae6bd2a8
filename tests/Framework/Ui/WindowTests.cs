/*
 * Opens and closes menu windows through the shared manager and checks their state, their resting
 * place and whether touches are free again. Window builds one with an optional slide from the
 * right edge, and Growing gives a child an animation of one second. While a change is under way
 * the manager blocks touches, so each way an animation can end, including being cut short, has to
 * release that block.
 */
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Legacy.Menus;
using Keltrava.Framework.Ui.Placement;
using Keltrava.Framework.Ui.Touches;
using static Keltrava.Framework.Tests.Ui.ToolkitRun;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;

namespace Keltrava.Framework.Tests.Ui;

public class WindowTests
{
    /// <summary>
    /// Looked up at each use, because a test makes its own run and the instance must be the one of
    /// that run.
    /// </summary>
    private static MenuManagerPMGUI Manager => MenuManagerPMGUI.Instance;

    /// <summary>
    /// The slide takes 0.5 and the child 1. In sequence they add up to 1.5, and together the longer
    /// one decides, 1. The OnlyEnable modes leave the child out when closing, so just the slide
    /// remains, or nothing. A looping child counts for one round, or the window would never be
    /// open.
    /// </summary>
    [Theory]
    [InlineData(MenuAnimationMode.ChildrenSequential, true, false, 1.5, 1.5)]
    [InlineData(MenuAnimationMode.ChildrenSimultaneous, true, false, 1, 1)]
    [InlineData(MenuAnimationMode.ChildrenSequentialOnlyEnable, true, false, 1.5, 0.5)]
    [InlineData(MenuAnimationMode.ChildrenSequential, false, false, 1, 1)]
    [InlineData(MenuAnimationMode.ChildrenSimultaneousOnlyEnable, false, false, 1, 0)]
    [InlineData(MenuAnimationMode.ChildrenSimultaneous, true, true, 1, 1)]
    public void A_window_always_finishes_opening_and_closing(
        MenuAnimationMode mode, bool slides, bool childLoops, double opening, double closing)
    {
        using var run = new ToolkitRun();
        var child = Growing();
        child.wrapMode = childLoops ? GameObjectAnimationPMGUI.AnimationWrapMode.Loop : default;
        var window = Window("A", new() { animationMode = mode }, slides, new SceneObject("Child", new MenuElementPMGUI(), child));
        run.Step();

        Assert.Equal(opening, SecondsUntil(MenuState.Open, () => Manager.OpenMenu("A")), 0.11);
        Assert.Equal(Vector3.Zero, window.Transform.Position);
        Assert.Equal(closing, SecondsUntil(MenuState.Closed, () => Manager.GoBack()), 0.11);
        // A window with a slide goes back to the right, where it came from; one without is still
        // moved out of view, downwards.
        Assert.Equal(slides ? new Vector3(1280, 0, 0) : new Vector3(0, -720, 0), window.Transform.Position);
        Assert.False(Dispatcher.BlockTouches);

        float SecondsUntil(MenuState state, Action request)
        {
            var began = Time.Real;
            request();
            run.RunUntil(() => window.CurrentMenuState == state, timeout: 5);
            return Time.Real - began;
        }
    }

    [Fact]
    public void A_tap_that_opens_another_window_sends_the_current_one_out_the_far_side_and_locks_touches_meanwhile()
    {
        using var run = new ToolkitRun();
        var taps = 0;
        var button = new ObserverColliderPMGUI();
        button.TouchUp += _ =>
        {
            taps++;
            Manager.OpenMenu("B");
        };
        // Depth -1 puts the button in front of the windows, whose own colliders lie at depth 0 in
        // the same spot.
        Touchable("Button", 100, button).At(0, 0, -1);
        var (a, b) = (Window("A", new() { isDefault = true }, slides: true), Window("B", new(), slides: true));

        run.Tap(At(0));
        // Comes while the windows are still moving, so it must be swallowed: the count is 1 after
        // the change. "A" leaves to the left because "B" enters from the right.
        run.Tap(At(0));
        run.Run(1);

        Assert.Equal((1, -1280, 0, b), (taps, a.Transform.Position.X, b.Transform.Position.X, Manager.CurrentMenu));
        run.Tap(At(0));
        Assert.Equal(2, taps);
    }

    [Theory]
    [InlineData("child destroyed")]
    [InlineData("child hidden and shown")]
    [InlineData("window's animation stopped")]
    public void A_window_whose_animation_is_cut_short_still_opens_and_frees_the_touches(string mishap)
    {
        using var run = new ToolkitRun();
        var child = new SceneObject("Child", new MenuElementPMGUI(), Growing());
        var window = Window("A", new() { animationMode = MenuAnimationMode.ChildrenSimultaneous }, slides: true, child);
        run.Step();
        Manager.OpenMenu("A");
        // At 0.2 both the slide of 0.5 and the growth of 1 are still running, so the mishap hits
        // them midway.
        run.Run(0.2);

        // The tuple assignment writes from left to right, so the child goes off and on again with
        // no frame between.
        if (mishap == "child destroyed")
            child.Destroy();
        else if (mishap == "child hidden and shown")
            (child.Active, child.Active) = (false, true);
        else
            window.gameObjectAnimation!.Stop();
        run.Run(1);

        Assert.Equal((MenuState.Open, false), (window.CurrentMenuState, Dispatcher.BlockTouches));
    }

    [Fact]
    public void A_window_that_opens_another_when_it_has_closed_is_closed_once()
    {
        using var run = new ToolkitRun();
        Window("A", new() { isDefault = true }, slides: false);
        var next = Window("B", new(), slides: false);
        run.Step();
        var closings = 0;
        Manager.MenuClosed += _ =>
        {
            // The limit ends the chain if opening "B" should close a window again; without it such
            // a loop would hang the test instead of failing it.
            if (++closings < 10)
                Manager.OpenMenu("B");
        };

        Manager.GoBack();

        // Checked without running a frame: windows that have nothing to animate close and open
        // within the call.
        Assert.Equal((1, next), (closings, Manager.CurrentMenu));
    }

    /// <summary>
    /// The empty first entry is needed because an entry's place decides its kind: the move comes
    /// first and the scale second.
    /// </summary>
    private static GameObjectAnimationPMGUI Growing() => new()
    {
        animationTime = 1,
        animationData = [new(), new() { animationType = AnimationType.Scale, isUsed = true, scaleFrom = Vector3.Zero }],
    };

    private static MenuWindowPMGUI Window(string name, MenuWindowPMGUI window, bool slides, params ScenePart[] parts)
    {
        var bounds = new BoundsObjectPMGUI { boundsMode = BoundsObjectPMGUI.BoundsCalculation.MainCollider };
        var slide = new AnimationDataPMGUI
        {
            isUsed = true,
            positionFromType = PositionType.ScreenEdgeOutside,
            positionFromEdge = PlacementManagerPMGUI.ScreenEdgePosition.Right,
        };
        // The animation is present even without a slide, with no entries, so that the manager
        // finds the same parts either way.
        var animation = new GameObjectAnimationPMGUI { boundsObject = bounds, animationData = slides ? [slide] : [] };
        Scene.Assemble(() => Touchable(name, 1, [window, bounds, animation, .. parts]));
        return window;
    }
}
