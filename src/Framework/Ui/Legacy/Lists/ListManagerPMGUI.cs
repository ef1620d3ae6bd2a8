/*
 * On start, turns the object's children into list elements and hands them to the list, which takes
 * them under its own strip; without a list nothing happens.
 */
using Keltrava.Framework.Ui.Placement;

namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>Fills a sliding list with its own object's children.</summary>
public class ListManagerPMGUI : Component
{
    public SlideListPMGUI? list { get; set; }
    public bool matchListWidthToScreen { get; set; }
    public float widthMargin { get; set; }

    protected List<ListElementPMGUI> elements { get; } = [];

    public virtual void Init()
    {
        if (list is null)
            return;
        // The width comes first, because the list places paged elements by its visible area as
        // they arrive.
        if (matchListWidthToScreen)
            list.VisibleArea = MatchListSizeToScreen(list.VisibleArea);
        CreateListElements();
        elements.ForEach(list.AddElement);
    }

    public virtual void CreateListElements() => elements.AddRange(Object.Children.Select(child => child.Add<ListElementPMGUI>()));

    public virtual void ClearList()
    {
        elements.Clear();
        list?.ClearList();
    }

    /// <summary>
    /// A half view of 320 and a margin of 10 give 2 * (320 - 10) = 620; the height is kept.
    /// </summary>
    public virtual Vector2 MatchListSizeToScreen(Vector2 listSize) =>
        listSize with { X = 2 * (PlacementManagerPMGUI.Instance.HalfView.X - widthMargin) };

    protected override void Start() => Init();
}
