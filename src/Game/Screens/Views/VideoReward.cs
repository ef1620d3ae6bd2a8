namespace Keltrava.Game.Screens.Views;

/// <summary>What a view gives for a video watched to its end while it was on top.</summary>
/// <param name="View">The view that offered the video.</param>
/// <param name="Grant">The reward.</param>
/// <param name="NeedsTheView">
/// True for a reward that acts on the view, such as opening the hint it offered: one whose view is gone by the time the video is
/// reported is dropped. Coins need no view.
/// </param>
public sealed record VideoReward(UIViewController View, Action Grant, bool NeedsTheView)
{
    public void Pay()
    {
        if (!NeedsTheView || View.Exists())
            Grant();
    }
}
