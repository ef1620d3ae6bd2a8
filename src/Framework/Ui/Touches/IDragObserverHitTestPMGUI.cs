namespace Keltrava.Framework.Ui.Touches;

/// <summary>Decides which observer lies under a screen position.</summary>
public interface IDragObserverHitTestPMGUI
{
    ObserverColliderPMGUI? HitTest(Vector2 position);
}
