using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>Builds all that a level shows over its world.</summary>
public static class LevelInterface
{
    /// <summary>Call it last in a level's scene: the views look for the level's other parts.</summary>
    public static void Build()
    {
        Ui.Camera();
        new SceneObject("GUI Container").At(Ui.Centre with { Z = 1500 }).OnLayer(Layers.GUI);
        _ = new SceneObject("GameplayGUI", new GameplayGUIMainScript(),
            GameplayView.Build(), Messages.Tips(), EndScreenView.Build(), PauseView.Build(), HintViews.Hints(),
            OfferViews.UnlockLevel(), OfferViews.Store(), OfferViews.Rate(), LevelPopups.Build()).With(SettingsViews.Build());
        if (Scene.Name is TutorialProgress.FirstLevel or TutorialProgress.HintLevel)
            TutorialParts.Build(teachesBuilding: Scene.Name == TutorialProgress.FirstLevel);
    }
}
