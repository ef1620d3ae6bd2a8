/*
 * Drives the exit dialog through real key and mouse input: Escape opens it, a second Escape closes
 * it without an exit code, and a third opens it again so that its button can be clicked.
 */
using Keltrava.Desktop.Tests.Support;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Desktop.Tests;

/// <summary>Leaving the game with the X server's keyboard and mouse in the real window.</summary>
public sealed class ExitPlayTests
{
    [Fact]
    public void Escape_asks_a_second_Escape_declines_and_YES_leaves()
    {
        using var live = new LiveWindow();
        live.Window.Draws = false;
        using var game = GameDriver.InMenu(new() { Host = live.Window });

        Perform($"{LiveWindow.MoveTo(Screen.Size / 2)} key Escape");
        Assert.Equal("Exit Game", SystemScreen.OpenCard?.Title);
        Perform("key Escape");
        Assert.Equal((null, null), (SystemScreen.OpenCard, game.App.ExitCode));

        Perform("key Escape");
        Play(() => live.Click(game, game.PlaceToPress(Scene.Find("Dialog/Button0")!)));
        Assert.Equal(0, game.App.ExitCode);

        void Perform(string commands) => Play(() => live.Perform(game, commands));

        // Drawing is on only during the gesture; the half second run afterwards lets the game act
        // on the input before anything is asserted.
        void Play(Action gesture)
        {
            live.Window.Draws = true;
            gesture();
            live.Window.Draws = false;
            game.Run(0.5);
        }
    }
}
