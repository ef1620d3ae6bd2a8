using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Sound;

/// <summary>Plays the looped sound on its object during a test run.</summary>
public sealed class waterfallSound : Component
{
    protected override void Start()
    {
        var player = Object.Require<AudioSource>();
        Refs.EngineController.SimulationStopped += player.Stop;
        Refs.EngineController.SimulationStarted += () =>
        {
            if (SoundSwitch.IsOn)
                player.Play();
        };
    }
}
