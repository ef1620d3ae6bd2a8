using Keltrava.Desktop.Tests.Support;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Desktop.Tests;

/// <summary>Swipes and taps on the menu's buttons, each faster than a frame, with the X server's mouse in the real window.</summary>
public sealed class SwipePlayTests : IDisposable
{
    private readonly LiveWindow live = new();
    private readonly GameDriver game;

    public SwipePlayTests()
    {
        live.Window.Draws = false;
        game = GameDriver.InMenu(new() { Host = live.Window });
        live.Window.Draws = true;
    }

    /// <summary>What the player sees on top: a card of the system, the game's view, or nothing once the game has ended.</summary>
    private string? Showing => game.App.ExitCode is not null ? "the end" : SystemScreen.OpenCard?.Title ?? game.TopView;

    /// <param name="asksToLeave">Whether Back is pressed first, which asks whether to leave the game.</param>
    /// <param name="blankX">With <paramref name="blankY"/>, a place on the logical screen where nothing can be pressed.</param>
    [Theory]
    [InlineData(false, "TopLeftContainer/Settings", 640, 220, "SettingsView")]
    [InlineData(true, "Dialog/Button0", 900, 250, "the end")]
    public void A_swipe_from_a_blank_place_onto_a_button_presses_nothing_and_a_tap_on_it_presses_it(
        bool asksToLeave, string button, float blankX, float blankY, string pressed)
    {
        if (asksToLeave)
            game.PressBack();
        var before = Showing;
        var place = game.PlaceToPress(Scene.Find(button)!);

        // The game polls only once xdotool has finished, so that one poll sees the press, the move and the release.
        live.Rest(game, new(blankX, blankY));
        VirtualDisplay.XdotoolToItsEnd($"mousedown 1 {LiveWindow.MoveTo(place)} mouseup 1");
        live.PlayUntil(game, () => Vector2.Distance(Input.PointerPosition, place) <= 1);
        game.Run(1);
        Assert.Equal(before, Showing);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("按下的按钮名称:"));

        VirtualDisplay.XdotoolToItsEnd("click 1");
        live.PlayUntil(game, () => Showing == pressed);
    }

    public void Dispose()
    {
        game.Dispose();
        live.Dispose();
    }
}
