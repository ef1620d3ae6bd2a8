using Keltrava.Framework.Ui.Canvases;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>
/// The window of the publisher's other apps. It loads unseen until its first picture has come, and each showing ends in
/// <see cref="MoreGamesClosed"/> or <see cref="MoreGamesFailed"/>.
/// </summary>
public sealed partial class VumekMoreGamesWindowManager : Component
{
    /// <summary>Real seconds. The game takes no touches meanwhile, so a silent server must not be waited for.</summary>
    private const float LongestWait = 10;

    public event AdAction? MoreGamesOpened;
    public event AdAction? MoreGamesFailed;
    public event AdAction? MoreGamesClosed;

    public static VumekMoreGamesWindowManager Instance => Scene.Find<VumekMoreGamesWindowManager>() ?? Create();

    /// <summary>Its object is active while the window is in use, and it is enabled while the window is seen.</summary>
    public required Canvas VXMoreGamecCanvas { get; init; }

    public required ScrollView ScrollView { get; init; }
    public required Sprite Dimmer { get; init; }
    public required EventSystem EventSystem { get; init; }
    public required AppBanner banner { get; init; }

    /// <summary>Its preferred height is the height of the list that is in view.</summary>
    public LayoutElement ScrollViewLayout => ScrollView.Viewport;

    public Transform MoreGamesListTransform => ScrollView.Content.Transform;

    private static bool HasNoLists => PMMGAppList.mgAppList is null && PMMGAppList.mgBannerList is null;

    public void Initialize(Transform? parent) => MoveUnder(parent);

    public void ShowMoreGames()
    {
        PMLogger.Log("ShowMoreGames");
        VXMoreGamecCanvas.Object.Active = true;
        if (HasNoLists)
        {
            OnMoreGamesFailed();
            return;
        }
        banner.StartBannerSequence(MoreGamesSelection.Banners(), VXMoreGamecCanvas.Size);
        if (appIconsCreated is null)
            LoadApps();
        else
            OnMoreGamesOpened();
    }

    public void Exit()
    {
        PutAway();
        MoreGamesClosed?.Invoke();
        PMLogger.Log("More Games closed");
    }

    protected override void Update()
    {
        if (EventSystem.Frame?.KeyReleased(Key.Back) == true)
            Exit();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && VXMoreGamecCanvas.Enabled)
            After(Wait.EndOfFrame, RefreshInstalledApps);
    }

    private static VumekMoreGamesWindowManager Create()
    {
        var window = Resources.Create(MoreGamesTemplates.WindowPath).Require<VumekMoreGamesWindowManager>();
        var dimness = Scalar.Clamp01(MoreGamesSelection.Decimal("PM_MG_DIMNESS", whenEmpty: 0.8f));
        window.Dimmer.Color = window.Dimmer.Color.WithAlpha(dimness);
        PMLogger.Log($"[More Games] Set dimness: {dimness}");
        return window;
    }

    private IEnumerator<Wait> WaitUntilVisible()
    {
        for (var deadline = Time.Real + LongestWait; !HasNoLists && Time.Real < deadline;)
        {
            if (loadedIcons > 0 || banner.isSetUp)
            {
                OnMoreGamesOpened();
                yield break;
            }
            if (!AwaitsIcons && banner.IsExhausted)
                break;
            yield return Wait.Frame;
        }
        OnMoreGamesFailed();
    }

    private void OnMoreGamesOpened()
    {
        EventSystem.Object.Active = true;
        UpdateAppWindowHeight();
        VXMoreGamecCanvas.Enabled = true;
        ScrollView.Offset = 0;
        MoreGamesOpened?.Invoke();
        PMLogger.Log("[More Games] More games showed");
    }

    private void OnMoreGamesFailed()
    {
        PutAway();
        MoreGamesFailed?.Invoke();
        PMLogger.LogWarning("More Games failed!");
    }

    private void PutAway()
    {
        VXMoreGamecCanvas.Enabled = EventSystem.Object.Active = VXMoreGamecCanvas.Object.Active = false;
        StopAllRoutines();
        banner.StopBannerSequence();
        appIconsCreated?.ForEach(icon => icon.Object.DestroyNow());
        (appIconsCreated, loadedIcons) = (null, 0);
    }
}
