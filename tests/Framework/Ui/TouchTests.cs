/*
 * Sends presses, moves, releases and wheel turns through the touch dispatcher, and compares the
 * events that the observers raise, in their order, with the expected words. Listen builds a button
 * around an observer and returns the list that its handlers fill, so a test reads the list after
 * the input. Two tests also work on the dispatcher, by blocking touches and by following two
 * fingers as a group, and the last one checks when the overlay camera is on.
 */
using Keltrava.Framework.Ui.Overlay;
using Keltrava.Framework.Ui.Touches;
using static Keltrava.Framework.Tests.Ui.ToolkitRun;

namespace Keltrava.Framework.Tests.Ui;

public class TouchTests
{
    /// <summary>
    /// The button reaches 50 to each side, so a move to 80 leaves it. With areaOnly that ends the
    /// touch with a cancel, and neither the way back to 10 nor the release is heard. The extended
    /// observer still takes moves to 2 and 3 as a tap, but 6 turns the touch into a drag, which
    /// ends without "up".
    /// </summary>
    [Theory]
    [InlineData(false, true, new int[0], "down up")]
    [InlineData(false, true, new[] { 10, 20, 80, 10 }, "down begin moving end cancel")]
    [InlineData(false, false, new[] { 10, 80 }, "down begin moving end up")]
    [InlineData(true, true, new[] { 2, 3 }, "down up")]
    [InlineData(true, true, new[] { 6, 8, 10 }, "down begin begin cancel moving end")]
    public void A_touch_reports_to_its_observer_in_order(bool precise, bool areaOnly, int[] moves, string expected)
    {
        using var run = new ToolkitRun();
        var observer = precise ? new ExtendedObserverColliderPMGUI() : new ObserverColliderPMGUI();
        // Set before Listen puts the observer into the scene, so that it starts with the right
        // mode.
        observer.registerInAreaOnly = areaOnly;
        var heard = Listen(observer, 0);

        run.Press(At(0));
        foreach (var x in moves)
            run.MoveTo(At(x));
        run.Release();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_nearest_working_observer_takes_the_touch()
    {
        using var run = new ToolkitRun();
        var front = new ObserverColliderPMGUI();
        var (heardBehind, heardInFront) = (Listen(new(), 5), Listen(front, 1));

        // A tap is two events, "down" and "up". Depth 1 is nearer than depth 5, and the button
        // behind hears nothing until the front observer is disabled.
        run.Tap(At(0));
        Assert.Equal((2, 0), (heardInFront.Count, heardBehind.Count));
        front.Enabled = false;
        run.Tap(At(0));
        Assert.Equal((2, 2), (heardInFront.Count, heardBehind.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_after_an_ignored_press_does_not_reach_the_previous_observer(bool emulatedMouse)
    {
        using var run = new ToolkitRun();
        (Dispatcher.EmulateMouse, Input.PointerMakesTouch) = (emulatedMouse, !emulatedMouse);
        var heard = Listen(new(), 0);
        run.Tap(At(0));

        // The block is lifted before the release, so the release comes through without its press.
        // The observer of the earlier tap must not be taken for its target.
        Dispatcher.BlockTouches = true;
        run.Press(At(0));
        Dispatcher.BlockTouches = false;
        run.Release();

        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void The_wheel_presses_nothing_and_its_two_fingers_can_be_followed_as_a_group()
    {
        using var run = new ToolkitRun();
        var observer = new ObserverColliderPMGUI();
        var heard = Listen(observer, 0);
        // The button now spans 1000 and lies under both fingers, so silence cannot be explained by
        // a miss. Listen has to come first, as it gives the observer its object.
        observer.Object.Scaled(10);
        var spread = 0f;
        Dispatcher.DispatchDelegate = () =>
        {
            // The group is made when finger 1 follows finger 0, that is, when both are down. Its
            // delegate keeps the last distance seen.
            if (Dispatcher.GetNextTouch(0) == 1)
                Dispatcher.CreateMultiTouch(0, 1)!.TouchDelegate = group => spread = group.Touches[1].position.X - group.Touches[0].position.X;
        };

        run.TurnWheel(At(0), 1);
        run.Run(1);

        Assert.Empty(heard);
        Assert.InRange(spread, 340, 350);
        Assert.Equal(-1, Dispatcher.GetFirstTouch());
    }

    [Fact]
    public void The_overlay_camera_is_on_while_more_surfaces_were_shown_than_hidden()
    {
        using var run = new ToolkitRun();
        Action show = PMCameraControler.EnableVumekCamera, hide = PMCameraControler.DisableVumekCamera;

        // Requests are counted, with hide as -1 and show as +1: the sums are -1, 0, 1, 2, 1, 0,
        // and the camera is on above zero. An early hide thus uses up the first show. The query is
        // lazy, so the requests run inside ToList, once.
        var states = new[] { hide, show, show, show, hide, hide }.Select(request =>
        {
            request();
            return OverlayCamera.Camera.Enabled;
        });

        Assert.Equal([false, false, true, true, true, false], states.ToList());
    }

    private static List<string> Listen(ObserverColliderPMGUI observer, float depth)
    {
        Touchable("Button", 100, observer).At(0, 0, depth);
        List<string> heard = [];
        observer.TouchDown += _ => heard.Add("down");
        observer.BeginMove += _ => heard.Add("begin");
        observer.Moving += _ => heard.Add("moving");
        observer.EndMove += _ => heard.Add("end");
        observer.TouchUp += _ => heard.Add("up");
        observer.TouchCancel += _ => heard.Add("cancel");
        return heard;
    }
}
