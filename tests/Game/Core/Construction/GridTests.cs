/*
 * Checks the helpers shown around the drawing area: the grid behind the bridge and the magnifier
 * window. The grid tests open a level, press the grid button and look for the GridHigh or GridLow
 * object that should be in the scene. The style is kept in the preference GridId, so it can
 * outlive a restart. The magnifier test opens no level and puts together the few objects it needs.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Legacy;
using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Tests.Core.Construction;

public sealed class GridTests
{
    [Fact]
    public void The_style_cycles_through_hidden_is_remembered_and_is_gone_during_a_run()
    {
        using var game = GameDriver.InLevel();
        AssertShown(style: 4);

        game.Tap("RightPanel/Grid");
        game.Restart();
        game.WaitForLevel();
        // The press moved the style from 4 to the hidden one, and the restart must not bring back
        // the style shown at first.
        Assert.Null(Scene.Find("GridHigh"));

        game.Tap("RightPanel/Grid");
        Refs.EngineController.StartSimulation();
        Assert.Null(Scene.Find("GridHigh"));
        Refs.EngineController.StopSimulation();
        AssertShown(style: 1);

        static void AssertShown(int style)
        {
            var sheet = Scene.Find("GridHigh")!;
            var material = sheet.Require<MeshRenderer>().Material;
            Assert.Same(Resources.Require<Material>(GridController.MaterialPath(style)), material);
            // Turns the world origin into a texture coordinate: the sheet's local range is centred
            // on 0, hence the added half. A whole number means that the pattern repeats exactly
            // there, which keeps the grid aligned with the origin.
            var atOrigin = (sheet.Transform.ToLocal(Vector3.Zero).XY() + new Vector2(0.5f)) * material.TextureScale + material.TextureOffset;
            Assert.InRange(Vector2.Distance(atOrigin, Vector2.Round(atOrigin)), 0, 1e-4f);
        }
    }

    [Fact]
    public void At_the_lowest_quality_the_button_switches_the_plain_grid_and_moves_on_the_style_unstored()
    {
        using var game = GameDriver.InLevel();

        QualityController.Instance.SetQuality((int)Quality.VeryLow);
        Assert.Null(Scene.Find("GridHigh"));
        Assert.NotNull(Scene.Find("GridLow"));

        game.Tap("RightPanel/Grid");
        Assert.Null(Scene.Find("GridLow"));
        Assert.False(Preferences.HasKey("GridId"));

        // The style went on from 4 to 0, no grid, and the next press shows style 1.
        QualityController.Instance.SetQuality((int)Quality.High);
        Assert.Null(Scene.Find("GridHigh"));
        game.Tap("RightPanel/Grid");
        Assert.Same(Resources.Require<Material>(GridController.MaterialPath(1)), Scene.Find("GridHigh")!.Require<MeshRenderer>().Material);
        Assert.Equal(1, Preferences.GetInt("GridId"));
    }

    /// <summary>
    /// Disabling wins over the side: with both set, the window stands at the left corner's 21.6
    /// plus 100000, far outside the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 21.6f)]
    [InlineData(1, 0, 1028)]
    [InlineData(1, 1, 100021.6f)]
    public void The_magnifier_takes_the_chosen_corner_or_leaves_the_screen(int onTheRight, int disabled, float left)
    {
        using var run = new RunDriver();
        // The preferences are set before the controller exists, so it finds them whenever it reads
        // them.
        Preferences.SetInt("previewSideIsRight", onTheRight);
        Preferences.SetInt("underFingerPreviewIsDisabled", disabled);
        var guiCamera = new SceneObject("GUICamera").Add(new Camera { Orthographic = true });
        var frame = new SceneObject("ZoomCameraFrame");
        var magnifier = new SceneObject("Magnifier", new Camera(), new ZoomCameraController());

        magnifier.Require<ZoomCameraController>().Show();

        var window = magnifier.Require<Camera>().PixelRect;
        Assert.Equal(left, window.X, 0.01f);
        Assert.True(frame.Active);
        // The frame belongs to another camera, so its centre is projected to the screen before it
        // is compared with the window's centre, to about one pixel.
        Assert.InRange(Vector2.Distance(window.Center, guiCamera.WorldToScreen(frame.Transform.Position).XY()), 0, 1.01f);
    }
}
