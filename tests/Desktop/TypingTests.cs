/*
 * Types into a text field in a live window with real X key events, and checks that letters and
 * Backspace polled together take effect in the order typed.
 */
using Keltrava.Desktop.Tests.Support;
using Keltrava.Engine.Immediate;

namespace Keltrava.Desktop.Tests;

public sealed class TypingTests
{
    [Fact]
    public void Letters_and_Backspace_that_arrive_in_one_frame_keep_their_order()
    {
        using var live = new LiveWindow();
        using var run = new RunDriver(new() { Host = live.Window });
        var field = new SceneObject("Field").Add<Field>();
        // Counted from the bottom, y 690 in a window 720 high is 30 from the top, inside the
        // field's 10 to 50.
        live.Click(run, new(200, 690));

        // The game polls only when xdotool has finished, so that one poll sees every key.
        VirtualDisplay.XdotoolToItsEnd("key a b BackSpace c");
        live.PlayUntil(run, () => field.Text.EndsWith('c'));

        // Backspace handled last would leave "ab", and handled first "abc".
        Assert.Equal("ac", field.Text);
    }

    private sealed class Field : Component
    {
        public string Text { get; private set; } = "";

        protected override void OnGui() => Text = Gui.TextField(new Rect(100, 10, 400, 40), Text);
    }
}
