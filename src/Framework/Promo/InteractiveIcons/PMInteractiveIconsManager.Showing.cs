using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Ui.Animation;

namespace Keltrava.Framework.Promo.InteractiveIcons;

// Every hide is followed at once by the next app on the first free icon, which is usually the one that hid.
public sealed partial class PMInteractiveIconsManager
{
    private const string ProviderTag = "II";
    private const int MostRetries = 3;

    /// <summary>The failures in a row since the last registration, unregistration or completed hide.</summary>
    private int failCounter;

    /// <summary>Real seconds; 0 or less for no rotation.</summary>
    private float refreshTime;

    public void SetRefreshTime(float refreshTime)
    {
        this.refreshTime = refreshTime;
        RestartRotation();
    }

    private void ShowIconsAgain()
    {
        foreach (var icon in usedIconsDict.Values.ToArray())
            ShowIcon(icon);
        RestartRotation();
    }

    private void ReloadAll()
    {
        foreach (var icon in usedIconsDict.Values.ToArray())
            icon.Hide(0);

        // A place that waits has no hide to bring it an app.
        ShowIconsAgain();
    }

    private void RestartRotation()
    {
        StopRoutines(nameof(RefreshIcons));
        if (refreshTime > 0)
            StartRoutine(RefreshIcons(), nameof(RefreshIcons));
    }

    private IEnumerator<Wait> RefreshIcons()
    {
        while (usedIcons.Count > 0)
        {
            yield return Wait.RealSeconds(refreshTime);
            foreach (var id in usedIcons.ToArray())
                HideIfHolding(id);
        }
    }

    private void HideIfHolding(int id)
    {
        if (usedIcons.Contains(id))
            usedIconsDict[id].Hide(PMInteractiveIcon.AnimationSeconds);
    }

    /// <summary>True when the icon has taken an app, even if its picture has failed at once.</summary>
    private bool ShowIcon(IInteractiveIcon icon)
    {
        var appId = "";
        var refusal = PMCamera is null ? "there is no camera"
            : usedIcons.Contains(icon.Id) ? $"{icon.Id} is still in use"
            : !GetNextIconAppId(out appId) ? "there is no icon to show"
            : actualUsedAppIds.Contains(appId) ? "this icon is still shown"
            : null;
        if (refusal is not null)
        {
            PMLogger.Log($"Can't Show Icon, {refusal}");
            return false;
        }

        // Held before it is shown, because a failure may end the hold from inside Show.
        actualUsedAppIds.Add(appId);
        usedIcons.Add(icon.Id);
        if (icon.Show(appId))
            return true;
        actualUsedAppIds.Remove(appId);
        usedIcons.Remove(icon.Id);
        PutToQueue(appId);
        return false;
    }

    /// <summary>The first registered icon that holds no app.</summary>
    private IInteractiveIcon? GetNextAvailableIcon()
    {
        if (usedIconsDict.Values.FirstOrDefault(icon => !usedIcons.Contains(icon.Id)) is not { } free)
        {
            PMLogger.Log($"GetNextAvailableIcon - {(usedIconsDict.Count == 0 ? "no icons available" : "all icons in use")}", PMLogLevel.LOW);
            return null;
        }
        PMLogger.Log($"GetNextAvailableIcon: There is icon {free.Id}");
        return free;
    }

    // An icon can leave the registry while it is still subscribed (two places that fall on one after a resize), so every
    // handler looks its icon up instead of counting on it.
    private void OnInteractiveIconWasShown(int id)
    {
        if (!usedIconsDict.TryGetValue(id, out var icon))
            return;
        PMActivityTracker.TrackAppImpression(icon.Appid, PMImpressionType.interactive_icon);
        PMAdTracker.instance?.TrackDisplay(ProviderTag, PMAdType.interactive_icon, icon.Appid, "", icon.GetCreative());
        InteractiveIconWasShownEvent?.Invoke(icon.X, icon.Y);
    }

    private void IconClicked(int iconId)
    {
        if (!usedIconsDict.TryGetValue(iconId, out var icon))
            return;
        PMAdTracker.instance?.TrackClick(ProviderTag, PMAdType.interactive_icon, icon.Appid, "", icon.GetCreative());
        PMLogger.Log($"IconClicked: {iconId}");
        After(Wait.EndOfFrame, () => HideIfHolding(iconId));
    }

    private void IconHide(GameObjectAnimationPMGUI? goa, int iconId)
    {
        EndHold(goa, iconId, isFailure: false);
        failCounter = 0;
        var next = GetNextAvailableIcon();
        PMLogger.Log($"IconHide {iconId} with NEXT ICON = {next?.Id ?? -1}");
        if (next is not null)
            ShowIcon(next);
    }

    private void ShowIconFail(GameObjectAnimationPMGUI? goa, int iconId)
    {
        PMLogger.Log($"ShowIconFail: {iconId}");
        EndHold(goa, iconId, isFailure: true);
        if (failCounter++ >= MostRetries)
            return;
        PMLogger.Log($"FAIL COUNTER IS: {failCounter - 1}", PMLogLevel.HIGHEST);
        if (GetNextAvailableIcon() is { } next)
            ShowIcon(next);
    }

    /// <summary>A failed icon's app is not given back, so it stays out until the queue is next rebuilt.</summary>
    private void EndHold(GameObjectAnimationPMGUI? goa, int iconId, bool isFailure)
    {
        if (!usedIconsDict.TryGetValue(iconId, out var icon))
        {
            PMLogger.Log($"Can't hide icon: {iconId}, icon not shown.");
            return;
        }

        // Told while the icon still holds its app. The app is given back before the hold ends: the end of the last hold
        // starts the queue afresh, and must find the app in it.
        if (!isFailure)
        {
            InteractiveIconWasHiddenEvent?.Invoke(icon.X, icon.Y);
            PutToQueue(icon.Appid);
        }
        actualUsedAppIds.Remove(icon.Appid);
        usedIcons.Remove(icon.Id);
        if (unregisteredIcons.Contains(icon.Id))
            Remove(icon.Id);
        if (goa.Exists())
        {
            goa.Object.Active = false;
            interactiveIconObjectsHidden[icon.Id] = goa;
        }
    }
}
