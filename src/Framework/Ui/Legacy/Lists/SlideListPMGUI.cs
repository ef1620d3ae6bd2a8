/*
 * Lays elements out along one axis under a child object, the strip, and moves that child instead
 * of the elements. OnCreate must have made the strip before elements are added. Adding an element
 * places it, measures how far the strip may slide and connects its observers to the drag handlers,
 * which work within that range. The colliders follow the window's size, and blockers cover the
 * screen beside it.
 */
using Keltrava.Framework.Ui.Placement;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>A strip of elements that slides behind a window. Its object also needs a box collider and an observer.</summary>
public sealed partial class SlideListPMGUI : Component
{
    /// <summary>In front of the elements, so that a blocker takes the touch first.</summary>
    private const float BlockerDepth = -0.9f;

    private readonly List<ListElementPMGUI> elements = [];
    private BoxCollider[] blockingColliders = [];
    private SceneObject parent = null!;
    /// <summary>
    /// The strip's local positions at its two ends, measured again by AddElement and used when a
    /// drag is released.
    /// </summary>
    private float sliderPositionMin, sliderPositionMax;

    public event Action? BeginMove, ListCleared;

    /// <summary>
    /// Carries the index of the page in focus, which is not negative.
    /// </summary>
    public event Action<int>? FocusChange;

    public event Action<ListElementPMGUI>? ElementAdded;

    public event Action<Vector2>? ListVisibleAreaChanged;

    public enum SlideMode { Together }

    /// <summary>
    /// None leaves the strip where it is released, CurrentPage gives each element a page and
    /// settles on one, and ListBounds packs elements by size and only keeps the strip within its
    /// ends.
    /// </summary>
    public enum SnapMode { None, CurrentPage, ListBounds }

    public bool matchColliderToVisibleArea { get; init; } = true;
    public bool createBlockingColliders { get; init; } = true;
    /// <summary>
    /// Gates dragging only; SetCurrentElement works regardless. AddElement overwrites it, except
    /// when snapMode is None.
    /// </summary>
    public bool hasEnoughElementsForMovement { get; set; } = true;
    public AlignmentPMGUI alignment { get; init; }
    public DirectionPMGUI direction { get; init; } = DirectionPMGUI.Increasing;
    public SlideMode slideMode { get; init; }
    public SnapMode snapMode { get; init; } = SnapMode.CurrentPage;
    public float elementMargin { get; set; } = 1;
    public float depthElementOffset { get; set; } = -0.2f;

    public IReadOnlyList<ListElementPMGUI> Elements => elements;

    public BoxCollider BoxCol => Object.Require<BoxCollider>();

    /// <summary>The size of the window.</summary>
    public Vector2 VisibleArea
    {
        get;
        // Elements already added keep their places, so the size should be settled before the list
        // is filled.
        set
        {
            if (field == value)
                return;
            field = value;
            // Before OnCreate there is no strip yet; OnCreate fits the colliders itself.
            if (parent is not null)
                FitColliders();
            ListVisibleAreaChanged?.Invoke(value);
        }
    } = new(175, 118);

    /// <summary>
    /// Also the index into vectors, so the horizontal alignment must have the value 0 and the
    /// vertical one 1.
    /// </summary>
    internal int Axis => (int)alignment;

    /// <summary>The way in which later elements lie; an increasing vertical list grows downwards.</summary>
    private int Sense => (int)direction * AxisSign;

    private int AxisSign => alignment == AlignmentPMGUI.Vertical ? -1 : 1;

    private float Page => VisibleArea[Axis];

    public void AddElement(ListElementPMGUI element)
    {
        // Worked out before the element joins the list, so Count is the new index and the last
        // entry is its neighbour. In ListBounds, two sizes of 50 and a margin of 1 put the centres
        // 51 apart.
        var place = (snapMode, elements) switch
        {
            (SnapMode.CurrentPage, _) => Page * elements.Count * Sense,
            (SnapMode.ListBounds, [.., var last]) =>
                last.Transform.LocalPosition[Axis] + ((last.Size[Axis] + element.Size[Axis]) / 2 + elementMargin) * Sense,
            _ => 0,
        };
        element.Object.SetParent(parent, keepWorldPlacement: true);
        element.Object.At(OnAxis(place).WithZ(depthElementOffset)).OnLayer(Object.Layer);
        elements.Add(element);
        MeasureRange(place);
        // A touch that lands on an element's own observer must drag the list too.
        element.Object.GetAllInChildren<ObserverColliderPMGUI>().ForEach(Connect);

        // Each addition brings the strip back to its start, at once and without a glide: the start
        // is the upper limit for a positive Sense and the lower one for a negative Sense.
        Position = desiredPosition = Sense < 0 ? sliderPositionMin : sliderPositionMax;
        // Raised last, so listeners find the element placed and the range measured.
        ElementAdded?.Invoke(element);
    }

    public void ClearList()
    {
        // The list owns its elements: their objects are destroyed, not handed back.
        elements.ForEach(element => element.Object.Destroy());
        elements.Clear();
        Position = desiredPosition = 0;
        ListCleared?.Invoke();
    }

    protected override void OnCreate()
    {
        parent = Object.AddChild("Parent");
        FitColliders();
    }

    protected override void Start()
    {
        Connect(Object.Require<ObserverColliderPMGUI>());
        if (createBlockingColliders)
        {
            var holder = Object.AddChild("CollisionBlockers");
            blockingColliders = [AddBlocker(holder, 1), AddBlocker(holder, 2)];
            // The blockers did not exist when OnCreate fitted the colliders, so they get their
            // sizes here.
            FitColliders();
        }
        // Announces the starting page, so that listeners need not wait for a first movement.
        OnFocusChange();
    }

    /// <summary>
    /// No drag handler is connected to a blocker's observer, so a touch that it takes does not move
    /// the list.
    /// </summary>
    private static BoxCollider AddBlocker(SceneObject holder, int number) =>
        holder.AddChild($"CollisionBlocker{number}", new ObserverColliderPMGUI()).Add<BoxCollider>();

    /// <summary>
    /// Needs at least one element. Three pages of 175 with Sense 1 have their last place at 350 and
    /// a range of -350 to 0; with Sense -1 it is 0 to 350.
    /// </summary>
    private void MeasureRange(float lastPlace)
    {
        var (first, last) = (elements[0].Size[Axis], elements[^1].Size[Axis]);
        if (snapMode == SnapMode.CurrentPage)
        {
            (sliderPositionMin, sliderPositionMax) = Sense < 0 ? (0f, -lastPlace) : (-lastPlace, 0f);
            hasEnoughElementsForMovement = elements.Count > 1;
        }
        else if (snapMode == SnapMode.ListBounds)
        {
            // The strip's positions at which the first and last elements touch the window's edges.
            // With a page of 175, Sense 1, five elements of 50 and a margin of 1, the last place
            // is 204, giving -62.5 and -141.5.
            var (atFirst, atLast) = ((first - Page) / 2 * Sense, (Page - last) / 2 * Sense - lastPlace);
            (sliderPositionMin, sliderPositionMax) = Sense < 0 ? (atFirst, atLast) : (atLast, atFirst);
            hasEnoughElementsForMovement = Page < MathF.Abs(lastPlace) + first + last;
        }
    }

    /// <summary>Sizes the list's collider to the window, and the blockers to the screen on either side of it.</summary>
    private void FitColliders()
    {
        if (matchColliderToVisibleArea)
            (BoxCol.Size, BoxCol.Center) = (VisibleArea.WithZ(0), Vector3.Zero);
        for (var i = 0; i < blockingColliders.Length; i++)
        {
            var side = i == 0 ? 1 : -1;
            var size = VisibleArea;
            // For a list at 0 with a half view of 320 and a page of 175, a blocker is 232.5 long
            // and centred 203.75 away, so it covers 87.5 to 320.
            size[Axis] = PlacementManagerPMGUI.Instance.HalfView[Axis] + side * Transform.LocalPosition[Axis] - Page / 2;
            blockingColliders[i].Size = size.WithZ(0);
            blockingColliders[i].Object.At(OnAxis(side * AxisSign * (size[Axis] + Page) / 2).WithZ(BlockerDepth));
        }
    }

    private Vector2 OnAxis(float value) => Axis == 0 ? new(value, 0) : new(0, value);
}
