using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Screens.Views;

/// <summary>
/// A screen or popup. It waits off the screen until <see cref="UIViewNavigation"/> asks it to animate, and reports the start
/// and end of each animation. An override must make both reports: the stack is busy until the second.
/// </summary>
public class UIViewController : Component
{
    private const float additionalTimeToWaitToFinisAnimation = 0.01f;

    private SceneObject? backCollider;

    public event Action<UIViewController>? ShowAnimationDidStart;

    public event Action<UIViewController>? ShowAnimationDidFinish;

    public event Action<UIViewController>? HideAnimationDidStart;

    public event Action<UIViewController>? HideAnimationDidFinish;

    public event Action<UIViewController>? CoverAnimationDidStart;

    public event Action<UIViewController>? CoverAnimationDidFinish;

    public event Action<UIViewController>? RecoverAnimationDidStart;

    public event Action<UIViewController>? RecoverAnimationDidFinish;

    public event Action<UIViewController>? HideImmediateDidHappen;

    public Vector3 offScreenPos { get; set; }

    public Vector3 onScreenPos { get; set; }

    public ViewData? additionalShowData { get; set; }

    public ViewData? additionalCoverData { get; set; }

    public ViewData? additionalHideData { get; set; }

    /// <summary>False also while a transition runs or the top view is blocked.</summary>
    public bool IsTopViewController => UIViewNavigation.Instance.IsTopViewContorller(this);

    /// <summary>Keeps touches from the views behind this one while it is on the stack.</summary>
    public SceneObject BackCollider => backCollider ??= Object.Child("BackCollider");

    public virtual void ShowAnimation(ViewData? data)
    {
        offScreenPos = Transform.Position;
        onScreenPos = UIViewNavigation.Instance.TargetPositionForNewViewController;
        ReportShowAnimationDidStart();
        Transform.Position = onScreenPos;
        Object.Active = true;
        ShowParts(nameof(ShowAnimation), ReportShowAnimationDidFinish);
    }

    public virtual void HideAnimation(ViewData? data)
    {
        ReportHideAnimationDidStart();
        HideParts(nameof(HideAnimation), ReportHideAnimationDidFinish);
    }

    public virtual void CoverAnimation(ViewData? data)
    {
        ReportCoverAnimationDidStart();
        HideParts(nameof(CoverAnimation), ReportCoverAnimationDidFinish);
    }

    public virtual void RecoverAnimation(ViewData? data)
    {
        ReportRecoverAnimationDidStart();
        Transform.Position = onScreenPos;
        ShowParts(nameof(RecoverAnimation), ReportRecoverAnimationDidFinish);
    }

    public virtual void HideImmediate(ViewData? data)
    {
        Transform.Position = offScreenPos;
        HideImmediateDidHappen?.Invoke(this);
    }

    public virtual void HandleBackButton()
    {
        if (PluginManagerFacade.Instance.isAllTouchesEnabled)
            GoBack();
    }

    /// <summary>Calls a handler whenever the view starts to come on top, newly or again.</summary>
    public void WhenComing(Action handler)
    {
        ShowAnimationDidStart += _ => handler();
        RecoverAnimationDidStart += _ => handler();
    }

    /// <summary>Calls a handler whenever the view starts to be hidden or covered.</summary>
    public void WhenGoing(Action handler)
    {
        HideAnimationDidStart += _ => handler();
        CoverAnimationDidStart += _ => handler();
    }

    /// <summary>What the back key does while the framework allows touches.</summary>
    protected virtual void GoBack()
    {
        Log.Info("HandleBackButton in UIViewController");
        HideTopView();
    }

    protected static void HideTopView() => UIViewNavigation.Instance.HideTopView();

    /// <summary>Calls a handler when the button at this path under the view is tapped.</summary>
    protected ButtonScript Bind(string path, Action<SceneObject> handler)
    {
        var button = Object.Require<ButtonScript>(path);
        button.TouchUpInside += handler;
        return button;
    }

    protected ButtonScript Bind(string path, Action handler) => Bind(path, _ => handler());

    protected void ReportShowAnimationDidStart() => ShowAnimationDidStart?.Invoke(this);

    protected void ReportShowAnimationDidFinish() => ShowAnimationDidFinish?.Invoke(this);

    protected void ReportHideAnimationDidStart() => HideAnimationDidStart?.Invoke(this);

    protected void ReportHideAnimationDidFinish()
    {
        Transform.Position = offScreenPos;
        HideAnimationDidFinish?.Invoke(this);
    }

    protected void ReportCoverAnimationDidStart() => CoverAnimationDidStart?.Invoke(this);

    protected void ReportCoverAnimationDidFinish()
    {
        Transform.Position = offScreenPos;
        CoverAnimationDidFinish?.Invoke(this);
    }

    protected void ReportRecoverAnimationDidStart() => RecoverAnimationDidStart?.Invoke(this);

    protected void ReportRecoverAnimationDidFinish() => RecoverAnimationDidFinish?.Invoke(this);

    private void ShowParts(string action, Action report)
    {
        var longest = 0f;
        foreach (var part in Object.GetAllInChildren<UIViewActionOnShowHide>().Where(part => !part.disableOnShowAction))
        {
            part.Show(action);
            longest = MathF.Max(longest, part.showAnimationTime + part.showAnimationDelay);
        }
        CallLater(longest + additionalTimeToWaitToFinisAnimation, report);
    }

    private void HideParts(string action, Action report)
    {
        var longest = 0f;
        foreach (var part in Object.GetAllInChildren<UIViewActionOnShowHide>().Where(part => !part.disableOnHideAction))
        {
            part.Hide(action);
            longest = MathF.Max(longest, part.hideAnimationTime + part.hideAnimationDelay);
        }
        CallLater(longest + additionalTimeToWaitToFinisAnimation, report);
    }
}
