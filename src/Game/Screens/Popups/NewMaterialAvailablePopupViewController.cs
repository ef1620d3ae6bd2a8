/*
 * Switches on the steel or the cables content according to the show data, and turns off the
 * engine's user interaction as the popup starts to show. The button and the back action both leave
 * through Proceed, which hands the material on to the gameplay view.
 */
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Views;
using static Keltrava.Game.Screens.Popups.NewMaterialAvailableHelper;

namespace Keltrava.Game.Screens.Popups;

/// <summary>Introduces steel or cables, and then makes way for the gameplay interface.</summary>
public sealed class NewMaterialAvailablePopupViewController : LevelView
{
    /// <summary>
    /// A missing, non-string or unknown value gives null: neither content is switched and Proceed
    /// passes on empty data.
    /// </summary>
    private string? Material => ShowData(NewMaterialAvailableHelper.Key) is string material and (Steel or Cables) ? material : null;

    protected override void GoBack() => Proceed();

    protected override void OnCreate()
    {
        Bind("Content/Ok", Proceed);
        ShowAnimationDidStart += _ =>
        {
            engineController.IsUserInteractionEnabled = false;
            if (Material is not null)
                Object.ShowEither(Material == Steel, "Content/Steel", "Content/Cables");
        };
    }

    private void Proceed() =>
        Navigation.Replace(Views.gameplayGUI, Material is null ? [] : new ViewData { [NewMaterialAvailableHelper.Key] = Material });
}
