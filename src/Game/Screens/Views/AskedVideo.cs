using Keltrava.Game.Screens.Popups;

namespace Keltrava.Game.Screens.Views;

/// <summary>
/// A video that has been asked for, and the view that asked: the one on top of the scene's stack at the request, or while the
/// stack moves, the one whose button was tapped. Should the video fail, that view says so, or the tap that asked would seem to
/// do nothing. Every request notes one, so that no button can forget to, and no view holds a handler that could outlive it.
/// </summary>
public sealed class AskedVideo
{
    private readonly UIViewController? asker = UIViewNavigation.Find()?.TopViewController;

    /// <summary>
    /// Shows the notice while the view that asked is on top. One that has gone, or been covered, says nothing; so does the view
    /// under a panel that holds the stack, as the daily bonus does, which owns up to its own videos.
    /// </summary>
    public void OwnUpToFailure()
    {
        if (asker.Exists() && asker.IsTopViewController)
            UIViewNavigation.Instance.Show(Scene.Find<VideoIsNotAvailableViewController>()!);
    }
}
