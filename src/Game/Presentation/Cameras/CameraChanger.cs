using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Cameras;

/// <summary>Steps through the views of a test run: main, each fixed position (its children), outside the vehicle, inside it.</summary>
public sealed class CameraChanger : Component
{
    public const int MainView = -1;
    public const string AdditionalCameraName = "AdditionalCamera";

    /// <summary>The height from which the outside view follows the vehicle.</summary>
    public const float OutsideHeight = 4;

    private const float FollowSeconds = 1;
    private const float TurnPerFrame = 0.1f;

    private Camera mainCamera = null!;
    private SceneObject? insideCameraParent;
    private float maxOutsideCameraParentPosX = float.MinValue;
    private float velocity;
    private int savedCameraNumber = MainView;

    /// <summary>The camera that shows the level; null outside a level.</summary>
    public static Camera? activeCamera
    {
        get => Application.State<Shared>().Camera.OrNull();
        private set => Application.State<Shared>().Camera = value;
    }

    public int activeCameraNumber { get; private set; } = MainView;
    public bool outsideCamera { get; private set; }
    public Camera? additionalCamera { get; private set; }
    public SceneObject? outsideCameraParent { get; private set; }

    /// <summary>The number of the view from inside the vehicle: it follows the fixed positions and the outside view.</summary>
    public int InsideView => cameraPositions.Count + 1;

    private IReadOnlyList<SceneObject> cameraPositions => Object.Children;
    private int OutsideView => cameraPositions.Count;

    public void NextCamera() => Show(activeCameraNumber >= InsideView ? MainView : activeCameraNumber + 1);

    protected override void Start()
    {
        activeCamera = mainCamera = Camera.Main!;
        additionalCamera = Object.Parent?.Find(AdditionalCameraName)?.Get<Camera>();
        Refs.EngineController.SimulationStarted += OnSimulationStarted;
        Refs.EngineController.SimulationStopped += OnSimulationStopped;
    }

    protected override void Update()
    {
        if (!outsideCamera || !outsideCameraParent.Exists() || !insideCameraParent.Exists())
            return;

        // Following a vehicle to the river bed would leave the splash behind and end on bare water.
        if (Refs.VehicleManager.Vehicle is { IsInWater: true })
            return;

        var view = additionalCamera!.Transform;
        var towardsDriver = Rotations.Looking(insideCameraParent.Transform.Position - view.Position, Vector3.UnitY);
        maxOutsideCameraParentPosX = MathF.Max(maxOutsideCameraParentPosX, outsideCameraParent.Transform.Position.X);
        var x = Scalar.SmoothDamp(view.Position.X, maxOutsideCameraParentPosX, ref velocity, FollowSeconds, Time.Delta);
        view.Position = view.Position with { X = x };
        view.Rotation = Quaternion.Slerp(view.Rotation, towardsDriver, TurnPerFrame);
    }

    private void OnSimulationStarted()
    {
        maxOutsideCameraParentPosX = float.MinValue;

        // The main camera still shows, but the next press leads to the view last used.
        if (savedCameraNumber != MainView)
            activeCameraNumber = savedCameraNumber - 1;
    }

    private void OnSimulationStopped()
    {
        var neverLeftMain = activeCamera == mainCamera && activeCameraNumber != MainView;
        if (!neverLeftMain)
            savedCameraNumber = activeCameraNumber;
        Show(MainView);
    }

    private void Show(int view)
    {
        // The additional camera goes down with a vehicle that is destroyed while it rides inside.
        var camera = additionalCamera = additionalCamera.OrNull() ?? Resources.Create(AdditionalCameraName).Require<Camera>();
        if (view >= OutsideView && !FindVehicleAnchors())
            view = MainView;

        var isMain = view == MainView;
        activeCameraNumber = view;
        outsideCamera = view == OutsideView;
        activeCamera = isMain ? mainCamera : camera;
        (mainCamera.Enabled, camera.Enabled) = (isMain, !isMain);
        camera.Object.Get<Bloom>()?.Enabled = mainCamera.Object.Get<Bloom>() is { Enabled: true };
        Refs.EngineController.IsUserInteractionEnabled = isMain;
        Refs.EngineController.Bridge.isStressEnabled = isMain;

        camera.Object.Require<AdditionalCameraController>().CameraWasChanged();
        camera.Object.SetParent(isMain || outsideCamera ? Object.Parent : view == InsideView ? insideCameraParent : cameraPositions[view]);
        camera.Object.At(Vector3.Zero).Rotated(0, 0, 0);
        if (outsideCamera)
        {
            camera.Transform.Position = outsideCameraParent!.Transform.Position with { Y = OutsideHeight };
            camera.Transform.Rotation = outsideCameraParent.Transform.Rotation;
            velocity = 0;
        }
    }

    private bool FindVehicleAnchors()
    {
        var vehicle = Refs.VehicleParent.Children is [.., var newest] ? newest : null;
        outsideCameraParent = vehicle?.Find("Vehicle/body/OutsideCameraParent");
        insideCameraParent = vehicle?.Find("Vehicle/body/InsideCameraParent");
        return outsideCameraParent is not null && insideCameraParent is not null;
    }

    private sealed class Shared
    {
        public Camera? Camera;
    }
}
