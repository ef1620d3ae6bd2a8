/*
 * Measures its object once and keeps the result, so that a later change in the object's size does
 * not alter the list's layout.
 */
namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>An entry of a sliding list, measured once.</summary>
public class ListElementPMGUI : Component
{
    private Bounds? bounds;

    public Vector2 Size => (bounds ??= CalculateBounds()).Size.XY();

    public void Init() => bounds ??= CalculateBounds();

    public virtual Bounds CalculateBounds() => UtilPMGUI.CalculateObjectBounds(Object);

    protected override void OnCreate() => Init();
}
