using Keltrava.Framework.Promo.InteractiveIcons;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private PMInteractiveIconsManager? interactiveIcons;

    /// <summary>On the very first launch, the real seconds before any icon.</summary>
    private float timeOfLaunch = 30;

    private static bool IconsAreAllowed => !Remote("PM_INTERACTIVE_ICON_KILL").IsTrue() && Preferences.GetInt(HaveConfigKey, 1) != 0;

    /// <summary>The icons' manager, or null while icons may not be registered.</summary>
    private PMInteractiveIconsManager? IconsToRegister =>
        IconsAreAllowed && IsIconsFunctionalityEnabled() && IsPastLaunchDelay() ? interactiveIcons : null;

    private PMInteractiveIconsManager? IconsToUnregister =>
        IconsAreAllowed && IsFunctionalityEnable(PMFunctionality.interactive_icons) ? interactiveIcons : null;

    public bool IsIconsFunctionalityEnabled() =>
        Passes(IsFunctionalityEnable(PMFunctionality.interactive_icons) ? null : "Can't show Interactive Icon, functionality disabled!");

    public void RegisterInteractiveIconPlace(int x, int y, int iconSize) => IconsToRegister?.RegisterIconPlace(x, y, iconSize);

    public void RegisterSceneInteractiveIcon(int iconID) => IconsToRegister?.RegisterSceneInteractiveIcon(iconID);

    public void UnregisterInteractiveIconPlace(int x, int y, float timeToHide) => IconsToUnregister?.UnregisterIconPlace(x, y, timeToHide);

    public void UnregisterSceneInteractiveIcon(int iconId, float timeToHide) =>
        IconsToUnregister?.UnregisterSceneInteractiveIcon(iconId, timeToHide);

    public void UnregisterAllInteractiveIconPlaces(float timeToHide) => IconsToUnregister?.UnregisterAllIconPlaces(timeToHide);

    public void UnregisterAllInteractiveIcons(float timeToHide) => UnregisterAllInteractiveIconPlaces(timeToHide);

    public virtual int GetAvailableIconsCount() => interactiveIcons?.GetAvailableIconsCount() ?? 0;

    private bool IsPastLaunchDelay() =>
        Passes(firstFirstLaunch && Time.Real < timeOfLaunch ? "CAN'T SHOW INTERACTIVE ICON, first launch" : null);

    private void InitInteractiveIcons()
    {
        interactiveIcons = AddPart<PMInteractiveIconsManager>("InteractiveIconsManager");
        interactiveIcons.Initialize(Transform);
        interactiveIcons.InteractiveIconWasHiddenEvent += OnInteractiveIconWasHidden;
        interactiveIcons.InteractiveIconWasShownEvent += OnInteractiveIconWasShown;
    }

    private void LoadRemoteIcons()
    {
        if (Remote("INTERACTIVE_ICONS_URL").NullIfEmpty() is { } url)
            interactiveIcons?.LoadRemoteIconsList(url);
    }
}
