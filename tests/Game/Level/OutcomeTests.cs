/*
 * Checks what follows the end of a run: stars, unlocked levels, the end screen or the request for
 * a rating, and a failure's delay. Some tests let the vehicle drive, others move it straight into
 * a zone through PutVehicle, which needs a run that has already started. The order of events is
 * caught by handlers on the finish and fail observers, so these are attached before the run
 * begins.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Tests.Level;

public class OutcomeTests
{
    private const string RunButton = "LeftPanel/Start";
    private const string EndScreen = "EndScreenView";

    private static readonly Vector3 InTheRiver = new(-4, -12, 0);
    private static readonly Vector3 OnTheFarBank = new(20, 0, 0);

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_finish_stores_the_stars_for_the_cost_and_opens_the_next_level(bool withSpareStrut, int stars)
    {
        using var game = GameDriver.InLevel(1);
        game.DrawTutorialTruss();
        // The strut is not needed to cross; it only raises the cost enough to lose the third star.
        if (withSpareStrut)
            game.DrawElement(new Vector2(-6, 0), new Vector2(-6, 3));

        game.TestBridge();

        Assert.Equal(stars, ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(1, GameMode.NormalMode));
        Assert.True(ProgressController.IsLevelAvailable(2, GameMode.NormalMode));
        // Progress is kept per mode, so a finish in normal mode opens nothing in hard mode.
        Assert.False(ProgressController.IsLevelAvailable(2, GameMode.HardMode));
    }

    [Theory]
    [InlineData(RunOutcome.Finished)]
    [InlineData(RunOutcome.Failed)]
    public void The_first_zone_reached_decides_the_run(RunOutcome first)
    {
        using var game = GameDriver.InLevel(1);
        List<RunOutcome> reported = [];
        Refs.FinishOnTriggerEnterObserver.FinishColliderEnter += () => reported.Add(RunOutcome.Finished);
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithoutDelay += () => reported.Add(RunOutcome.Failed);
        // The other zone comes second and the first one again third, so a later zone may neither
        // change the result nor report it twice.
        Vector3[] places = first == RunOutcome.Finished ? [OnTheFarBank, InTheRiver, OnTheFarBank] : [InTheRiver, OnTheFarBank, InTheRiver];
        game.Tap(RunButton);

        foreach (var place in places)
            PutVehicle(game, place);
        // Four seconds outlast the 2.5 seconds that a failure waits before its end screen.
        game.Run(4);

        Assert.Equal([first], reported);
        Assert.Equal(EndScreen, game.TopView);
        Assert.Equal(first == RunOutcome.Finished, ProgressController.IsLevelAvailable(2, GameMode.NormalMode));
    }

    [Fact]
    public void A_failure_opens_the_end_screen_after_its_delay_and_the_next_run_can_fail_again()
    {
        using var game = GameDriver.InLevel(1);
        var (failedAt, delays) = (0f, new List<float>());
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithoutDelay += () => failedAt = Time.Game;
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithDelay += () => delays.Add(Time.Game - failedAt);

        game.TestBridge();
        game.PressBack(leadsTo: "GameplayButtonsView");
        // The failed vehicle has to be gone before the second run, which must then report its own
        // failure with the same delay.
        Assert.Empty(Refs.VehicleParent.Children);
        game.TestBridge();

        // Rounded to one decimal, because the delay can only end on a step of the game.
        Assert.Equal([2.5f, 2.5f], delays.Select(delay => MathF.Round(delay, 1)));
    }

    [Fact]
    public void The_first_finish_of_the_fifth_level_asks_for_a_rating_in_place_of_the_end_screen()
    {
        using var game = GameDriver.InLevel(5);
        game.Tap(RunButton);

        PutVehicle(game, OnTheFarBank with { X = 50 });

        game.AwaitView(Refs.GameplayGUIMainScript.rateMePopupViewController.Object.Name);
        // The stored mark records that the request has been shown.
        Assert.Equal("TRUE", Preferences.GetString("popup_was_showed"));
    }

    [Fact]
    public void A_run_whose_vehicle_is_missing_says_so_and_can_be_stopped()
    {
        using var game = GameDriver.InLevel(1);
        Refs.VehicleManager.vehicleName = "Zeppelin";

        game.Tap(RunButton);
        game.Run(1);
        // The same button stops the run, which has to work even though no vehicle was made.
        game.Tap(RunButton);

        Assert.False(Refs.EngineController.IsSimulation);
        Assert.Contains(game.Errors, error => error.Contains("Zeppelin"));
    }

    /// <summary>
    /// Moves all bodies of the vehicle by the same distance, so that its body lands on the place
    /// while wheels and other parts keep their positions to it and the joints are not torn. The
    /// short run afterwards lets the physics notice the zone.
    /// </summary>
    private static void PutVehicle(GameDriver game, Vector3 place)
    {
        var vehicle = Refs.VehicleManager.Vehicle!.Object;
        var shift = place - vehicle.Child("Vehicle/body").Transform.Position;
        foreach (var body in vehicle.GetAllInChildren<RigidBody>())
            body.Transform.Position += shift;
        game.Run(0.1);
    }
}
