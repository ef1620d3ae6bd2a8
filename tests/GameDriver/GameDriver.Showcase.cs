namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    /// <summary>The title screen with the showcase set, once its opening promotion has been closed.</summary>
    public static GameDriver InShowcaseMenu(IHost? host = null, DriverOptions? options = null)
    {
        var game = InMenu((options ?? DriverOptions.Showcase) with { Host = host });
        game.Run(1);
        game.Tap("CrossPromo/Close");
        game.Run(1);
        return game;
    }
}
