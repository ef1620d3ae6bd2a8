using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Views;

/// <summary>
/// A scene's stack of views. It runs one transition at a time: a request during one, or one for which the stack holds too few
/// views, is refused with false and changes nothing.
/// </summary>
public sealed class UIViewNavigation : Component
{
    private readonly List<UIViewController> viewControllers = [];
    private bool isDuringReplaceOperation;
    private UIViewController? vcWaitingToShow;
    private ViewData? additionalShowDataWaiting;

    /// <summary>The stack of a scene that is known to have one.</summary>
    public static UIViewNavigation Instance => Find() ?? throw new InvalidOperationException($"\"{Scene.Name}\" has no single view stack.");

    public Camera? cameraGUI { get; set; }

    public float zStartPosition { get; set; } = 2800;

    public float zDiff { get; set; } = 200;

    public bool isInteractionBlocked { get; private set; }

    /// <summary>While set, no view counts as the top view, and none gets the back key.</summary>
    public bool IsTopViewControllerBlocked { get; set; }

    public bool IsWaitingForRecoverOperation { get; private set; }

    public UIViewController? TopViewController => viewControllers.Count > 0 ? viewControllers[^1] : null;

    public Vector3 TargetPositionForNewViewController =>
        (cameraGUI ??= Camera.Main)!.Transform.Position with { Z = zStartPosition - zDiff * viewControllers.Count };

    /// <summary>The scene's stack; null, with a warning, when it has none or several.</summary>
    public static UIViewNavigation? Find()
    {
        if (Singleton<UIViewNavigation>.Known is { } known)
            return known;
        var found = Scene.FindAll<UIViewNavigation>();
        if (found is [var only])
            return Singleton<UIViewNavigation>.Known = only;
        Log.Warning(found.Count == 0
            ? "No UIViewNavigation component found"
            : "More than one UIViewNavigation component found. Make sure there is only one!");
        return null;
    }

    public bool IsViewControllerPresentInNavigationStack(UIViewController vc) => viewControllers.Contains(vc);

    public bool IsTopViewContorller(UIViewController vc) => !isInteractionBlocked && !IsTopViewControllerBlocked && TopViewController == vc;

    /// <summary>Covers the top view, which stays on the stack, and then shows another.</summary>
    public bool Show(UIViewController vc, ViewData? additionaShowlData = null, ViewData? additionalCoverData = null)
    {
        if (!TryBegin(viewsNeeded: 0))
            return false;
        Expect(vc, additionaShowlData);
        if (TopViewController is { } top)
        {
            top.additionalCoverData = additionalCoverData;
            top.CoverAnimation(additionalCoverData);
        }
        else
        {
            ShowWaitingView();
        }
        vc.BackCollider.Active = true;
        return true;
    }

    /// <summary>Hides the top view and shows another in its place; on an empty stack it only shows.</summary>
    public bool Replace(UIViewController vc, ViewData? additionaShowlData = null, ViewData? additionalHideData = null)
    {
        if (isInteractionBlocked)
            return false;
        if (TopViewController is not { } top)
        {
            Log.Warning("You are trying to replace Top View Controller with other but Top View COntroller is NULL");
            return Show(vc, additionaShowlData);
        }
        isInteractionBlocked = isDuringReplaceOperation = true;
        Expect(vc, additionaShowlData);
        top.additionalHideData = additionalHideData;
        top.HideAnimation(additionalHideData);
        vc.BackCollider.Active = true;
        return true;
    }

    public bool Recover() => HideTopViews(0);

    /// <summary>The view below is recovered without data, whatever <paramref name="additionalRecoverData"/> holds.</summary>
    public bool HideTopView(ViewData? additionalData = null, ViewData? additionalRecoverData = null) => Hide(additionalData, recover: true);

    public bool HideTopViewAndDontRecoverPreviousVC(ViewData? additionalData = null) => Hide(additionalData, recover: false);

    /// <summary>Drops views without animation and recovers the one under them.</summary>
    public bool HideTopViews(int numOfViewsToHide)
    {
        if (!TryBegin(numOfViewsToHide + 1))
            return false;
        Drop(numOfViewsToHide);
        viewControllers[^1].RecoverAnimation(null);
        return true;
    }

    public bool HideTopViewsAndDontRecoverPreviousVC(int numOfViewsToHide)
    {
        if (!TryBegin(numOfViewsToHide))
            return false;
        Drop(numOfViewsToHide);
        isInteractionBlocked = false;
        return true;
    }

    /// <summary>
    /// The back key goes to the view that the player has on top. While a transition runs there is none: the view that leaves is
    /// still the last on the stack, but it is on its way out, so the key is dropped, as the stack refuses every request then.
    /// </summary>
    protected override void Update()
    {
        if (Input.KeyReleased(Key.Back) && TopViewController is { } top && IsTopViewContorller(top))
            top.HandleBackButton();
    }

    private static void RequestPartnerAds(string viewName)
    {
        Log.Info(viewName);
        if (viewName is "GameplayButtonsView" or "TutorialPopup")
            PartnerPackage.Ads.HideBanner();
        else
            PartnerPackage.Ads.ShowBanner();
        if (viewName is not ("ModeView" or "GameplayButtonsView"))
            PartnerPackage.Ads.ShowInterstitial();
    }

    private bool TryBegin(int viewsNeeded)
    {
        if (isInteractionBlocked || viewControllers.Count < viewsNeeded)
            return false;
        isInteractionBlocked = true;
        return true;
    }

    private bool Hide(ViewData? data, bool recover)
    {
        if (!TryBegin(viewsNeeded: 1))
            return false;
        IsWaitingForRecoverOperation = !recover;
        viewControllers[^1].HideAnimation(data);
        return true;
    }

    private void Expect(UIViewController vc, ViewData? showData)
    {
        vcWaitingToShow = vc;
        vc.additionalShowData = additionalShowDataWaiting = showData;

        // A view may be on the stack twice, and must still report each animation once.
        if (viewControllers.Contains(vc))
            return;
        vc.ShowAnimationDidFinish += HandleShowFinished;
        vc.HideAnimationDidFinish += HandleHideFinished;
        vc.CoverAnimationDidFinish += HandleCoverFinished;
        vc.RecoverAnimationDidFinish += HandleRecoverFinished;
    }

    private void Pop()
    {
        var vc = viewControllers[^1];
        viewControllers.RemoveAt(viewControllers.Count - 1);
        if (viewControllers.Contains(vc) || (isDuringReplaceOperation && vc == vcWaitingToShow))
            return;
        vc.BackCollider.Active = false;
        vc.ShowAnimationDidFinish -= HandleShowFinished;
        vc.HideAnimationDidFinish -= HandleHideFinished;
        vc.CoverAnimationDidFinish -= HandleCoverFinished;
        vc.RecoverAnimationDidFinish -= HandleRecoverFinished;
    }

    private void Drop(int count)
    {
        for (var i = 0; i < count; i++)
        {
            viewControllers[^1].HideImmediate(null);
            Pop();
        }
    }

    private void ShowWaitingView() => vcWaitingToShow?.ShowAnimation(additionalShowDataWaiting);

    private void HandleCoverFinished(UIViewController vc) => ShowWaitingView();

    private void HandleRecoverFinished(UIViewController vc) => isInteractionBlocked = false;

    private void HandleShowFinished(UIViewController vc)
    {
        viewControllers.Add(vc);
        isInteractionBlocked = false;
        RequestPartnerAds(vc.Object.Name);
    }

    private void HandleHideFinished(UIViewController vc)
    {
        Pop();
        if (isDuringReplaceOperation)
        {
            isDuringReplaceOperation = false;
            ShowWaitingView();
        }
        else if (!IsWaitingForRecoverOperation && TopViewController is { } below)
        {
            below.RecoverAnimation(null);
        }
        else
        {
            isInteractionBlocked = IsWaitingForRecoverOperation = false;
        }
    }
}
