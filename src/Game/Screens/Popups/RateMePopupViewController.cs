namespace Keltrava.Game.Screens.Popups;

/// <summary>Asks for a rating after a completed level.</summary>
public sealed class RateMePopupViewController() : BeforeEndScreenViewController(followsFailure: false)
{
    protected override void Accept()
    {
        Facade.ShowRateThisApp();
        GoToEndScreen();
    }
}
