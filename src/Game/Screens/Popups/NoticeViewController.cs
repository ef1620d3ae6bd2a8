using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Popups;

/// <summary>A popup whose one button, "Content/Ok", closes it.</summary>
public abstract class NoticeViewController : GameView
{
    protected override void OnCreate() => Bind("Content/Ok", HideTopView);
}
