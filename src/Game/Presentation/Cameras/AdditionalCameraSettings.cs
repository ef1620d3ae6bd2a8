namespace Keltrava.Game.Presentation.Cameras;

/// <summary>How many degrees each way the player may look around from the camera position that carries it.</summary>
public sealed class AdditionalCameraSettings : Component
{
    public float maxXAngle { get; init; } = 30;
    public float maxYAngle { get; init; } = 30;
}
