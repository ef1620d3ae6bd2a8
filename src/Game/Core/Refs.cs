using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Legacy;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Core.Vehicles;
using Keltrava.Game.Core.Water;
using Keltrava.Game.Core.Zones;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Core;

/// <summary>
/// How the parts of a level find each other. Each is looked up once per scene. Those that every level holds are typed as
/// present, but are null in other scenes and while a level is torn down: code that runs then asks <see cref="Find{T}"/>.
/// </summary>
public sealed class Refs : Component
{
    private MaterialsConfiguration? materials;
    private Camera? guiCamera;
    private SceneObject? vehicleParent;
    private SceneObject? bridgePartsParent;

    public static Refs Instance => FindOrAdd<Refs>();

    public static EngineController EngineController => Find<EngineController>()!;

    public static PhysicsEngine PhysicsEngine => Find<PhysicsEngine>()!;

    public static FinishOnTriggerEnterObserver FinishOnTriggerEnterObserver => Find<FinishOnTriggerEnterObserver>()!;

    public static FailColliderOnTriggerEnterObserver FailColliderOnTriggerEnterObserver => Find<FailColliderOnTriggerEnterObserver>()!;

    public static WaterOnTriggerEnterObserver WaterOnTriggerEnterObserver => Find<WaterOnTriggerEnterObserver>()!;

    public static GameplayGUIMainScript GameplayGUIMainScript => Find<GameplayGUIMainScript>()!;

    public static GameplayGUIViewController GameplayGUIVC => Find<GameplayGUIViewController>()!;

    public static VehicleManager VehicleManager => FindOrAdd<VehicleManager>();

    public static CameraChanger CameraChanger => Find<CameraChanger>()!;

    public static History History => FindOrAdd<History>();

    public static BridgeSpritesManager BridgeSpritesManager => FindOrAdd<BridgeSpritesManager>();

    public static UnderConstructionSpritesManager UnderConstructionSpritesManager => FindOrAdd<UnderConstructionSpritesManager>();

    public static HintHelper HintHelper => FindOrAdd<HintHelper>();

    public static ObjectCollectionAnimationHelper ObjectCollectionAnimationHelper => FindOrAdd<ObjectCollectionAnimationHelper>();

    public static ZoomCameraController? ZoomCameraController => Find<ZoomCameraController>();

    public static StressMaterials StressMaterials => FindOrAdd<StressMaterials>();

    /// <summary>The materials of the mode in which the level was opened.</summary>
    public static MaterialsConfiguration MaterialsConfiguration => Instance.materials ??= MaterialsOfCurrentMode();

    public static Camera GUICamera => (Instance.guiCamera = Instance.guiCamera.OrNull() ?? Scene.Find("GUICamera")?.Get<Camera>())!;

    public static SceneObject VehicleParent =>
        (Instance.vehicleParent = Instance.vehicleParent.OrNull() ?? Scene.Find("/Environment/VehicleParent"))!;

    public static SceneObject BridgePartsParent =>
        Instance.bridgePartsParent = Instance.bridgePartsParent.OrNull() ?? Scene.Find("BridgeParts") ?? new SceneObject("BridgeParts");

    public static T? Find<T>() where T : Component => Singleton<T>.Find();

    private static T FindOrAdd<T>() where T : Component, new() => Find<T>() ?? Host().Add(Singleton<T>.Known = new T());

    /// <summary>The main camera's object. A scene that is still being created has no <see cref="Camera.Main"/> yet.</summary>
    private static SceneObject Host() =>
        Scene.FindAll<Camera>().Find(camera => camera.IsMain)?.Object ?? Scene.Find("/Refs") ?? new SceneObject("Refs");

    private static MaterialsConfiguration MaterialsOfCurrentMode()
    {
        var table = new MaterialsConfiguration(GameModeHelper.currentMode);
        if (table.HasMaterials)
            Log.Info($"[MaterialsConfiguration] materials set to {GameModeHelper.currentMode}");
        return table;
    }
}
