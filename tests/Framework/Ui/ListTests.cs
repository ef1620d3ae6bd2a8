/*
 * Drags and taps sliding lists built in an overlay scene, and checks where their elements come to
 * rest and which of them can be seen or touched. Filled puts the list and a manager with its
 * entries into the scene; the step after it lets them start before any input arrives. Positions
 * are measured from the centre of the screen, which is also the centre of the list's window of 175
 * by 118.
 */
using Keltrava.Framework.Ui.Legacy.Lists;
using Keltrava.Framework.Ui.Placement;
using Keltrava.Framework.Ui.Touches;
using static Keltrava.Framework.Tests.Ui.ToolkitRun;

namespace Keltrava.Framework.Tests.Ui;

public class ListTests
{
    /// <summary>
    /// The number of frames sets the speed: -20 over 4 frames moves 5 a frame and turns the page,
    /// while -60 over 300 moves 0.2 a frame and falls back. A drag past either end stays on the
    /// first or last page.
    /// </summary>
    [Theory]
    [InlineData(-100, 300, 1)] // slowly, past half a page
    [InlineData(-60, 300, 0)]
    [InlineData(-20, 4, 1)] // a flick
    [InlineData(-500, 20, 2)] // beyond the end
    [InlineData(80, 20, 0)]
    public void A_released_list_settles_on_a_page(float distance, int frames, int page)
    {
        using var run = new ToolkitRun();
        var list = Filled(new SlideListPMGUI(), new ListManagerPMGUI(), "a", "b", "c");
        // Starting at -1 keeps the rows for page 0 from passing when no focus event was ever
        // raised.
        var focused = -1;
        list.FocusChange += index => focused = index;
        run.Step();

        run.Drag(At(0), At(distance), frames);
        run.Run(2);

        Assert.Equal((page, 0), (focused, list.Elements[page].Transform.Position.X));
    }

    [Fact]
    public void A_vertical_list_stops_at_its_ends_is_clipped_to_its_window_and_hides_what_lies_outside()
    {
        using var run = new ToolkitRun();
        var list = new SlideListPMGUI { alignment = AlignmentPMGUI.Vertical, snapMode = SlideListPMGUI.SnapMode.ListBounds, elementMargin = 10 };
        Filled(list, new ListManagerPMGUI(), "a", "b", "c", "d", "e").Object
            .With(new ListClippingPMGUI(), new SlideListElementHiderPMGUI { hideOutsideAreaOnly = true, visibleLayer = Layers.Overlay });
        run.Step();

        // This drag begins at 100, above the window's edge at 59, so it must not move the list.
        // The first element, 30 high, still touches the top edge with its centre at 59 - 15 = 44.
        run.Drag(At(0, 100), At(0, 300));
        run.Run(2);
        Assert.Equal(59 - 15, list.Elements[0].Transform.Position.Y);
        // Five elements with their margins are 5 * 30 + 4 * 10 = 190 high, so the list can travel
        // 190 - 118 = 72, and a drag of 300 is stopped there.
        run.Drag(At(0), At(0, 300));
        run.Run(2);

        Assert.Equal(-59 + 15, list.Elements[^1].Transform.Position.Y);
        // From the last element at -44 the centres rise by 40, so "c" at 36 is partly inside the
        // window, while "b" at 76 begins at 61 and is taken off the overlay layer.
        Assert.Equal("cde", string.Concat(list.Elements.Where(e => e.Object.Layer == Layers.Overlay).Select(e => e.Object.Name)));
        Assert.All(list.Elements, element => Assert.Equal(new Rect(-87.5f, -59, 175, 118), element.Object.Require<Sprite>().ClipRect));
    }

    [Fact]
    public void An_element_drags_the_list_inside_the_window_and_is_shielded_by_a_blocker_outside_it()
    {
        using var run = new ToolkitRun();
        var list = Filled(new SlideListPMGUI(), new ListManagerPMGUI());
        run.Step();
        List<string> pressed = [];
        foreach (var name in new[] { "a", "b" })
        {
            var observer = new ObserverColliderPMGUI();
            observer.TouchDown += _ => pressed.Add(name);
            list.AddElement(Touchable(name, 100, observer).Add<ListElementPMGUI>());
        }

        // "b" lies here, outside the window, so the tap must not reach it. The drag then presses
        // "a" and brings "b" to the centre, and the tap at -175 must miss "a" in the same way.
        run.Tap(At(175));
        run.Drag(At(0), At(-150));
        run.Run(2);
        run.Tap(At(-175));
        run.Tap(At(0));

        Assert.Equal(["a", "b"], pressed);
    }

    [Fact]
    public void A_grid_list_fills_pages_by_name_in_stretched_cells()
    {
        using var run = new ToolkitRun();
        var list = Filled(new SlideListPMGUI(), new GridListManagerPMGUI { elementMargin = new(5) }, [.. "jihgfedcba".Select(c => $"{c}")]);
        run.Step();

        Assert.Equal([9, 1], list.Elements.Select(page => page.Object.Children.Count));
        // Ten names given backwards are sorted into pages of 3 by 3. A cell is 175 / 3 = 58.33
        // wide and 118 / 3 = 39.33 high, so "a" is at the upper left and "f", the sixth, at the
        // right of the middle row.
        Assert.Equal(0, Vector2.Distance(new(-58.33f, 39.33f), Scene.Find("grid1/a")!.Transform.Position.XY()), 0.01);
        Assert.Equal(0, Vector2.Distance(new(58.33f, 0), Scene.Find("grid1/f")!.Transform.Position.XY()), 0.01);
        Assert.NotNull(Scene.Find("grid2/j"));
    }

    private static SlideListPMGUI Filled(SlideListPMGUI list, ListManagerPMGUI manager, params string[] names)
    {
        manager.list = list;
        Touchable("List", 1, new ObserverColliderPMGUI(), list);
        // The query is lazy and is spread once, below; reading it a second time would build
        // another set of objects.
        var entries = names.Select(name => new SceneObject(name, new Sprite { Size = new(50, 30) }, new BoundsObjectPMGUI()));
        _ = new SceneObject("Entries", [manager, .. entries]);
        return list;
    }
}
