using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Tells sprites by which camera to size themselves pixel for pixel.</summary>
public sealed class PixelPerfectCamera : Component
{
    public static Camera Camera => Refs.GUICamera;
}
