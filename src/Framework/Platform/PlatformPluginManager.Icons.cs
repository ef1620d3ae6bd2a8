namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>On the very first launch, the real seconds before any icon.</summary>
    private float timeOfLaunch = 30;

    private static bool IconsAreAllowed => !Remote("PM_INTERACTIVE_ICON_KILL").IsTrue() && Preferences.GetInt(HaveConfigKey, 1) != 0;

    private bool MayRegisterIcons => IconsAreAllowed && Passes(
        !IsFunctionalityEnable(PMFunctionality.interactive_icons) ? "Can't show Interactive Icon, functionality disabled!"
        : firstFirstLaunch && Time.Real < timeOfLaunch ? "CAN'T SHOW INTERACTIVE ICON, first launch"
        : null);

    private bool MayUnregisterIcons => IconsAreAllowed && IsFunctionalityEnable(PMFunctionality.interactive_icons);

    public void RegisterInteractiveIconPlace(int x, int y, int iconSize) => _ = MayRegisterIcons;

    public void RegisterSceneInteractiveIcon(int iconID) => _ = MayRegisterIcons;

    public void UnregisterInteractiveIconPlace(int x, int y, float timeToHide) => _ = MayUnregisterIcons;

    public void UnregisterSceneInteractiveIcon(int iconId, float timeToHide) => _ = MayUnregisterIcons;

    public void UnregisterAllInteractiveIconPlaces(float timeToHide) => _ = MayUnregisterIcons;

    public void UnregisterAllInteractiveIcons(float timeToHide) => UnregisterAllInteractiveIconPlaces(timeToHide);

    public virtual int GetAvailableIconsCount() => 0;

    private static int CountMoreGamesApps() => 0;

    private void InitInteractiveIcons()
    {
    }

    private void SetIconsRefreshTime(float seconds)
    {
    }

    private void LoadRemoteIcons()
    {
    }
}
