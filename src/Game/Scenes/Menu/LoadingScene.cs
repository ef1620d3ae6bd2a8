/*
 * Shows the destination while the next scene loads, with a bar that starts empty. The camera draws
 * only the GUI layer, so the whole tree is put on that layer at the end. Loading.sceneNameToLoad
 * must be set before Build, which reads it once to choose the picture.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Art;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.Menu;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>Composes the loading scene: a postcard of where the player is going, over a progress bar.</summary>
public static class LoadingScene
{
    private const float BarWidth = 420;

    public static void Build()
    {
        var camera = new Camera
        {
            IsMain = true,
            Orthographic = true,
            Layers = LayerMask.Of(Layers.GUI),
            Background = Palette.Ink,
            ShowsFog = false,
        };
        _ = new SceneObject("Camera", camera).At(0, 0, -100);

        var backdrop = new Sprite { Size = Screen.Size, Color = Color.Lerp(Palette.Ink, Palette.Blue, 0.5f), BottomColor = Palette.Ink };
        // The pivot sits at the bar's left end and the fill is shifted right by half its width, so
        // scaling the pivot in X grows the fill rightwards. At a scale of 0.5 it spans -210 to 0.
        var pivot = new SceneObject("Pivot", Widgets.Plate("Fill", BarWidth, 14, Palette.Gold).At(BarWidth / 2, 0)).At(-BarWidth / 2, 0);
        pivot.Transform.LocalScale = new Vector3(0, 1, 1);
        new SceneObject("Loading",
            new LoadingSceneScript(),
            new SceneObject("Backdrop", backdrop),
            Destination(LevelsConfiguration.GetLevelNumber(Loading.sceneNameToLoad)).At(0, 80),
            Widgets.Plate("ProgressBar", BarWidth + 10, 24, Palette.Scrim).At(0, -190).With(pivot),
            Widgets.Text("Label", "加载中…", 26, Palette.Sky).At(0, -238)).OnLayer(Layers.GUI);
    }

    private static SceneObject Destination(int level)
    {
        // A number below 1 belongs to no level and so has no stage to picture; the logo stands in.
        if (level < 1)
            return TitleScreen.Logo();
        var stage = GameState.GetLevelStage(level);
        return Widgets.Panel("Postcard", 300, 400).Rotated(0, 0, 3).With(
            Postcards.Picture("Picture", stage, 276, 310).At(0, 33),
            Widgets.Text("Name", $"{Stages.Name(stage)} · 第{level}关", 32).At(0, -160));
    }
}
