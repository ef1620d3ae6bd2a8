namespace Keltrava.Game.Presentation.Cameras.Legacy;

/// <summary>Holds the x of a level's centre, and does nothing with it.</summary>
public sealed class CameraController : Component
{
    public static CameraController? instance => Singleton<CameraController>.Known;

    public float xCenter { get; set; }

    protected override void OnCreate() => Singleton<CameraController>.Known = this;
}
