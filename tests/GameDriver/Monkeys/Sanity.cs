/*
 * Fails a random play when the game stays in one doubtful state. Check asks Doubt for a message,
 * lets the game run on without input, and throws only if the same message still stands when
 * Patience runs out.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Driver.Monkeys;

/// <summary>States that may last for a moment, and are faults when they stay.</summary>
internal static class Sanity
{
    private const double Patience = 6;

    /// <summary>Gives a doubtful state time to pass, with hands off.</summary>
    public static void Check(GameDriver game)
    {
        // Another doubt also ends the wait, so a fault that follows the first is left to the next
        // call.
        if (Doubt(game) is { } doubt && !game.TryRunUntil(() => Doubt(game) != doubt, Patience))
            throw new InvalidOperationException($"{doubt} ({Scene.Name}, {game.TopView}).");
    }

    private static string? Doubt(GameDriver game)
    {
        // Comes before the pause check, so a pause under an open card is no doubt.
        if (SystemScreen.OpenCard is not null || Time.Scale == 0)
            return null;
        if (Application.IsPaused)
            return "The game stays in the background";
        if (Refs.Find<EngineController>() is not { } level || game.TopView is not { } view || TutorialProgress.IsPendingHere
            || UIViewNavigation.Instance.IsTopViewControllerBlocked || Refs.HintHelper.animationInProgress)
        {
            return null;
        }

        var isGameplay = view is GameDriver.Gameplay or "TutorialPopup";
        // The first matching arm wins: with building on behind a view and a cost of 700 against
        // 670, only the view is reported. A cost equal to the budget passes.
        return level switch
        {
            { IsSimulation: true } when isGameplay && game.Outcome != RunOutcome.Undecided => "A run has ended without an end screen",
            { IsSimulation: true } when !isGameplay && game.Outcome == RunOutcome.Undecided => "A run goes on behind a view",
            { IsUserInteractionEnabled: false, IsSimulation: false } when isGameplay => "Building stays off",
            { IsUserInteractionEnabled: true } when !isGameplay => "Building is on behind a view",
            { IsSimulation: false } when level.Bridge.cost > level.Bridge.maxTotalCost => "The bridge is over its budget",
            _ => null,
        };
    }
}
