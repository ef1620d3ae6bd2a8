using Keltrava.Framework.Ui.Overlay;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>
/// Shows the publisher's apps as icons, at places on the screen and on objects of the scene. A registered icon waits, or holds
/// an app from the moment that its picture is asked for until it has hidden or failed.
/// </summary>
public sealed partial class PMInteractiveIconsManager : Component
{
    private const string ScriptName = nameof(PMInteractiveIconsManager) + " : ";
    private const int NoLimit = -1;

    /// <summary>Every registered icon, in the order of registration. Screen places and scene icons share one range of ids.</summary>
    private readonly OrderedDictionary<int, IInteractiveIcon> usedIconsDict = [];

    /// <summary>The icons that hold an app.</summary>
    private readonly HashSet<int> usedIcons = [];

    /// <summary>Those of them that leave the registry once they have hidden.</summary>
    private readonly HashSet<int> unregisteredIcons = [];

    private int limitOfInteractiveIcons = NoLimit;
    private Vector2 screenResolution = Screen.Size;

    public event AdAction<int, int>? InteractiveIconWasShownEvent;
    public event AdAction<int, int>? InteractiveIconWasHiddenEvent;

    public static PMInteractiveIconsManager? Instance => Singleton<PMInteractiveIconsManager>.Known;

    public Camera? PMCamera { get => field.OrNull(); private set; }

    public bool TouchesOn { get; private set; } = true;

    private bool IsFull => limitOfInteractiveIcons != NoLimit && usedIconsDict.Count >= limitOfInteractiveIcons;

    /// <summary>Moves the screen icons to their places on a screen of a new size, which also gives them new ids.</summary>
    public static void RepositionIcons() => Instance?.RepositionScreenIcons();

    public void Initialize(Transform? parent)
    {
        MoveUnder(parent);
        PluginManager.EnableAllTouchesEvent += () => TouchesOn = true;
        PluginManager.DisableAllTouchesEvent += () => TouchesOn = false;
        Scene.Loaded += RefreshCollectionsAfterSceneChange;
        PMCamera = OverlayCamera.Camera;
        VumekCameraScript.RecalculateCameraSizeNow();
        OverlayCamera.EnsureDispatcher(Object.Parent);
        LoadListOfTheStart();
    }

    /// <summary>A place that gets no app stays registered and waits for one.</summary>
    public void RegisterIconPlace(int x, int y, int iconSize = -1)
    {
        failCounter = 0;
        var place = new PMInteractiveIconPlace(x, y, iconSize);
        if (usedIconsDict.ContainsKey(place.GetId()))
        {
            PMLogger.Log($"CAN NOT Register icon place [{x}, {y}] - already registered!");
        }
        else if (IsFull)
        {
            PMLogger.Log($"CAN NOT Register icon place [{x}, {y}], limit: {limitOfInteractiveIcons}, registered: {usedIconsDict.Count}");
        }
        else
        {
            PMLogger.Log($"RegisterIconPlace [{x}, {y}]", PMLogLevel.LOW);
            Register(new PMInteractiveIcon(place, this));
        }
    }

    /// <summary>A scene icon that cannot take an app now is forgotten, unless no list has come yet.</summary>
    public void RegisterSceneInteractiveIcon(int iconID)
    {
        failCounter = 0;
        if (usedIconsDict.ContainsKey(iconID) || IsFull)
        {
            PMLogger.Log($"CAN NOT register scene interactive icon. Why? Icon ID: {iconID}, limit: {limitOfInteractiveIcons}, "
                + $"icons count: {usedIconsDict.Count}, used on scene? {usedIconsDict.ContainsKey(iconID)}:{usedIcons.Contains(iconID)}");
            return;
        }
        PMLogger.Log($"RegisterSceneInteractiveIcon: {iconID}");
        Register(new PMInteractiveIcon(iconID, this));
    }

    public void UnregisterIconPlace(int x, int y, float timeToHide)
    {
        PMLogger.Log($"UnregisterIconPlace: {x}, {y}", PMLogLevel.LOW);
        if (!Unregister(new PMInteractiveIconPlace(x, y, 0).GetId(), timeToHide))
            PMLogger.Log($"Unregister place <{x}, {y}> not possible, this place was never registered.");
    }

    public void UnregisterSceneInteractiveIcon(int iconId, float timeToHide)
    {
        if (!Unregister(iconId, timeToHide))
            PMLogger.Log($"Unregister scene interactive icon: {iconId} not possible, this icon was never registered.");
    }

    public void UnregisterAllIconPlaces(float timeToHide)
    {
        PMLogger.Log("UnregisterAllIconPlaces");
        foreach (var id in usedIconsDict.Keys.ToArray())
            Unregister(id, timeToHide);
        StopRoutines(nameof(RefreshIcons));
    }

    protected override void OnCreate() => Singleton<PMInteractiveIconsManager>.Known = this;

    protected override void OnDestroy() => Scene.Loaded -= RefreshCollectionsAfterSceneChange;

    private void Register(IInteractiveIcon icon)
    {
        usedIconsDict.Add(icon.Id, icon);
        icon.IconClikedEvent += IconClicked;
        icon.IconHideEvent += IconHide;
        icon.ShowIconFailEvent += ShowIconFail;
        icon.IconShowEvent += OnInteractiveIconWasShown;
        if (haveConfig && !ShowIcon(icon) && icon.IsSceneIcon)
            Forget(icon.Id);
        RestartRotation();
    }

    /// <summary>False when the icon is not registered.</summary>
    private bool Unregister(int id, float timeToHide)
    {
        failCounter = 0;
        if (!usedIconsDict.TryGetValue(id, out var icon))
            return false;
        if (usedIcons.Contains(id))
        {
            unregisteredIcons.Add(id);
            icon.Hide(timeToHide);
        }
        else
        {
            Remove(id);
        }
        return true;
    }

    private void Remove(int id)
    {
        Forget(id);
        if (usedIconsDict.Count == 0)
            RefreshQueueAfterHidingPanel();
    }

    private void Forget(int id)
    {
        unregisteredIcons.Remove(id);
        if (!usedIconsDict.Remove(id, out var icon))
            return;
        icon.IconClikedEvent -= IconClicked;
        icon.IconHideEvent -= IconHide;
        icon.ShowIconFailEvent -= ShowIconFail;
        icon.IconShowEvent -= OnInteractiveIconWasShown;
    }

    private void RepositionScreenIcons()
    {
        PMLogger.Log("RepositionScreenIcons");
        var icons = usedIconsDict
            .Select(entry => (Icon: entry.Value, Holds: usedIcons.Remove(entry.Key), Leaves: unregisteredIcons.Remove(entry.Key)))
            .ToArray();
        usedIconsDict.Clear();
        foreach (var (icon, holds, leaves) in icons)
        {
            if (!icon.IsSceneIcon)
                icon.RepositionIcon(screenResolution);
            if (!usedIconsDict.TryAdd(icon.Id, icon))
                continue;
            if (holds)
                usedIcons.Add(icon.Id);
            if (leaves)
                unregisteredIcons.Add(icon.Id);
        }
        screenResolution = Screen.Size;
    }
}
