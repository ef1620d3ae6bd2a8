/*
 * Compares the list's window with the one last applied in each late update, and hands it to the
 * elements' renderers only when it has changed.
 */
namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>Cuts off what a list's elements would draw outside its window.</summary>
public sealed class ListClippingPMGUI : Component
{
    private Rect? lastWindow;

    public SlideListPMGUI list { get => field ??= Object.Require<SlideListPMGUI>(); init; }

    /// <summary>
    /// A new element's renderers have not been given the window, so forgetting it makes the next
    /// LateUpdate write it again even if the list stands still.
    /// </summary>
    protected override void OnCreate() => list.ElementAdded += _ => lastWindow = null;

    protected override void LateUpdate()
    {
        var centre = list.Transform.Position.XY();
        var window = Rect.Between(centre - list.VisibleArea / 2, centre + list.VisibleArea / 2);
        if (window == lastWindow)
            return;
        lastWindow = window;
        foreach (var renderer in list.Elements.SelectMany(element => element.Object.GetAllInChildren<Renderer>(includeInactive: true)))
            renderer.ClipRect = window;
    }
}
