namespace Keltrava.Driver.Monkeys;

public sealed partial class Monkey
{
    private const int MostMovesHome = 80;

    /// <summary>The buttons that a player who wants out tries before any other, by the ends of their paths.</summary>
    private static readonly string[] Exits = ["/MainMenu", "SkipTutorial/Content/Yes", "/Skip", "/Close", "/Ok", "/collectReward"];

    /// <summary>Tries Escape and the buttons in sight until the title screen is up and answers a press. It never restarts the game.</summary>
    private void GoHome()
    {
        Dictionary<string, int> tried = [];
        for (var moves = 0; moves < MostMovesHome; moves++)
        {
            Game.TryRunUntil(() => Place != "Transition", timeout: 3);
            var (place, controls) = (Place, Control.OnScreen());
            if (place == "ModeView" && controls.Where(control => control.Name.EndsWith("/Settings")).ToList() is [var settings])
            {
                Press(settings);
                if (Game.TryRunUntil(() => Place == "SettingsView", timeout: 1.5))
                    return;
            }

            var escape = new Control("Escape", default);
            var way = Control.OnScreen().Where(control => !control.Name.EndsWith("/Dialog/Button0") || tried.ContainsKey("DialogEscape"))
                .Append(escape)
                .MinBy(control => (tried.GetValueOrDefault(place + control.Name) + (control == escape || IsExit(control) ? 0 : 2), !IsExit(control)));
            tried[place + way.Name] = tried.GetValueOrDefault(place + way.Name) + 1;
            if (way == escape)
                Do("Escape, to get home", Game.PressBack);
            else
                Press(way);
            Game.Run(0.3);
        }
        throw new InvalidOperationException($"Dead end in {Scene.Name}, {Place}.");

        static bool IsExit(Control control) => Exits.Any(control.Name.EndsWith);
    }
}
