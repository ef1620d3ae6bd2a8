namespace Keltrava.Game.Presentation.Cameras.Legacy;

/// <summary>The settings of a camera that circles a vehicle; it has no behaviour.</summary>
public sealed class CarCamAround : Component
{
    public Transform? target { get; set; }
    public float rot { get; set; }
}
