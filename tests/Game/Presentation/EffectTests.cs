/*
 * Checks two effect services under simulated time: the pool of break effects, and screenshots from
 * request to saved file. The pool runs in a bare scene, while screenshots need a level with a main
 * camera.
 */
using Keltrava.Game.Art.Effects;
using Keltrava.Game.Presentation.Effects;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Screenshots;

namespace Keltrava.Game.Tests.Presentation;

public class EffectTests
{
    [Theory]
    [InlineData(Quality.Low, 0)]
    [InlineData(Quality.High, 3)]
    public void Breaks_get_effects_while_the_pool_lasts_and_it_fills_again(Quality quality, int expected)
    {
        using var run = new RunDriver();
        SceneQualityController.DeviceQuality = quality;
        var manager = new SceneObject("Effects").Add(new BridgeEffectsManager(new Template(BreakEffect.Build), 3));
        run.Step();
        for (var round = 0; round < 2; round++)
        {
            // Four breaks compete for a pool of three. Each stands at its own X, so the positions
            // 0, 1, 2 found below show that the fourth was dropped.
            for (var i = 0; i < 4; i++)
                manager.PlaceEffectForBreakingBridgePart(new SceneObject("SteelCable").At(i, 0));
            run.Step(2);

            var playing = Scene.FindAll<BridgeEffectScript>();
            Assert.Equal(Enumerable.Range(0, expected), playing.Select(effect => (int)effect.Transform.Position.X));
            Assert.All(playing, effect => Assert.False(effect.Object.Child("Sparks").GetInChildren<ParticleSystem>()!.Particles.IsEmpty));
            // After 3.1 s the effects have ended and returned to the pool; the second round fails
            // if any was not released.
            run.Run(3.1);
            Assert.Empty(Scene.FindAll<BridgeEffectScript>());
        }
    }

    [Fact]
    public void A_frame_s_requests_give_one_screenshot_which_is_saved_over_the_last_and_dropped_with_its_scene()
    {
        using var game = GameDriver.InLevel();
        var (capture, fieldOfView) = (ScreenshotCapture.Instance, Camera.Main!.FieldOfView);
        List<Vector2> sizes = [];
        string? saved = null;
        capture.ScreenShotCaptured += shot => sizes.Add(shot.Size);
        capture.ScreenShotSavedToPNG += path => saved = path;
        DataFolder.WriteText(ScreenshotCapture.FileName, "old");

        capture.TakeScreenShotUsingMainCamera(64, 48);
        // Requests within a frame merge: the later width 32 replaces 64, while a height of 0
        // leaves the earlier 48, giving one shot of 32 by 48.
        capture.TakeScreenShotUsingMainCamera(32, 0);
        game.Step(2);
        capture.SaveLastScreenshotToPNG();
        // Saving finishes in a later frame, so the path is awaited before the file is read.
        game.RunUntil(() => saved is not null, timeout: 1);

        Assert.Equal([new Vector2(32, 48)], sizes);
        Assert.Equal(sizes[0], Texture.Decode(File.ReadAllBytes(saved!))!.Size);
        Assert.Equal(fieldOfView, Camera.Main.FieldOfView);

        // Reloading discards the held shot, so saving now reports an error instead of writing the
        // picture again.
        Scene.Load(Scene.Name);
        game.Step();
        capture.SaveLastScreenshotToPNG();
        Assert.StartsWith("Nothing to save", game.Errors.Last());
    }
}
