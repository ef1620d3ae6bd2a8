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

    /// <summary>
    /// The game polls only once xdotool has ended what it does in one poll, so that one frame sees all of it, in its order: "{store}"
    /// stands for a jump onto the store's button. Each press and release lands where the pointer was when it came.
    /// </summary>
    /// <param name="restOn">The button that the pointer rests on first, or a blank place.</param>
    /// <param name="later">What comes in later frames.</param>
    /// <param name="pressed">The buttons that went down, in order.</param>
    /// <param name="opens">The view on top at the end: the settings open as their button goes down, the store as it comes up.</param>
    [Theory]
    [InlineData("", "{store} click --delay 0 1", "", "Store", "StoreView")]
    [InlineData("TopLeftContainer/Settings", "{store} click --delay 0 1", "", "Store", "StoreView")]
    [InlineData("", "{store} mousedown 1", "mouseup 1", "Store", "StoreView")]
    [InlineData("TopLeftContainer/Settings", "mousedown 1 {store}", "mouseup 1", "Settings", "SettingsView")]
    [InlineData("TopLeftContainer/Settings", "mousedown 1 {store} mouseup 1", "", "Settings", "SettingsView")]
    [InlineData("RightContainer/Store", "click --delay 0 1", "", "Store", "StoreView")]
    public void A_press_and_a_release_within_one_frame_land_where_the_pointer_was_when_they_came(
        string restOn, string inOnePoll, string later, string pressed, string opens)
    {
        var store = game.PlaceToPress(Scene.Find("RightContainer/Store")!);
        var blank = new Vector2(640, 220);

        live.Rest(game, restOn == "" ? blank : game.PlaceToPress(Scene.Find(restOn)!));
        VirtualDisplay.XdotoolToItsEnd(inOnePoll.Replace("{store}", LiveWindow.MoveTo(store)));
        if (later != "")
            live.Perform(game, later);
        live.PlayUntil(game, () => Vector2.Distance(Input.PointerPosition, store) <= 1 && !Input.PointerHeld);
        live.PlayUntil(game, () => Showing == opens);
        game.Run(1);

        Assert.Equal(opens, Showing);
        Assert.Equal(pressed, string.Join(' ', game.Logged.Select(entry => entry.Message)
            .Where(message => message.StartsWith("按下的按钮名称:")).Select(message => message["按下的按钮名称:".Length..])));
    }

    public void Dispose()
    {
        game.Dispose();
        live.Dispose();
    }
}
