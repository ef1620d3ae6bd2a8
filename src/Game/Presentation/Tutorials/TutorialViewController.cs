/*
 * Lies over the level's gameplay view as a popup: Tutorial sets its text and moves its Content,
 * while back presses are passed on to the gameplay view.
 */
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Popups;

namespace Keltrava.Game.Presentation.Tutorials;

/// <summary>The tutorial's popup, which lies over the gameplay interface without covering it.</summary>
public sealed class TutorialViewController : LevelView
{
    public SceneObject Content => field ??= Object.Child("Content");

    public Label textLesson => field ??= Content.Require<Label>("Text");

    public override void HandleBackButton()
    {
        Log.Info("TootorialViewControler HandleBackButton:" + Views.gameplayGUI);
        Views.gameplayGUI.HandleBackButton();
    }

    protected override void Start()
    {
        var teachesBuilding = Scene.Name == TutorialProgress.FirstLevel;
        var skipBS = Bind("Content/Skip", () => Open(Object.Parent!.Require<SkipTutorialViewController>("SkipTutorial")));
        skipBS.Object.Active = teachesBuilding;
        // When the recover animation starts, the engine is set to take input on the first level
        // and to ignore it on the hint level.
        RecoverAnimationDidStart += _ => engineController.IsUserInteractionEnabled = teachesBuilding;
    }
}
