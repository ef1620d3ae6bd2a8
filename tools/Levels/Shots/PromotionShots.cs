using Keltrava.Driver;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>The publisher's surfaces over the menu: as they ship, and with the showcase set.</summary>
internal static class PromotionShots
{
    public static void Take(Studio studio)
    {
        using (var shipped = GameDriver.InMenu(studio.Options))
        {
            shipped.Tap("TopLeftContainer/MoreGames");
            shipped.Run(1);
            studio.Shoot("MoreGames");
        }

        using var game = GameDriver.InShowcaseMenu(studio.Options.Host);
        studio.Shoot("InteractiveIcon");
        Open("TopLeftContainer/MoreGames", "MoreGames-showcase");
        game.PressBack();
        Open("RightContainer/RateMe", "Rating");
        Open("StarsPanel/Star3", "Rating-feedback");
        game.PressBack(leadsTo: "ModeView");
        Open("GameModes/NormalMode", "InteractiveIcon-worlds");

        void Open(string button, string picture)
        {
            game.Tap(button);
            game.Run(1.5);
            studio.Shoot(picture);
        }
    }
}
