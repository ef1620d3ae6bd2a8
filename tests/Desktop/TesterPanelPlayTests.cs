/*
 * Draws a mouse stroke round the window to bring up the tester panel, changes a setting from no to
 * True through real X input, and checks the memory text and one drawn pixel after applying.
 */
using Keltrava.Desktop.Tests.Support;
using Keltrava.Engine.Immediate;

namespace Keltrava.Desktop.Tests;

/// <summary>The tester panel, used with the X server's mouse and keyboard in the real window.</summary>
public sealed class TesterPanelPlayTests
{
    [Fact]
    public void A_value_typed_into_the_editor_is_obeyed()
    {
        using var live = new LiveWindow();
        live.Window.Draws = false;
        const string Settings = """{"publisher":{"config":{"PM_TESTER_GUI_ON":"TRUE","PM_MEM_COUNTER_SHOW":"no"}}}""";
        using var game = GameDriver.InMenu(new() { Host = live.Window, Settings = Settings });
        live.Window.Draws = true;

        live.Rest(game, new(200, 710));
        // Each step gets frames of its own, since one poll after a single batch could miss the
        // corners between; y counts down from the top here, unlike in Rest.
        foreach (var step in new[] { "mousedown 1", "mousemove 1270 10", "mousemove 1270 710", "mousemove 10 710", "mouseup 1" })
            live.Perform(game, step);
        Click(game.Control("no"));
        // One BackSpace for each letter of "no", or True would be added to what is left.
        live.Perform(game, "key BackSpace BackSpace");
        live.Perform(game, "type True");
        Click(game.Control("Apply changes"));

        Assert.Contains("RAM: 4096 MB", game.GuiTexts);
        var button = RunDriver.ScreenPositionOf(game.Control("Open HELP")) with { X = 12 };
        Assert.Equal(Engine.Theme.Palette.Ink.Packed, live.Window.Grab().PixelAt((int)button.X, (int)button.Y).WithAlpha(1).Packed);

        void Click(GuiControl control) => live.Click(game, RunDriver.ScreenPositionOf(control));
    }
}
