/*
 * Holds the weighted table of moves from which the random player draws, and the moves themselves.
 * MakeMove weighs each move by the present state, makes one, and then lets the game run on for a
 * random while. The moves send their input through Do, which records them and checks the game
 * afterwards. Chance comes from the one random field, so a draw added, dropped or reordered makes
 * a seed play another game.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Driver.Monkeys;

public sealed partial class Monkey
{
    /// <summary>
    /// Awkward input for text fields: a negative number, a non-Latin character, separators, markup,
    /// and 99999999999, which is too large for a 32-bit integer.
    /// </summary>
    private static readonly string[] Texts = ["0", "-1", "TRUE", "桥", "a;b:c", "../x", "<&\"", "99999999999", "NaN"];

    /// <summary>
    /// False also where there is no engine controller, because the pattern does not match null.
    /// </summary>
    private static bool CanBuild =>
        SystemScreen.OpenCard is null && Refs.Find<EngineController>() is { IsUserInteractionEnabled: true, IsSimulation: false };

    /// <summary>
    /// Turns false as soon as a zone decides the run, even if the simulation goes on.
    /// </summary>
    private bool IsWatchingRun => Refs.Find<EngineController>() is { IsSimulation: true } && Game.Outcome == RunOutcome.Undecided;

    /// <summary>
    /// Each read draws a new point, up to ten pixels outside the screen, so a caller that needs the
    /// same point twice has to keep it.
    /// </summary>
    private Vector2 Anywhere => new(random.Next(-10, Screen.Width + 10), random.Next(-10, Screen.Height + 10));

    private void MakeMove()
    {
        Game.App.MakeCurrent();
        (int Weight, Action Make)[] moves =
        [
            (200, PressControl),
            (30, Hammer),
            (30, () => Do("Escape", Game.PressBack)),
            (20, TapAnywhere),
            (15, DragAnywhere),
            (10, HoldAcrossAnotherMove),
            (10, () => Do("wheel", () => Game.TurnWheel(Anywhere, random.Next(-6, 7)))),
            (8, Type),
            (8, () => Do("minimise", () => Game.GoToBackground(random.Pick([0.1, 6, 45, 700, 90_000])))),
            (3, () => Do("change the frame rate", () => Game.FrameRate = random.Pick([9, 24, 30, 30, 60, 60]))),
            (3, GoHome),
            (1, Restart),
            (habitat == Habitat.Default ? 0 : 2, DragThroughCorners),
            (habitat == Habitat.Default ? 0 : 1, TapCorners),
            (IsToolOpen ? 50 : 0, () => PutToolAway()),
            (CanBuild ? 120 : 0, DrawElement),
            (CanBuild ? 20 : 0, RemoveElement),
            (CanBuild ? 40 : 0, TestBridge),
            (CanBuild && Game.TopView == GameDriver.Gameplay && Game.Bridge.cost == 0 ? 150 : 0, Solve),
            (CanBuild && TutorialProgress.IsPendingHere ? 400 : 0, FollowHand),
            (IsWatchingRun ? 200 : 0, () => Do("watch", () => Game.TryRunUntil(() => !IsWatchingRun, random.NextDouble() * 8))),
        ];
        var roll = random.Next(moves.Sum(move => move.Weight));
        // Takes weights off the roll until it falls below zero. A roll of 215 becomes 15 after
        // PressControl and -15 after Hammer, so Hammer is made. A weight of 0 leaves the roll as
        // it was, not negative, so such a move is never chosen.
        moves.First(move => (roll -= move.Weight) < 0).Make();

        // Mostly it waits for a view to come, as a player does; but faults hide in the frames of a transition.
        if (random.Next(3) > 0)
            AwaitRest();
        // Three picks in eight add no time, so that the next move can follow at once; one time in
        // 25 a further 3.5 seconds pass.
        Game.Run(random.Pick([0, 0, 0, 0.05, 0.1, 0.2, 0.2, 0.6]) + (random.Next(25) == 0 ? 3.5 : 0));
        if (Game.App.ExitCode is not null)
            Restart();
    }

    /// <summary>The less used of two, so that a button deep in the game gets its turn.</summary>
    private Control? ChooseControl()
    {
        if (Control.OnScreen() is not [_, ..] controls)
            return null;
        var (one, other) = (random.Pick(controls), random.Pick(controls));
        // A tie goes to the first. With counts of 3 and 1 the second is chosen and its count
        // becomes 2, whether or not the caller then presses it.
        var chosen = presses.GetValueOrDefault(one.Name) <= presses.GetValueOrDefault(other.Name) ? one : other;
        presses[chosen.Name] = presses.GetValueOrDefault(chosen.Name) + 1;
        return chosen;
    }

    private void Press(Control control) => Do($"tap {control.Name}", () => Game.Tap(control.Place));

    private void PressControl()
    {
        if (ChooseControl() is { } control)
            Press(control);
    }

    /// <summary>A double click, or two buttons of one view, the second before the first has had its effect.</summary>
    private void Hammer()
    {
        if (ChooseControl() is not { } first || ChooseControl() is not { } other)
            return;
        // Both places were settled before this press, so the second lands where its control stood
        // then, even if the view changes in the zero to five frames between.
        Press(first);
        Game.Step(random.Next(6));
        Press(random.Pick([first, other]));
    }

    private void TapAnywhere()
    {
        var place = Anywhere;
        Press(new Control($"{place}", place));
    }

    private void DragAnywhere()
    {
        var (from, to) = (random.Next(2) == 0 && ChooseControl() is { } control ? control.Place : Anywhere, Anywhere);
        Do($"drag from {from} to {to}", () => Game.Drag(from, to, random.Next(1, 12)));
    }

    private void HoldAcrossAnotherMove()
    {
        var control = CanBuild && random.Next(2) == 0 ? new Control("a joint", Game.OnScreen(AnyJoint())) : ChooseControl();
        if (control is not { } held)
            return;
        // The press stays down until the release at the end, so nothing may return in between, or
        // later moves would start with it held.
        Do($"hold {held.Name}", () => Game.Press(held.Place));
        if (random.Next(2) == 0)
            Do("move away", () => Game.MoveTo(Anywhere));
        if (random.Next(2) == 0)
            Do("Escape", Game.PressBack);
        else
            Do("minimise", () => Game.GoToBackground(10));
        Game.Run(random.NextDouble());
        Do("release", Game.Release);
    }

    private void Type()
    {
        var (text, key) = (random.Pick(Texts), random.Pick([.. Enum.GetValues<Key>().Except([Key.Back])]));
        Do($"type {text}", () => Game.Type(text));
        Do($"{key}", () => Game.PressKey(key));
    }

    private void Restart()
    {
        // The settings have to be in place before the restart that uses them. Of the spans below,
        // 24 * 40 hours is forty days, and -30 is negative.
        Game.NextSettings = habitat.Draw(random).Settings;
        Do("restart", () => Game.Restart(TimeSpan.FromHours(random.Pick([0, 1, 25, 24 * 40, -30]))));
    }

    /// <summary>
    /// Needs at least one joint, as Pick throws on an empty list; the moves that use it are made
    /// only while CanBuild holds.
    /// </summary>
    private Vector2 AnyJoint() => random.Pick(Game.Bridge.particlePoints).vOriginalPos;

    private void DrawElement()
    {
        var from = AnyJoint();
        // One time in three it aims at a joint, which can be the same one. Otherwise it goes up to
        // five grid steps sideways and three up or down, and both can be zero.
        Draw(from, random.Next(3) == 0 ? AnyJoint() : from + new Vector2(random.Next(-5, 6), random.Next(-3, 4)) * BridgeLayout.GridStep);
    }

    private void Draw(Vector2 from, Vector2 to) => Do($"draw from {from} to {to}", () => Game.DrawElement(from, to));

    private void RemoveElement()
    {
        if (Game.Bridge.constraints is [_, ..] elements && random.Pick(elements) is var element)
            Remove(element.pp1.vOriginalPos, element.pp2.vOriginalPos);
    }

    private void Remove(Vector2 from, Vector2 to) => Do($"double tap between {from} and {to}", () => Game.DoubleTap((from + to) / 2));

    private void TestBridge()
    {
        if (Control.Named("LeftPanel/Start") is { } start)
            Press(start);
    }

    private void Solve()
    {
        // The driver presses the materials' buttons, which have to be in their places.
        Game.Run(0.5);
        // The wait may have ended the building, changed the view or begun a tutorial, so the
        // table's conditions are asked again. Without hints DrawSolution would throw.
        if (!CanBuild || Game.TopView != GameDriver.Gameplay || TutorialProgress.IsPendingHere
            || !HintHelper.HasHints(GameState.CurrentLevel, GameModeHelper.currentMode))
        {
            return;
        }
        Do("draw a solution", () => Game.DrawSolution(threeStars: random.Next(2) == 0));
        TestBridge();
        Do("watch", () => Game.TryRunUntil(() => !IsWatchingRun, random.NextDouble() * 40));
    }

    private void FollowHand()
    {
        if (Scene.Find<Tutorial>() is not { IsTutorial: true } tutorial)
            return;
        // The steps up to the number of elements draw one, and a later step removes one: with
        // three elements, step 3 draws and step 4 removes.
        if (tutorial.tutorialStep <= Tutorial.Elements.Count)
            Draw(tutorial.enabledStartCoord, tutorial.enabledEndCoord);
        else
            Remove(tutorial.enabledStartCoord, tutorial.enabledEndCoord);
    }
}
