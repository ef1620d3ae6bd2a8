namespace Keltrava.Game.Screens.Views;

/// <summary>
/// A video watched to its end, on its way to the view that it pays: the one on top of the scene's stack as the video closed or,
/// when the stack was between two views then, the one that it comes to rest on. What the player taps after that changes nothing,
/// so a tap in the moment before the video is reported cannot take its reward to another view, or away.
/// </summary>
public sealed class WatchedVideo
{
    private readonly UIViewNavigation? stack = UIViewNavigation.Find();
    private VideoReward? reward;

    public WatchedVideo() => Decide();

    public bool IsDecided { get; private set; }

    /// <summary>Set once the video has been reported: it is paid when that and its view are both settled.</summary>
    public bool IsReported { get; set; }

    public bool IsDue => IsDecided && IsReported;

    /// <summary>Chooses the view that the video pays, unless the stack is still between two.</summary>
    public void Decide()
    {
        if (IsDecided || stack.OrNull() is { isInteractionBlocked: true })
            return;
        IsDecided = true;

        // A panel that holds the stack, as the daily bonus does, pays for its own videos: no view under it counts as on top.
        if (stack.OrNull() is { IsTopViewControllerBlocked: false, TopViewController: GameView top })
            reward = top.VideoReward;
    }

    public void Pay() => reward?.Pay();
}
