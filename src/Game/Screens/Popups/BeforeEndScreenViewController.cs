using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Screens.Popups;

/// <summary>A question that comes before the end screen. No, like the back key, goes on to it.</summary>
public abstract class BeforeEndScreenViewController(bool followsFailure) : LevelView
{
    protected override void GoBack() => GoToEndScreen();

    protected abstract void Accept();

    protected override void OnCreate()
    {
        Bind("Content/Yes", IfOnTop(Accept));
        Bind("Content/No", GoToEndScreen);
        ShowAnimationDidStart += _ => engineController.IsUserInteractionEnabled = false;
    }

    protected void GoToEndScreen() => Navigation.Replace(Views.endScreenViewController, EndScreenViewController.Result(followsFailure));
}
