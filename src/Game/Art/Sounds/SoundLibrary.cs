/*
 * Gathers the clips in two lists, those that loop and those that sound once, and registers them by
 * name. Register is the step that makes them available through Resources; a clip missing from both
 * lists is not registered here.
 */
using Keltrava.Game.Art.Sounds.Synthesis;

namespace Keltrava.Game.Art.Sounds;

/// <summary>Every clip of the game. A clip's name is its resource path, and none is synthesised before it is played.</summary>
public static class SoundLibrary
{
    /// <summary>A trot in the snow, with the harness bells shaken at each step.</summary>
    private static readonly AudioClip Sleigh = Recipe.Loop("Sounds/santaSound", 3.2f, overhang: 0.6f, 0.45f, mix =>
    {
        // Sixteen steps of 0.2 seconds fill the 3.2 seconds exactly, so the trot keeps its beat
        // across the seam. Even steps are louder and higher.
        for (var step = 0; step < 16; step++)
        {
            mix.Add(Instruments.SleighBells(step), step % 2 == 0 ? 1 : 0.55f, at: step * 0.2f);
            mix.Add(new Signal(0.15f).Ring(step % 2 == 0 ? 330 : 270, 1, 0.016f).Ring(690, 0.4f, 0.008f), 0.4f, at: step * 0.2f);
        }
    });

    /// <summary>
    /// Static members are initialised in the order they are written, so Sleigh must stay above this
    /// list or its entry would be null.
    /// </summary>
    public static IReadOnlyList<AudioClip> Loops { get; } =
    [
        Tunes.Menu, Tunes.City, Tunes.Waterfall, Tunes.Canyon, Tunes.Mountains, Tunes.Winter, Ambience.Falls, Sleigh,
        Motor.Truck.Running("Sounds/truckEngineRun"), Motor.Car.Running("Sounds/engineRun2"), Motor.Suv.Running("Sounds/engineRun3"),
    ];

    /// <summary>
    /// The motors' names follow no common numbering, so each is spelt out.
    /// </summary>
    public static IReadOnlyList<AudioClip> OneShots { get; } =
    [
        Foley.ButtonClick, Foley.Click, Foley.Place, Foley.WrongPlace, Foley.Punch, Foley.WoodBreak, Foley.BeamBreak, Foley.CableBreak,
        Foley.WoodCreak, Foley.MetalCreak, Foley.MetalSqueak, Foley.BigSplash, Foley.SmallSplash, Tunes.Win, Tunes.Fail,
        Motor.Truck.Starting("Sounds/truckEngineStart"), Motor.Truck.Stopping("Sounds/truckEngineEnd"),
        Motor.Car.Starting("Sounds/engineStart2"), Motor.Car.Stopping("Sounds/engineEnd2"),
        Motor.Suv.Starting("Sounds/engineStart4"), Motor.Suv.Stopping("Sounds/engineEnd3"),
    ];

    public static void Register()
    {
        // The callback returns the clip held in the list, so repeated calls yield the same object.
        foreach (var clip in Loops.Concat(OneShots))
            Resources.Register(clip.Name, () => clip);
    }
}
