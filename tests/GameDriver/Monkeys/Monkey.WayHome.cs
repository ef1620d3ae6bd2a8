using Keltrava.StandIns.SystemUi;

namespace Keltrava.Driver.Monkeys;

public sealed partial class Monkey
{
    private const int MostMovesHome = 80;

    /// <summary>The buttons that a player who wants out tries before any other, by parts of their paths.</summary>
    private static readonly string[] Exits = ["/MainMenu", "SkipTutorial/Content/Yes", "Content/Skip", "/Close", "/Ok", "/collectReward"];

    private static readonly Control Escape = new("Escape", default);

    /// <summary>Tries Escape and the buttons in sight until the title screen is up and answers a press. It never restarts the game.</summary>
    private void GoHome()
    {
        Dictionary<string, int> tried = [];
        for (var moves = 0; moves < MostMovesHome; moves++)
        {
            AwaitRest();
            if (moves >= MostMovesHome / 2 && SystemScreen.OpenCard is null && !IsToolOpen && tried.TryAdd(nameof(HideBanner), 1))
                HideBanner();
            if (PutToolAway())
                continue;
            if (TitleScreenAnswers())
                return;

            var place = Place;
            var way = Control.OnScreen().Where(control => !control.Name.StartsWith(Control.OfTool)).Append(Escape)
                .MinBy(control => (Tries(control) + (control == Escape || IsExit(control) ? 0 : 2), !IsExit(control)))!;
            tried[place + way.Name] = Tries(way) + 1;
            if (way == Escape)
                Do("Escape", Game.PressBack);
            else
                Press(way);
            Game.Run(0.3);

            int Tries(Control control) => tried.GetValueOrDefault(place + control.Name);
        }
        throw new InvalidOperationException($"Dead end in {Scene.Name}, {Place}.");

        static bool IsExit(Control control) => Exits.Any(control.Name.Contains);
    }

    private bool TitleScreenAnswers()
    {
        if (Place != "ModeView" || Control.Named("TopLeftContainer/Settings") is not { } settings)
            return false;
        Press(settings);
        return Game.TryRunUntil(() => Place == "SettingsView", timeout: 1.5);
    }
}
