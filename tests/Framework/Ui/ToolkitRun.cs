using Keltrava.Framework.Ui.Overlay;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Tests.Ui;

/// <summary>A run with the overlay camera and its dispatcher; the world's origin is the screen's centre.</summary>
internal sealed class ToolkitRun() : RunDriver(launch: () => OverlayCamera.EnsureDispatcher(null))
{
    public static DragObserverPMGUI Dispatcher => DragObserverPMGUI.Instance!;

    public static Vector2 At(float x, float y = 0) => Screen.Size / 2 + new Vector2(x, y);

    public static SceneObject Touchable(string name, float size, params ScenePart[] parts) =>
        new SceneObject(name, [new BoxCollider { Size = new(size, size, 0) }, .. parts]).OnLayer(Layers.Overlay);
}
