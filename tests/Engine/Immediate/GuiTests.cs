/*
 * Draws immediate-mode controls from a component's OnGui and checks how clicks, keys, drags and
 * the wheel reach them. Show puts a draw action in the scene and steps one frame, after which the
 * test finds controls by their text through the run and acts on them. The text, the window's place
 * and the scroll offset live in the test's locals, which the draw action passes in and takes back
 * whenever it runs.
 */
using Keltrava.Engine.Immediate;

namespace Keltrava.Engine.Tests.Immediate;

public sealed class GuiTests
{
    private static readonly Rect Place = new(100, 100, 200, 40);

    [Fact]
    public void A_click_goes_to_the_front_control_alone_and_only_when_it_ends_there()
    {
        using var run = new RunDriver();
        List<string> clicks = [];
        Show(run, () => Button("front", Place, depth: 0));
        // Both buttons start at x 100, but this one reaches to 700 and the front one to 300, so
        // the middle of back, at 400, lies clear of front.
        Show(run, () => Button("back", Place with { Width = 600 }, depth: 1));

        run.Press(RunDriver.ScreenPositionOf(run.Control("front")));
        Assert.False(Input.PointerPressed);
        run.Release();
        // Pressed on one button and let go on the other, so neither may count a click.
        run.Drag(RunDriver.ScreenPositionOf(run.Control("front")), RunDriver.ScreenPositionOf(run.Control("back")));
        run.Click("back");

        Assert.Equal(["front", "back"], clicks);

        void Button(string text, Rect place, int depth)
        {
            Gui.Depth = depth;
            if (Gui.Button(place, text))
                clicks.Add(text);
        }
    }

    [Fact]
    public void Labels_let_presses_through_and_an_open_dialog_keeps_them_from_buttons()
    {
        using var run = new RunDriver();
        var clicked = false;
        using var dialog = Input.Capture();
        Show(run, () =>
        {
            Gui.Label(Place with { Y = 300 }, "label");
            clicked |= Gui.Button(Place, "button");
        });

        run.Click("button");
        // Ends the capture so that the next press can reach the game. The using disposes it once
        // more at the end of the test, so a second Dispose has to be harmless.
        dialog.Dispose();
        run.Press(RunDriver.ScreenPositionOf(run.Control("label")));

        Assert.False(clicked);
        Assert.True(Input.PointerPressed);
    }

    [Fact]
    public void A_field_has_the_keys_from_a_click_until_the_back_key()
    {
        using var run = new RunDriver();
        var (text, backs) = ("ac", 0);
        Show(run, () =>
        {
            text = Gui.TextField(Place, text);
            backs += Input.KeyPressed(Key.Back) ? 1 : 0;
        });

        // The field has not been clicked, so this x is lost. Later the b lands between a and c,
        // the tab is not entered, and Delete takes the c, which leaves ab.
        run.Type("x");
        run.Click("ac");
        run.PressKey(Key.Left);
        run.Type("b\t");
        run.PressKey(Key.Delete);
        // This back key takes the keys from the field and is hidden from the draw action, so backs
        // stays 0; the next one finds no field holding the keys and is counted.
        run.PressBack();
        run.Type("y");
        Assert.Equal(("ab", 0), (text, backs));

        run.PressBack();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_window_is_dragged_and_its_list_scrolls_and_clips()
    {
        using var run = new RunDriver();
        var (window, offset) = (new Rect(100, 100, 400, 300), 0f);
        Show(run, () =>
        {
            window = Gui.BeginWindow(window, "title");
            offset = Gui.BeginScrollView(new Rect(0, 100, 400, 100), offset, contentHeight: 1000, barWidth: 40);
            for (var row = 0; row < 20; row++)
                Gui.Button(new Rect(0, row * 50, 100, 50), $"{row}");
            // The first call closes the scroll view, the second the window around it.
            Gui.EndGroup();
            Gui.EndGroup();
        });
        Assert.Equal(["title", "0", "1"], run.GuiTexts);

        run.Drag(Gui.FromScreen(new Vector2(300, 120)), Gui.FromScreen(new Vector2(350, 140)));
        // The drag moved the window by 50 and 20, to 150 and 120; the list begins 100 below the
        // window's top, which puts row 0 at y 220.
        Assert.Equal(new Rect(150, 220, 100, 50), run.Control("0").Area);

        run.TurnWheel(RunDriver.ScreenPositionOf(run.Control("0")), -1);
        Assert.Equal(["title", "1", "2", "3"], run.GuiTexts);
        // Row 1 lies from 50 to 100 in the list; with 20 of it left in view, the wheel has
        // scrolled by 80.
        Assert.Equal(20, run.Control("1").Area.Height);

        // The bar is the last 40 of the view's width, x 510 to 550. Pulled far past its end, it
        // stops the offset at 1000 - 100 = 900, where row 18 begins.
        run.Drag(Gui.FromScreen(new Vector2(530, 240)), Gui.FromScreen(new Vector2(530, 700)));
        Assert.Equal(["title", "18", "19"], run.GuiTexts);
    }

    [Fact]
    public void Nothing_is_left_on_the_screen_or_in_the_way_once_the_drawing_stops()
    {
        using var run = new RunDriver();
        var panel = Show(run, () => Gui.TextField(Place, "field"));
        run.Click("field");
        // Taken while the field is still drawn, since the press that uses it comes after the
        // drawing has stopped.
        var at = RunDriver.ScreenPositionOf(run.Control("field"));

        panel.Enabled = false;
        run.Step();
        run.Press(at);

        Assert.True(Input.PointerPressed);
        Assert.Empty(Camera.All);
        Assert.Empty(Scene.FindAll<Renderer>());
    }

    /// <summary>
    /// The step gives the panel a frame to draw in, so that its controls can be looked up as soon
    /// as this returns.
    /// </summary>
    private static Panel Show(RunDriver run, Action draw)
    {
        var panel = new SceneObject("Panel").Add(new Panel(draw));
        run.Step();
        return panel;
    }

    private sealed class Panel(Action draw) : Component
    {
        protected override void OnGui() => draw();
    }
}
