/*
 * Exposes reward codes, interactive promotion icons and installed-app checks as static calls. They
 * run through Instance to a camel-case twin and then to Platform, with arguments unchanged. Icons
 * are addressed in two ways, by place (x and y) or by scene icon ID, and each way has its own
 * register and unregister calls. Without an Instance a registration is dropped and not replayed
 * later.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    public static void GetRewardForCode() => Instance?.getRewardForCode();

    /// <summary>
    /// The default of -1 is sent to Platform like any other size; it is not replaced here, and the
    /// instance twin has no default.
    /// </summary>
    public static void RegisterInteractiveIconPlace(int x, int y, int iconSize = -1) =>
        Instance?.registerInteractiveIconPlace(x, y, iconSize);
    public static void RegisterSceneInteractiveIcon(int iconID) => Instance?.registerSceneInteractiveIcon(iconID);
    /// <summary>
    /// Takes the same x and y as the registration call, but not the size. The hide time has no
    /// default, so callers must choose one.
    /// </summary>
    public static void UnregisterInteractiveIconPlace(int x, int y, float timeToHide) =>
        Instance?.unregisterInteractiveIconPlace(x, y, timeToHide);
    public static void UnregisterSceneInteractiveIcon(int iconId, float timeToHide) =>
        Instance?.unregisterSceneInteractiveIcon(iconId, timeToHide);
    public static void UnregisterAllInteractiveIconPlaces(float timeToHide) => Instance?.unregisterAllInteractiveIconPlaces(timeToHide);
    public static void UnregisterAllInteractiveIcons(float timeToHide) => Instance?.unregisterAllInteractiveIcons(timeToHide);
    /// <summary>
    /// Zero can mean that Platform reported no icons or that Instance is null.
    /// </summary>
    public static int GetAvailableIconsCount() => Instance?.getAvailableIconsCount() ?? 0;

    public static void CheckThatAppsAreInstalled(string[] appIds) => Instance?.checkThatAppsAreInstalled(appIds);
    /// <summary>
    /// A false does not prove the app is absent, because a missing Instance gives the same answer.
    /// </summary>
    public static bool AppIsInstalled(string appId) => Instance?.appIsInstalled(appId) ?? false;

    public void getRewardForCode() => Platform.GetRewardForCode();

    public void registerInteractiveIconPlace(int x, int y, int iconSize) => Platform.RegisterInteractiveIconPlace(x, y, iconSize);
    public void registerSceneInteractiveIcon(int iconID) => Platform.RegisterSceneInteractiveIcon(iconID);
    public void unregisterInteractiveIconPlace(int x, int y, float timeToHide) => Platform.UnregisterInteractiveIconPlace(x, y, timeToHide);
    public void unregisterSceneInteractiveIcon(int iconId, float timeToHide) => Platform.UnregisterSceneInteractiveIcon(iconId, timeToHide);
    public void unregisterAllInteractiveIconPlaces(float timeToHide) => Platform.UnregisterAllInteractiveIconPlaces(timeToHide);
    public void unregisterAllInteractiveIcons(float timeToHide) => Platform.UnregisterAllInteractiveIcons(timeToHide);
    public int getAvailableIconsCount() => Platform.GetAvailableIconsCount();

    public void checkThatAppsAreInstalled(string[] appIds) => Platform.CheckThatAppsAreInstalled(appIds);
    public bool appIsInstalled(string appId) => Platform.AppIsInstalled(appId);
}
