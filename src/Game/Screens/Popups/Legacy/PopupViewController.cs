/*
 * Moves the whole view with one half-second tween for each of the four transitions. Show and
 * recover go through SlideIn, hide and cover through SlideOut, and each passes down its own pair
 * of report methods, so the start is reported before the tween and the finish once it is over.
 * OnCreate has to run first, because it sets the two off-screen positions.
 */
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Popups.Legacy;

/// <summary>A view that slides as a whole, in from above and out below, instead of part by part.</summary>
public class PopupViewController : UIViewController
{
    private const float Seconds = 0.5f;
    private static readonly Vector3 Travel = new(0, 480, 0);

    private Vector3 viewStartPos;
    private Vector3 viewHidePos;

    private static Vector3 Target => UIViewNavigation.Instance.TargetPositionForNewViewController;

    public override void ShowAnimation(ViewData? data) => SlideIn(ReportShowAnimationDidStart, ReportShowAnimationDidFinish);

    public override void RecoverAnimation(ViewData? data) => SlideIn(ReportRecoverAnimationDidStart, ReportRecoverAnimationDidFinish);

    public override void HideAnimation(ViewData? data) => SlideOut(ReportHideAnimationDidStart, ReportHideAnimationDidFinish);

    public override void CoverAnimation(ViewData? data) => SlideOut(ReportCoverAnimationDidStart, ReportCoverAnimationDidFinish);

    /// <summary>
    /// With a target at y = 0, the view enters from 480 and leaves to -480.
    /// </summary>
    protected override void OnCreate() => (viewStartPos, viewHidePos) = (Target + Travel, Target - Travel);

    private void SlideIn(Action started, Action finished)
    {
        started();
        // A view that was hidden or covered still lies below the target, so it is put back above
        // first.
        Transform.Position = viewStartPos;
        Slide(Target, finished);
    }

    private void SlideOut(Action started, Action finished)
    {
        started();
        Slide(viewHidePos, finished);
    }

    private void Slide(Vector3 to, Action finished) =>
        After(Wait.For(TweenHelper.MoveTo(Object, to.X, to.Y, to.Z, Seconds, isLocal: false, Ease.OutBack)), finished);
}
