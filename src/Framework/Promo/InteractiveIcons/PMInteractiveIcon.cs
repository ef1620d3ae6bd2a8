using System.Globalization;
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.Framework.Promo.Store;
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Overlay;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>Shows one app at a time, on an object that it borrows from the manager, in one of the app's pictures.</summary>
public sealed class PMInteractiveIcon : IInteractiveIcon
{
    public const float AnimationSeconds = 0.35f;

    private const string ScriptName = nameof(PMInteractiveIcon) + " : ";

    private readonly PMInteractiveIconsManager manager;
    private readonly int? sceneId;
    private PMInteractiveIconPlace place;
    private GameObjectAnimationPMGUI? interactiveIconObj;
    private PictureLoan? picture;

    /// <summary>Null for the main picture.</summary>
    private int? alternative;

    /// <summary>A picture is up; for a screen icon, the overlay camera then counts one use.</summary>
    private bool iconShowed;

    private bool isHiding;

    public PMInteractiveIcon(PMInteractiveIconPlace place, PMInteractiveIconsManager manager) => (this.place, this.manager) = (place, manager);

    public PMInteractiveIcon(int iconId, PMInteractiveIconsManager manager) => (sceneId, this.manager) = (iconId, manager);

    public event PMAction<GameObjectAnimationPMGUI?, int>? ShowIconFailEvent;
    public event PMActionInt? IconClikedEvent;
    public event PMAction<GameObjectAnimationPMGUI?, int>? IconHideEvent;
    public event PMActionInt? IconShowEvent;

    public bool IsSceneIcon => sceneId is not null;
    public string Appid { get; private set; } = "";
    public int X => place.x;
    public int Y => place.y;
    public int Id => sceneId ?? place.GetId();

    public bool IconObjectExists() => interactiveIconObj.Exists();

    public string GetCreative() => (alternative + 2 ?? 1).ToString(CultureInfo.InvariantCulture);

    public bool Show(string appId)
    {
        Appid = appId;
        interactiveIconObj = IsSceneIcon ? manager.GetSceneInteractiveIcon(Id) : manager.GetInteractiveIconObject(Id);
        if (interactiveIconObj is null)
        {
            PMLogger.LogWarning($"Interactive icon with ID: {Id} not found on scene");
            return false;
        }
        interactiveIconObj.Object.Require<PMInteractiveIconController>().Serve(this);
        interactiveIconObj.Hide();

        var count = manager.GetAlternativesCount(appId);
        alternative = count > 0 && Rng.Range(0, count + 1) is var drawn && drawn < count ? drawn : null;
        picture = new PictureLoan(PMMGAppList.II_PREFIX + appId + (alternative is null ? "" : $"_{alternative}"));
        picture.Request(useFIFO: false, HandlePicture);
        return true;
    }

    /// <summary>An icon that nobody can see hides at once, and one that is already shrinking does not begin again.</summary>
    public void Hide(float timeToHide)
    {
        if (interactiveIconObj is not { } animation)
            return;
        if (timeToHide <= 0 || !iconShowed || !animation.IsRunning)
        {
            AnimationFinished(animation);
        }
        else if (!isHiding)
        {
            isHiding = true;
            animation.Stop();
            animation.AnimationFinished += AnimationFinished;
            animation.animationTime = MathF.Min(timeToHide, AnimationSeconds);
            animation.PlayReverse();
        }
    }

    public void Clicked()
    {
        PMLogger.Log("PMInteractiveIcon Display Store");
        PluginManager.LogEvent("InteractiveIcon DisplayStore", new() { ["appId"] = Appid });
        StorePage.OpenPromoted(Appid, "ii");
        IconClikedEvent?.Invoke(Id);
    }

    public void RepositionIcon(Vector2 oldScreenResolution)
    {
        if (!interactiveIconObj.Exists() || oldScreenResolution == Screen.Size)
            return;
        var moved = place.ToVector3().XY() * Screen.Size / oldScreenResolution;
        place = place with { x = (int)moved.X, y = (int)moved.Y };
        Place(interactiveIconObj.Object);
    }

    private static Sprite ImageOf(SceneObject icon) => icon.Children[0].Require<Sprite>();

    private void HandlePicture(Texture? texture)
    {
        if (texture is null || !interactiveIconObj.Exists())
        {
            PMLogger.Log($"PMInteractiveIcon FAILFAIL XXX Icon TextureLoad: {picture!.Tag}");
            var goa = GiveUpObject();
            ShowIconFailEvent?.Invoke(goa, Id);
            return;
        }

        PMLogger.Log($"{ScriptName}SUCCESS Icon TextureLoaded: {picture!.Tag} appid = {Appid}");
        iconShowed = true;
        if (!IsSceneIcon)
            PMCameraControler.EnableVumekCamera();
        ImageOf(interactiveIconObj.Object).Texture = texture;
        Place(interactiveIconObj.Object);
        interactiveIconObj.animationTime = AnimationSeconds;
        interactiveIconObj.Play();
        IconShowEvent?.Invoke(Id);
    }

    private void Place(SceneObject icon)
    {
        var defaultScale = !IsSceneIcon && PMInteractiveIconsManager.IsLarge(Screen.Size) ? 2 : 1;
        ImageOf(icon).Object.Scaled(place.iconSize > 0 ? place.iconSize / InteractiveIconTemplate.Size : defaultScale);
        if (IsSceneIcon || manager.PMCamera is not { } camera)
            return;
        icon.SetParent(camera.Object);
        icon.Transform.Position = camera.ScreenToWorld(place.ToVector3().XY(), distance: 6);
    }

    private void AnimationFinished(GameObjectAnimationPMGUI goa)
    {
        goa.AnimationFinished -= AnimationFinished;
        var returned = GiveUpObject();
        IconHideEvent?.Invoke(returned, Id);
    }

    private GameObjectAnimationPMGUI? GiveUpObject()
    {
        var goa = interactiveIconObj.OrNull();
        if (goa is not null)
            (goa.Transform.LocalScale, ImageOf(goa.Object).Texture) = (Vector3.UnitZ, null);
        picture?.Release();
        if (iconShowed && !IsSceneIcon)
            PMCameraControler.DisableVumekCamera();
        (interactiveIconObj, iconShowed, isHiding) = (null, false, false);
        return goa;
    }
}
