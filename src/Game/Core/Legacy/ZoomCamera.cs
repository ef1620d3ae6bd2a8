/*
 * Only holds the values that it is given: setting one stores it and by itself moves no camera.
 */
namespace Keltrava.Game.Core.Legacy;

/// <summary>The zoom settings of the magnifier's camera.</summary>
public sealed class ZoomCamera : Component
{
    public Transform? origin { get; set; }

    public float zoom { get; set; }

    public float zoomMin { get; set; }

    public float zoomMax { get; set; }

    public float seekTime { get; set; }

    public bool smoothZoomIn { get; set; }
}
