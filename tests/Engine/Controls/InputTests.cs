/*
 * Queues pointer, wheel and key input in a run and checks what the static Input then reports to
 * the game. Each test opens its own RunDriver and lets frames pass before it asserts, because
 * Input answers for the current frame.
 */
namespace Keltrava.Engine.Tests.Controls;

public class InputTests
{
    [Fact]
    public void Clicks_within_one_frame_arrive_as_presses_and_releases_in_frames_of_their_own()
    {
        using var run = new RunDriver();
        for (var click = 0; click < 2; click++)
        {
            InputQueue.Current.PressPointer();
            InputQueue.Current.ReleasePointer();
        }

        // The query is lazy, so the frames run when ToList walks it in the assertion. Five frames
        // for four phases leave one that must bring no touch.
        var touches = Enumerable.Range(0, 5).SelectMany(_ =>
        {
            run.Step();
            return Input.Touches.Select(touch => (touch.Phase, touch.TapCount));
        });

        Assert.Equal([(TouchPhase.Began, 1), (TouchPhase.Ended, 1), (TouchPhase.Began, 2), (TouchPhase.Ended, 2)], touches.ToList());
    }

    [Fact]
    public void A_pinch_that_is_under_way_when_multi_touch_is_switched_off_ends_and_lets_presses_through()
    {
        using var run = new RunDriver();
        InputQueue.Current.TurnWheel(3);
        run.Step();

        Input.MultiTouchEnabled = false;
        run.Press(new(10, 10));

        Assert.True(run.TryRunUntil(() => Input.PointerPressed, timeout: 1));
    }

    [Fact]
    public void A_capture_takes_new_presses_and_keys_but_the_game_sees_its_own_press_end()
    {
        using var run = new RunDriver();
        run.Press(new(10, 10));
        var capture = Input.Capture();
        // The game saw this press begin before the capture, so it must still be told of its end.
        run.Release();
        Assert.True(Input.PointerReleased);

        run.PressBack();
        Assert.Equal((false, true), (Input.KeyReleased(Key.Back), capture.Frame.KeyReleased(Key.Back)));
        run.Press(new(10, 10));
        Assert.Equal((false, true), (Input.PointerPressed, capture.Frame.PointerPressed));

        capture.Dispose();
        // This ends a press that went to the capture, so the game must hear nothing of it, even
        // with the capture gone.
        run.Release();
        Assert.False(Input.PointerReleased);
    }
}
