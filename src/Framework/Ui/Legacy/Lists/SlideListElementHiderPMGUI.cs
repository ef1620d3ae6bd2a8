namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>Moves the elements that are out of sight to an invisible layer while a list rests.</summary>
public sealed class SlideListElementHiderPMGUI : Component
{
    public SlideListPMGUI list { get => field ??= Object.Require<SlideListPMGUI>(); init; }
    public int visibleLayer { get; init; } = Layers.GUI;
    public int invisibleLayer { get; init; } = Layers.GUIInvisible;

    /// <summary>Keeps every element that overlaps the window, not only the one in focus.</summary>
    public bool hideOutsideAreaOnly { get; init; }

    protected override void OnCreate()
    {
        list.BeginMove += ShowAll;
        list.FocusChange += HideOthers;
    }

    private void ShowAll()
    {
        foreach (var element in list.Elements)
            element.Object.OnLayer(visibleLayer);
    }

    private void HideOthers(int focused)
    {
        var axis = list.Axis;
        foreach (var (index, element) in list.Elements.Index())
        {
            var offset = MathF.Abs(element.Transform.Position[axis] - list.Transform.Position[axis]);
            if (hideOutsideAreaOnly)
                element.Object.OnLayer(offset < (element.Size[axis] + list.VisibleArea[axis]) / 2 ? visibleLayer : invisibleLayer);
            else if (index != focused)
                element.Object.OnLayer(invisibleLayer);
        }
    }
}
