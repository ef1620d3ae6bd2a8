namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Makes a layer seem far away by carrying it along with a camera.</summary>
public sealed class ParallaxMovement(Camera cam) : Component
{
    private Prop? prop;
    private Vector3 lastCameraPosition;

    /// <summary>0 moves the layer with the camera; 1 leaves it in place.</summary>
    public float amount { get; init; }

    protected override void Start() => (prop, lastCameraPosition) = (Object.Get<Prop>(), cam.Transform.Position);

    protected override void LateUpdate()
    {
        if (prop is null or { activeProp: true })
            Transform.Position += (cam.Transform.Position - lastCameraPosition) * (1 - amount);

        // Also while the prop waits, or it would leap by all of the camera's way when it is planted again.
        lastCameraPosition = cam.Transform.Position;
    }
}
