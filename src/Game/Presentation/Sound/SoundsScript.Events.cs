/*
 * Turns the events of a level into sounds. Start subscribes to the bridge, the building input, the
 * test run and the finish and fail triggers, and the handlers call PlaySound or the engine's
 * methods. SimulationDidStart begins a run by starting the engine, and SimulationDidStopped ends
 * it and lifts the mute that a finish or a failure has set.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;

namespace Keltrava.Game.Presentation.Sound;

public sealed partial class SoundsScript
{
    /// <summary>A break or a creak is heard only after this many seconds without one of its kind.</summary>
    private const float QuietGap = 0.1f;

    /// <summary>At pitch 0 a clip would never end, and keep its player for good.</summary>
    private const float LowestPitch = 0.1f;

    private float lastSteelCreak = Time.Real;
    private float lastElementDestroy = Time.Real;
    private bool afterSplash;

    public void TutorialWasFinished() => LevelWasFinished();

    public void HintWasLoaded() => ListenToBridge();

    protected override void Start()
    {
        ListenToBridge();
        Refs.PhysicsEngine.BridgeReplaced += ListenToBridge;
        Refs.Find<TouchesInput>()!.ElementPlaced += ElementWasPlaced;
        Refs.EngineController.SimulationStarted += SimulationDidStart;
        Refs.EngineController.SimulationStopped += SimulationDidStopped;
        Refs.FinishOnTriggerEnterObserver.FinishColliderEnter += LevelWasFinished;
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithDelay += LevelWasFailed;
    }

    /// <summary>
    /// The time is renewed even when the answer is false, so a steady stream stays silent: with
    /// calls at 0, 0.06 and 0.12 seconds the third is refused, its gap being 0.06.
    /// </summary>
    private static bool EndsQuietGap(ref float lastTime)
    {
        var gap = Time.Real - lastTime;
        lastTime = Time.Real;
        return gap > QuietGap;
    }

    /// <summary>It may be the bridge already listened to, which must not be heard twice.</summary>
    private void ListenToBridge()
    {
        var bridge = Refs.EngineController.Bridge;
        bridge.ElementDestroyed -= ElementWasDestroyed;
        bridge.ElementDestroyed += ElementWasDestroyed;
        bridge.ElementStressChanged -= ElementStressWasChanged;
        bridge.ElementStressChanged += ElementStressWasChanged;
    }

    private void SimulationDidStart()
    {
        afterSplash = false;
        Refs.VehicleManager.Vehicle?.IntoWater += GotIntoWater;
        StartEngine(Refs.VehicleManager.vehicleName);
    }

    private void SimulationDidStopped()
    {
        engineRunAS.Stop();
        soundIsOff = false;
        StopRoutines(nameof(EnginePitchRaise));
    }

    private void ElementWasPlaced(Vector2 start, Vector2 end) => PlaySound(Clip("Sounds/place"), 1, Rng.Range(94, 100) / 100f, priority: 1);

    private void ElementWasDestroyed(Constraint part)
    {
        if (!EndsQuietGap(ref lastElementDestroy))
            return;

        if (part.materialConfig.type == ConstraintType.SteelCable)
            PlaySound(Clip("Sounds/steelRopeBreak"), 0.9f, 1, priority: 0);
        else
            PlaySound(Clip("Sounds/steelDestroyRev3"), 0.6f, 1, priority: 0);
    }

    private void ElementStressWasChanged(int stress, Constraint part)
    {
        if (!EndsQuietGap(ref lastSteelCreak))
            return;

        // The pitch rises with the stress: at 256 the first clip plays at 256 / 512 + 0.3 = 0.8
        // and the second at 1. At 0 the first still has 0.3, while the second needs LowestPitch.
        if (Rng.Range(0, 10) != 0)
            PlaySound(Clip("Sounds/metalCracksRev"), 0.7f, stress / 512f + 0.3f, priority: 3);
        else
            PlaySound(Clip("Sounds/metalQuek1"), 0.5f, MathF.Max(stress / 256f, LowestPitch), priority: 3);
    }

    private void GotIntoWater()
    {
        // Only the first splash of a run counts; SimulationDidStart clears the flag for the next.
        if (afterSplash)
            return;

        afterSplash = true;
        PlaySound(Clip("Sounds/waterSplash"), 0.5f, 1, priority: 1);
        EngineStop();
    }

    private void LevelWasFinished()
    {
        // The clip must start before SoundOff, which makes PlaySound refuse everything after it.
        // The engine's loop has its own player and is not muted by that, so it is faded out.
        PlaySound(Clip("Sounds/winNew"), 0.8f, 1, priority: 0);
        SoundOff();
        StartRoutine(VolumeDown(), nameof(VolumeDown));
    }

    private void LevelWasFailed()
    {
        // EngineStop comes first because its end clip also goes through PlaySound and would be
        // lost after SoundOff.
        EngineStop();
        PlaySound(Clip("Sounds/failNew"), 1, 1, priority: 0);
        SoundOff();
    }
}
