/*
 * Fills the label as each show animation starts; without a value the old text stays, and a value
 * that is not a string empties it.
 */
namespace Keltrava.Game.Screens.Popups;

/// <summary>Shows the "Text" of its show data.</summary>
public sealed class GeneralInfoPopupViewController : NoticeViewController
{
    public Label text => field ??= Object.Require<Label>("Content/InfoText");

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowAnimationDidStart += _ =>
        {
            if (ShowData("Text") is { } value)
                text.Text = value as string ?? "";
        };
    }
}
