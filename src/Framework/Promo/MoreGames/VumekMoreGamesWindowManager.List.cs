/*
 * Builds the list of app cards, keeps count of their pictures and sizes the list to the screen.
 * LoadApps picks the apps and starts two routines: one creates the cards, the other waits for a
 * first picture or banner. The cards report back through AppIconLoaded and AppIconFailed, whose
 * counters that wait reads. After a return from the background, RefreshInstalledApps updates the
 * cards or removes them.
 */
namespace Keltrava.Framework.Promo.MoreGames;

public sealed partial class VumekMoreGamesWindowManager
{
    internal const int Columns = 3;
    internal const float RowHeight = 270;

    private const float IconLoadDelay = 0.01f;

    /// <summary>Null while no list is built.</summary>
    private List<AppIcon>? appIconsCreated;

    private int appsToLoad;
    private int loadedIcons;
    private int iconsFailedToLoad;
    private Routine? processMGList;

    /// <summary>Chooses between two sets of heights for the list.</summary>
    public bool isVeldrin { get; set; } = true;

    /// <summary>
    /// False without a list or once each chosen app has failed: with 4 apps, the fourth failure
    /// makes it 4 &lt; 4. WaitUntilVisible then gives up if the banner is exhausted too.
    /// </summary>
    private bool AwaitsIcons => appIconsCreated is not null && iconsFailedToLoad < appsToLoad;

    /// <summary>Worked out once; from then on it is the length of the list that was built last.</summary>
    public int CountMoreGamesAppsToShow()
    {
        // A count of 0 is not kept, so an empty selection is worked out again at the next call.
        if (appsToLoad > 0)
            return appsToLoad;
        PMLogger.Log("CountAppsToShow", PMLogLevel.LOW);
        return appsToLoad = MoreGamesSelection.Apps().Count;
    }

    /// <summary>Scrolls an icon into view, in about half a second.</summary>
    public void UpdateContentPanel(AppIcon icon)
    {
        // Stops the earlier scroll, or two routines would pull at the same offset.
        processMGList?.Stop();
        processMGList = StartRoutine(ScrollTo(-(icon.Transform.LocalPosition.Y + 193)));
    }

    internal void AppIconLoaded(AppIcon icon)
    {
        loadedIcons++;
        PMLogger.Log($"AppIconLoaded - SetActive: {icon.appId} - {icon.appName.Text}");
        icon.SetActive(true);
    }

    internal void AppIconFailed(AppIcon icon)
    {
        iconsFailedToLoad++;
        PMLogger.Log($"App icon FAILED to load: {icon.appName.Text}. DESTROY object. Total failed: {iconsFailedToLoad}");
        appIconsCreated?.Remove(icon);
        icon.Object.DestroyNow();
    }

    private void LoadApps()
    {
        ScrollView.Object.Active = PMMGAppList.mgAppList is not null;
        if (PMMGAppList.mgAppList is not { } entries)
        {
            PMLogger.Log("Can't LoadApps, mgAppList is empty.");
            // Without app entries a banner alone can still open the window.
            StartRoutine(WaitUntilVisible());
            return;
        }

        PMLogger.Log($"LoadApps/filter: {entries.Count}");
        var apps = MoreGamesSelection.Apps();
        if (apps.Count == 0)
        {
            OnMoreGamesFailed();
            return;
        }
        (appIconsCreated, appsToLoad, iconsFailedToLoad) = ([], apps.Count, 0);
        // Follows the counters, because with appIconsCreated still null AwaitsIcons would be false
        // and an exhausted banner could end the wait early.
        StartRoutine(WaitUntilVisible());
        StartRoutine(CreateAppObjects(apps));
    }

    private IEnumerator<Wait> CreateAppObjects(List<PMMGAppInfo> apps)
    {
        foreach (var app in apps)
        {
            var icon = Resources.Create(MoreGamesTemplates.IconPath, MoreGamesListTransform.Object).Require<AppIcon>();
            icon.SetActive(false);
            // Listed before its picture is requested, since AppIconFailed takes it out of this
            // list.
            appIconsCreated?.Add(icon);
            icon.SetAndLoad(app);
            yield return Wait.RealSeconds(IconLoadDelay);
        }
    }

    private void UpdateAppWindowHeight()
    {
        // Rounds up to full rows: 7 apps give 9 / 3 = 3, and 6 give 8 / 3 = 2.
        var (rows, list) = ((appsToLoad + Columns - 1) / Columns, ScrollViewLayout);
        if (Screen.Size.X / Screen.Size.Y >= 1.8f)
        {
            var bannerHeight = banner.CalculateBannerTargetHeight();
            // With a height of 1080 and a banner of 320 there is room for 460, so three rows of
            // 270 have to scroll, while one row takes just 270.
            list.PreferredHeight = MathF.Min(Screen.Height - 300 - bannerHeight, rows * RowHeight);
            PMLogger.Log($"UpdateAppWindowHeight screen: {Screen.Height}, banner: {bannerHeight}, scrollView: {list.PreferredHeight}");
        }
        else if (isVeldrin)
        {
            list.PreferredHeight = MathF.Min(PMUtils.IsLandscape ? 470 : 933, rows * RowHeight);
        }
        else if (PMUtils.IsLandscape)
        {
            list.PreferredHeight = MathF.Min(490, rows * 290);
        }
    }

    /// <summary>The player may have installed an app while the game was in the background.</summary>
    private void RefreshInstalledApps()
    {
        // Walks a copy, because AppWasInstalled removes the card from the list itself.
        foreach (var icon in appIconsCreated?.ToArray() ?? [])
        {
            if (!icon.IsAppInstalled() || MoreGamesSelection.ShowsInstalledApps)
            {
                icon.SetInstalledAppGraphics();
                continue;
            }
            icon.AppWasInstalled();
            // Fewer apps can mean fewer rows, so the height is worked out again after each
            // removal.
            appsToLoad--;
            UpdateAppWindowHeight();
        }
    }

    private IEnumerator<Wait> ScrollTo(float offset)
    {
        for (var t = 0f; t < 1;)
        {
            t += 2 * Time.Delta;
            // Starts from the present offset, not the first one, so the movement slows down
            // towards its goal.
            ScrollView.Offset = Scalar.Lerp(ScrollView.Offset, offset, t);
            yield return Wait.Frame;
        }
    }
}
