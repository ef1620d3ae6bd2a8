using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Cameras;

/// <summary>Lets a drag look around from a fixed or inside view, or swing the outside view, until the run is decided.</summary>
public sealed class AdditionalCameraController : Component
{
    /// <summary>The degrees of turn for a drag across the whole screen.</summary>
    private static readonly Vector2 TurnPerScreen = new(-90, 45);

    private const float SwingPerScreen = 8;
    private const float GlideBackPerFrame = 0.02f;
    private const float OutsideZ = -2;

    private Camera cam = null!;
    private bool canMoveCamera = true;
    private bool isDragging;
    private Vector2 firstPoint;
    private Vector2 secondPoint;
    private Vector2 angles;
    private Vector2 lastAngles;
    private Vector3 primaryOutsideCameraPosition;
    private float cameraBackLerpProgress = 1;

    /// <summary>The share of the screen that the present or last drag covered.</summary>
    private Vector2 Dragged => (secondPoint - firstPoint) / Screen.Size;

    /// <summary>Forgets the last view's angles, and the press on the button that changed it.</summary>
    public void CameraWasChanged() => (angles, isDragging, cameraBackLerpProgress) = (Vector2.Zero, false, 1);

    protected override void Start()
    {
        cam = Object.Require<Camera>();
        Refs.EngineController.SimulationStarted += Unlock;
        Refs.EngineController.SimulationStopped += ShowBasePointsRed;
        Refs.FinishOnTriggerEnterObserver.FinishColliderEnter += Lock;
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithDelay += Lock;
    }

    protected override void Update()
    {
        if (!cam.Enabled || !canMoveCamera)
            return;

        if (Input.PointerPressed)
            firstPoint = Input.PointerPosition;
        isDragging = Input.PointerPressed || (isDragging && Input.PointerHeld);
        if (isDragging)
            secondPoint = Input.PointerPosition;

        if (Refs.CameraChanger is { outsideCamera: true, outsideCameraParent: { IsDestroyed: false } anchor })
            Swing(anchor.Transform);
        else if (Object.Parent?.Get<AdditionalCameraSettings>() is { } settings)
            LookAround(new Vector2(settings.maxXAngle, settings.maxYAngle));
    }

    private static void ShowBasePointsRed()
    {
        foreach (var point in Scene.Find("BridgeBasePoints")?.Children ?? [])
            point.Find("Circle/Disc")?.Get<MeshRenderer>()?.Material = Refs.StressMaterials.praticlePointRedMaterial;
    }

    private void Lock() => canMoveCamera = false;

    private void Unlock() => canMoveCamera = true;

    private void LookAround(Vector2 limits)
    {
        if (Input.PointerPressed)
            lastAngles = angles;
        if (!isDragging)
            return;

        angles = Vector2.Clamp(lastAngles + Dragged * TurnPerScreen, -limits, limits);
        Transform.LocalEuler = new Vector3(angles.Y, angles.X, 0);
    }

    private void Swing(Transform anchor)
    {
        // The offset is taken out here because it is added below; otherwise every press would make the view jump by it.
        if (Input.PointerPressed)
            (primaryOutsideCameraPosition, cameraBackLerpProgress) = (Transform.Position - new Vector3(0, 0, OutsideZ), 0);
        if (cameraBackLerpProgress >= 1)
            return;
        if (!isDragging)
            cameraBackLerpProgress += GlideBackPerFrame;

        var z = Math.Clamp(primaryOutsideCameraPosition.Z + Dragged.X * SwingPerScreen, -5, 5);
        var y = Math.Clamp(primaryOutsideCameraPosition.Y - Dragged.Y * SwingPerScreen, 1, 9);
        z = Scalar.Lerp(z, 0, cameraBackLerpProgress) + OutsideZ;
        y = Scalar.Lerp(y, CameraChanger.OutsideHeight, cameraBackLerpProgress);
        anchor.Position = anchor.Position with { Y = y, Z = z };
        Transform.Position = Transform.Position with { Y = y, Z = z };
    }
}
