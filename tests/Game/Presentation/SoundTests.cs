/*
 * Plays levels through GameDriver and checks which sounds result. Most tests attach an Ear, which
 * looks at the audio sources late in each frame and lists the effects that have newly begun.
 * Because it only looks once a frame, a test steps the game after an action before reading the
 * list. Music and the engine's pitch are read from their audio sources directly, as the Ear takes
 * only clips under "Sounds/".
 */
using Keltrava.Game.Art.Sounds;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Sound;

namespace Keltrava.Game.Tests.Presentation;

public class SoundTests
{
    [Theory]
    [InlineData(1, GameMode.NormalMode, "truckEngineStart truckEngineRun truckEngineEnd")]
    [InlineData(1, GameMode.EasyMode, "engineStart4 engineRun3 engineEnd3")]
    [InlineData(9, GameMode.NormalMode, "truckEngineStart truckEngineRun truckEngineEnd waterfall")]
    [InlineData(2, GameMode.EasyMode, "engineStart2 engineRun2 engineEnd2")]
    [InlineData(33, GameMode.NormalMode, "santaSound")]
    public void A_drive_into_the_water_plays_each_of_its_sounds_once(int level, GameMode mode, string sounds)
    {
        using var game = GameDriver.InLevel(level, mode);
        var ear = new SceneObject("Ear").Add<Ear>();

        game.StartRun();
        game.RunUntil(() => ear.Heard.Contains("failNew"));

        // Sorting both sides leaves the order open but keeps duplicates, so a sound played twice
        // fails the test. Level 33, for instance, must give exactly failNew, santaSound and
        // waterSplash once the clicks are dropped.
        Assert.Equal($"{sounds} waterSplash failNew".Split().Order(), ear.Heard.Where(name => name != "click1").Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Building_breaking_and_winning_are_heard_unless_the_sound_is_off(bool isOn)
    {
        using var game = GameDriver.InLevel(prepare: () => SoundSwitch.IsOn = isOn);
        var ear = new SceneObject("Ear").Add<Ear>();
        game.DrawRoad();
        game.StartRun();
        // The first run lasts until fewer than two road parts are left, which makes the breaking
        // sound due; the step after it lets the Ear notice it before the simulation is stopped.
        game.RunUntil(() => game.Bridge.constraints.Count(part => part.isRoad) < 2);
        game.Step();
        Refs.EngineController.StopSimulation();
        game.Run(1);
        game.DrawTutorialTruss();
        game.StartRun();
        game.RunToOutcome();
        game.Step();

        string[] expected = ["place", "steelDestroyRev3", "winNew"];
        // Intersect yields distinct names in the order they were first heard, so this checks that
        // placing, breaking and winning come in that order and ignores other effects. With the
        // sound off the whole list must be empty.
        Assert.Equal(isOn ? expected : [], isOn ? ear.Heard.Intersect(expected) : ear.Heard);
        // Intersect hides repeats, so the breaking sound is counted separately.
        Assert.True(ear.Heard.Count(name => name == "steelDestroyRev3") <= 1);
    }

    [Fact]
    public void A_removal_is_heard_after_an_undo_too()
    {
        using var game = GameDriver.InLevel();
        game.DrawRoad();
        Refs.EngineController.Undo();
        // The Ear joins only after the undo, so drawing and undoing cannot supply the sound that
        // the removal has to make.
        var ear = new SceneObject("Ear").Add<Ear>();

        game.DoubleTap(new(-3, 0));
        game.Step();

        Assert.Contains("steelDestroyRev3", ear.Heard);
    }

    [Fact]
    public void A_strained_bridge_creaks_and_the_engine_revs_up_and_winds_down_at_the_finish()
    {
        using var game = GameDriver.InLevel();
        var (ear, engine) = (new SceneObject("Ear").Add<Ear>(), Scene.Find("/Main")!.Require<AudioSource>());
        game.DrawTutorialTruss();
        game.StartRun();
        var (road, push) = (game.Bridge.constraints.First(part => part.isRoad), 0f);
        game.Bridge.isStressCheckingEnabled = false;

        // The captured push grows by 0.02 at each check, so the load on the road rises steadily,
        // to 1.0 at the fiftieth, until a clip whose name starts with "metal" is heard.
        game.RunUntil(() =>
        {
            MapObject.PushDown(road, wheelX: 0, push += 0.02f);
            return ear.Heard.Exists(name => name.StartsWith("metal"));
        }, timeout: 4);
        // The order matters: the engine must reach its high pitch during the drive, before the
        // finish, and only then fall to a low pitch and zero volume.
        game.RunUntil(() => engine.Pitch >= 1.4f, timeout: 2);
        game.RunUntil(() => game.Outcome == RunOutcome.Finished);
        game.RunUntil(() => engine is { Pitch: <= 0.5f, Volume: 0 }, timeout: 2);
    }

    [Fact]
    public void With_all_players_busy_only_a_more_important_sound_is_heard()
    {
        using var game = GameDriver.InLevel();
        var (sounds, ear) = (Scene.Find<SoundsScript>()!, new SceneObject("Ear").Add<Ear>());
        // Fills the players with sounds of priority 3, so that the two requests below find none
        // free.
        for (var i = 0; i < SoundsScript.AudioSourceSize; i++)
            sounds.PlaySound(Foley.MetalCreak, 1, 1, priority: 3);

        sounds.PlaySound(Foley.MetalSqueak, 1, 1, priority: 3);
        sounds.HitElem();
        game.Step();

        // The squeak has the same priority as the creaks and is dropped, while the punch takes
        // over one player. That creak is replaced before the Ear's first look, which leaves seven
        // of them.
        Assert.Equal(["punch", .. Enumerable.Repeat("metalCracksRev", 7)], ear.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_music_object_changes_its_track_with_the_world_and_starts_it_anew(bool isOn)
    {
        using var game = GameDriver.InLevel(7, prepare: () => SoundSwitch.IsOn = isOn);
        (int Level, string Track)[] visits =
            [(8, "cityAmbient"), (9, "waterfallAmbientNew"), (24, "canyonAmbient"), (25, "mountainsAmbient"), (33, "waterfallAmbient")];
        foreach (var (level, track) in visits)
        {
            // Playing for a moment before each load moves the old track on, so a position within
            // 0.1 afterwards shows a fresh start. With the sound off there may be no voice, and
            // the position counts as 0.
            game.Run(0.2);
            Scene.Load(LevelsConfiguration.LevelName(level));
            game.Step();

            // Assert.Single fails if a level load leaves a second music object beside the first.
            var source = Assert.Single(Scene.FindAll<Music>()).Object.Require<AudioSource>();
            Assert.Equal(($"Music/{track}", isOn), (source.Clip!.Name, source.IsPlaying));
            Assert.InRange(source.Voice?.Position ?? 0, 0, 0.1f);
        }
    }

    /// <summary>Notes each playing of a sound effect.</summary>
    private sealed class Ear : Component
    {
        /// <summary>
        /// Voices already noted. Add returns false for a known voice, so an effect that lasts many
        /// frames is listed once, while a new voice with the same clip is listed again.
        /// </summary>
        private readonly HashSet<Voice> known = [];

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Sources without a voice fall out at OfType, and the prefix is cut off, so
        /// "Sounds/failNew" is listed as "failNew".
        /// </summary>
        protected override void LateUpdate() => Heard.AddRange(Scene.FindAll<AudioSource>().Select(source => source.Voice).OfType<Voice>()
            .Where(voice => voice.Clip.Name.StartsWith("Sounds/") && known.Add(voice))
            .Select(voice => voice.Clip.Name["Sounds/".Length..]));
    }
}
