/*
 * Passes the game's calls on to the framework's static PluginManager, so that screens need only
 * the facade. Most methods hand their arguments over unchanged. The icon methods first ask
 * MayShowIcons, which refuses while the app is in review. Some calls also leave a line in the
 * facade's log, and a few do nothing or throw in this edition.
 */
using Keltrava.Framework.Services.Consent;

namespace Keltrava.Game;

public sealed partial class PluginManagerFacade
{
    public string GetRemoteParameter(string key) => PluginManager.GetRemoteParameter(key);
    public string GetAppLink() => PluginManager.GetAppLink();
    public void ShowMoreGames() => PluginManager.ShowMoreGames();
    /// <summary>
    /// Works one way: the facade has no call here that turns the background ad on again.
    /// </summary>
    public void SetBackgroundAdActiveToFalse() => PluginManager.IsBackgroundAdActive = false;
    public void ShowGDPRStatements() => PluginManager.ChangeConsents();
    /// <summary>
    /// With no consent manager the answer is false, the same as for a player outside the region.
    /// </summary>
    public bool IsGDPRRegion() => ConsentManager.Instance?.IsUE() ?? false;
    public void FacebookLike(string address) => PluginManager.FacebookLike(address);
    public void FacebookShareWithTexture(string subject, string link, Texture picture, string message) =>
        PluginManager.FacebookShareWithTexture(subject, link, picture, message);
    public void OpenSharePanel(string message, Texture picture, string mailTitle) => PluginManager.OpenSharePanel(message, picture, mailTitle);
    public void OpenSharePanel(string[] items, string mailTitle, Vector2 position) => PluginManager.OpenSharePanel(items, mailTitle, position);
    public void ScheduleGameNotification(string message, DateTime fireTime) => PluginManager.ScheduleGameNotification(message, fireTime);
    public void ScheduleNotificationForDailyBonus(string message, DateTime fireTime, PMCalendarUnit repeatInterval) =>
        PluginManager.ScheduleNotificationForDailyBonus(message, fireTime, repeatInterval);

    // In this edition the partner's package shows the banners, and nothing keeps a user's data.
    public void ShowBanner() { }
    public void HideBanner() { }
    /// <summary>
    /// Throws at every call, so no caller may count on it returning.
    /// </summary>
    public void DeleteUserDataFromDataBase() => throw new NotImplementedException();

    public void ShowCachedAdWithVariant(string variant)
    {
        Log("Facade SHOW");
        PluginManager.ShowCachedAdWithVariant(variant);
    }

    public void CacheAdWithVariant(string variant)
    {
        Log("Facade CACHE");
        PluginManager.CacheAdWithVariant(variant);
    }

    /// <summary>
    /// Asks the framework anew each time and keeps no answer, so a change shows at the next call.
    /// </summary>
    public bool IsInReview()
    {
        var inReview = PluginManager.IsInReview();
        Log($"Facade REVIEW? {inReview}");
        return inReview;
    }

    /// <summary>
    /// In review it returns without registering the place, and the caller is not told.
    /// </summary>
    public void ShowIcon(int x, int y, int size)
    {
        Log("Facade ShowIcon");
        if (MayShowIcons())
            PluginManager.RegisterInteractiveIconPlace(x, y, size);
    }

    public void RegisterSceneInteractiveIcon(int id)
    {
        Log($"Facade RegisterSceneInteractiveIcon:{id}");
        if (MayShowIcons())
            PluginManager.RegisterSceneInteractiveIcon(id);
    }

    /// <summary>
    /// Held back in review as well, so the icon is then left as it is.
    /// </summary>
    public void UnregisterSceneInteractiveIcon(int id, float timeToHide)
    {
        if (MayShowIcons())
            PluginManager.UnregisterSceneInteractiveIcon(id, timeToHide);
    }

    private bool MayShowIcons()
    {
        var inReview = IsInReview();
        // Written out in full because plain Log means the facade's own method here, which is
        // silent at some log levels.
        if (inReview)
            Engine.Log.Info("review!");
        return !inReview;
    }
}
