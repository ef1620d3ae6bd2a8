using Keltrava.Framework.Ui.Animation;

namespace Keltrava.Framework.Promo.InteractiveIcons;

public sealed partial class PMInteractiveIconsManager
{
    /// <summary>The icon objects that are not in use, those found in the scene among them, by the id of their icon.</summary>
    private readonly Dictionary<int, GameObjectAnimationPMGUI> interactiveIconObjectsHidden = [];

    public GameObjectAnimationPMGUI GetInteractiveIconObject(int iconId)
    {
        if (TakeFromPool(iconId) is { } pooled)
            return pooled;
        PMLogger.Log($"Try Instantiate prefab: {InteractiveIconTemplate.Path} for icon: {iconId}");
        return Resources.Create(InteractiveIconTemplate.Path, Object).Require<GameObjectAnimationPMGUI>();
    }

    public GameObjectAnimationPMGUI? GetSceneInteractiveIcon(int iconId)
    {
        if (!interactiveIconObjectsHidden.GetValueOrDefault(iconId).Exists())
            FindSceneInteractiveIcons();
        return TakeFromPool(iconId);
    }

    private GameObjectAnimationPMGUI? TakeFromPool(int iconId)
    {
        if (!interactiveIconObjectsHidden.Remove(iconId, out var pooled) || !pooled.Exists())
            return null;
        pooled.Object.Active = true;
        return pooled;
    }

    private void FindSceneInteractiveIcons()
    {
        foreach (var found in Scene.FindAll<GameObjectAnimationPMGUI>().Where(animation => animation.sceneIconId >= 0))
        {
            var pooled = interactiveIconObjectsHidden.GetValueOrDefault(found.sceneIconId).OrNull();
            if (pooled is null)
                interactiveIconObjectsHidden[found.sceneIconId] = found;
            else if (pooled != found)
                PMLogger.LogWarning($"Duplicate icon ID: {found.sceneIconId} - {found.Object.Name}. Change ID.");
        }
    }

    /// <summary>Drops, without any event, the scene icons that wait and every icon whose object went with the old scene.</summary>
    private void RefreshCollectionsAfterSceneChange(string sceneName)
    {
        PMLogger.Log($"SceneWasLoaded: {sceneName}", PMLogLevel.LOW);
        PMLogger.Log("RefreshCollectionsAfterSceneChange");
        foreach (var (id, icon) in usedIconsDict.ToArray())
        {
            if (usedIcons.Contains(id) ? icon.IconObjectExists() : !icon.IsSceneIcon)
                continue;
            PMLogger.Log($"Removing icon: {id}");
            Forget(id);
            if (usedIcons.Remove(id))
                actualUsedAppIds.Remove(icon.Appid);

            // Nobody listens to it any more; this only gives its picture back.
            icon.Hide(0);
        }
        foreach (var (id, pooled) in interactiveIconObjectsHidden)
        {
            if (!pooled.Exists())
                interactiveIconObjectsHidden.Remove(id);
        }
        RefreshQueue();
    }
}
