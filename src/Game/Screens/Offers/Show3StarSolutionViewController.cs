using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Offers the three-star solution after a run with fewer stars.</summary>
public sealed class Show3StarSolutionViewController() : BeforeEndScreenViewController(followsFailure: false)
{
    protected override void Accept() => Navigation.Replace(Views.hintsViewController, new ViewData { ["where"] = "3 Start solution popup" });
}
