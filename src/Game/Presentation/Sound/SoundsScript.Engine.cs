/*
 * Runs the engine's sound on its own looping player. StartEngine picks the clips by the vehicle's
 * name and starts the loop, EngineStop ends it, and routines shift pitch or volume by a small step
 * each frame. The routines share engineRunAS and are started and stopped by method name.
 */
namespace Keltrava.Game.Presentation.Sound;

public sealed partial class SoundsScript
{
    private const float EngineVolume = 0.7f;

    private AudioSource engineRunAS = null!;
    private EngineSounds? engine;
    private bool engineOn = true;

    public void PlayEngineLoopSound(AudioClip? clip, float volume, float delay)
    {
        if (!SoundSwitch.IsOn)
            return;

        (engineRunAS.Clip, engineRunAS.Volume) = (clip, volume);
        engineRunAS.Play(delay);
        if (engine is { Revs: true })
            StartRoutine(EnginePitchRaise(), nameof(EnginePitchRaise));
    }

    /// <summary>Lets the engine's note fall as the vehicle brakes.</summary>
    public void PitchDownEngine()
    {
        if (engine is { Revs: true })
            StartRoutine(EnginePitchDown(), nameof(EnginePitchDown));
    }

    public void EngineStop()
    {
        engineRunAS.Stop();
        // The end clip sounds once per start, even if a splash and then a failed level both call
        // this.
        if (engineOn)
            PlaySound(Clip(engine?.End), EngineVolume, 1, priority: 2);
        engineOn = false;
    }

    private void StartEngine(string vehicleName)
    {
        engine = EngineSounds.For(vehicleName);
        // A fade or falling note left from the last run would keep lowering the values set below.
        StopRoutines(nameof(VolumeDown));
        StopRoutines(nameof(EnginePitchDown));
        PlaySound(Clip(engine?.Start), EngineVolume, 1, priority: 2);
        PlayEngineLoopSound(Clip(engine?.Run), EngineVolume, delay: 0.5f);
        engineOn = true;
    }

    private IEnumerator<Wait> EnginePitchRaise()
    {
        // The note drops from 1 to 0.7 in about 30 frames, then climbs to 1.4 in about 70.
        for (engineRunAS.Pitch = 1; engineRunAS.Pitch > 0.7f; engineRunAS.Pitch -= 0.01f)
            yield return Wait.EndOfFrame;
        for (; engineRunAS.Pitch < 1.4f; engineRunAS.Pitch += 0.01f)
            yield return Wait.EndOfFrame;
    }

    private IEnumerator<Wait> EnginePitchDown()
    {
        for (; engineRunAS.Pitch > 0.5f; engineRunAS.Pitch -= 0.02f)
            yield return Wait.EndOfFrame;
    }

    private IEnumerator<Wait> VolumeDown()
    {
        for (; engineRunAS.Volume > 0; engineRunAS.Volume = MathF.Max(0, engineRunAS.Volume - 0.01f))
            yield return Wait.EndOfFrame;
    }
}
