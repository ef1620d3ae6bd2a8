/*
 * Checks a real window from both sides: what xdotool's mouse and keys become as game input, and
 * what the game's scene and size requests become on the screen. The constructor opens a window,
 * starts a run that draws in it and adds a recorder, which gathers each frame's touches and Back
 * releases. Input tests rest the pointer, send events and read the recorder; picture tests grab
 * the window and read pixels. xUnit makes a new instance for each test, so no recorded touch
 * carries over.
 */
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly LiveWindow live = new();
    private readonly RunDriver run;
    private readonly Recorder recorder;

    public WindowTests()
    {
        run = new RunDriver(new() { Host = live.Window });
        recorder = new SceneObject("Recorder").Add<Recorder>();
    }

    [Fact]
    public void Twenty_instant_clicks_arrive_as_twenty()
    {
        live.Rest(run, new(300, 520));
        // With no delay, a press and its release can reach the same poll; a poll that looked only
        // at the button's final state would miss the click and leave the counts short of 20.
        for (var click = 0; click < 20; click++)
            live.Perform(run, "click --delay 0 1");

        Assert.Equal(20, recorder.In(TouchPhase.Began).Count());
        Assert.Equal(20, recorder.In(TouchPhase.Ended).Count());
    }

    [Fact]
    public void A_drag_the_wheel_and_Escape_arrive()
    {
        live.Rest(run, new(100, 100));
        live.Perform(run, "mousedown 1");
        live.Perform(run, "mousemove 400 420 mouseup 1");
        // xdotool counts y from the top and the game from the bottom: in a window 720 high,
        // 100,100 to xdotool's 400,420 ends at 400,300, a move of 300,200.
        Assert.Equal(new Vector2(300, 200), Vector2.Round(Assert.Single(recorder.In(TouchPhase.Moved)).Delta));

        // Button 4 is the wheel turned up in X, which the game receives as a pinch, hence the
        // second finger moving right; Escape arrives as Back.
        live.Perform(run, "click 4 key Escape");
        Assert.Contains(recorder.In(TouchPhase.Moved), touch => touch is { FingerId: 1, Delta.X: > 0 });
        Assert.Equal(1, recorder.BackPresses);
    }

    [Fact]
    public void After_a_resize_a_click_lands_where_its_button_is_drawn()
    {
        new SceneObject("Camera", new Camera { Orthographic = true, Background = Color.Black }).At(640, 360, -10);
        var button = new SceneObject("Button").At(1000, 600).Add(new Sprite { Size = new(16) });

        // With the window at the origin, mousemove's display coordinates are also the window's
        // own.
        live.Perform(run, "search --name ^Keltrava$ windowsize --sync 640 600 windowmove --sync 0 0");
        // A 1280 by 720 screen at half size fills 640 by 360, leaving 120 rows above and below in
        // a window 600 high. The button at 1000,600 is then drawn at 500 across and 300 + 120 =
        // 420 up, which is 180 from the top.
        live.Perform(run, "mousemove 500 180");
        live.PlayUntil(run, () => button.Bounds.Contains(Input.PointerPosition.WithZ(0)));
        live.Perform(run, "click 1");

        var picture = live.Window.Grab();
        Assert.Equal((640, Color.White), (picture.Width, picture.PixelAt(500, 600 - 180)));
        Assert.True(button.Bounds.Contains(Assert.Single(recorder.In(TouchPhase.Began)).Position.WithZ(0)));
    }

    /// <summary>
    /// The pointer rests at 300,200 (in the X server's pixels, from the top left), and the game polls only once xdotool has finished,
    /// so that one poll sees all that comes before the release. A move after the release in that poll leaves the click's place
    /// unknown, and the click stays where the pointer was seen.
    /// </summary>
    [Theory]
    [InlineData("click --delay 0 1", "", "Began 300,200 Ended 300,200")]
    [InlineData("mousedown 1 mousemove 68 615 mouseup 1", "", "Began 300,200 Moved 68,615 Ended 68,615")]
    [InlineData("mousemove 68 615 click --delay 0 1", "", "Began 68,615 Ended 68,615")]
    [InlineData("mousedown 1 mousemove 68 615", "mouseup 1", "Began 300,200 Moved 68,615 Ended 68,615")]
    [InlineData("mousemove 68 615 mousedown 1", "mouseup 1", "Began 68,615 Ended 68,615")]
    [InlineData("click --delay 0 1 mousemove 68 615", "", "Began 300,200 Ended 300,200")]
    public void A_press_within_one_poll_begins_where_the_pointer_was_when_it_came(string inOnePoll, string later, string touches)
    {
        live.Rest(run, new(300, Screen.Height - 200));
        VirtualDisplay.XdotoolToItsEnd(inOnePoll);
        if (later != "")
            live.Perform(run, later);
        // Each case ends in a release, so an Ended touch shows that the whole gesture has arrived.
        live.PlayUntil(run, () => recorder.In(TouchPhase.Ended).Any());

        Assert.Equal(touches, recorder.Gesture);
    }

    [Fact]
    public void The_window_takes_the_size_that_the_game_asks_for()
    {
        Screen.RequestedMode = new ScreenMode(800, 450, FullScreen: false, RefreshRate: 0);
        // The X server resizes a window in its own time, so frames go on until a grabbed picture
        // has the new size.
        live.PlayUntil(run, () => live.Window.Grab().Size == new Vector2(800, 450));

        Assert.Equal(new Vector2(800, 450), live.Window.Grab().Size);
    }

    [Fact]
    public void The_sun_casts_a_shadow_and_text_is_drawn_over_the_world()
    {
        var camera = new SceneObject("Camera").At(0, 20, 0).Rotated(90, 0, 0).Add(new Camera { Background = Color.Black });
        // The light slants at 45 degrees along x, so the box 5 above the ground throws its shadow
        // about 5 to the side, clear of the box as seen from above.
        new SceneObject("Sun", new Light { CastsShadows = true }).Rotated(45, 90, 0);
        new SceneObject("Ground", new MeshRenderer(new Mesh(m => m.Box(new(0, -1, 0), new(60, 2, 60), Color.White)), new Material()));
        new SceneObject("Box", new MeshRenderer(Mesh.Cube, new Material())).At(0, 5, 0).Scaled(2);
        new SceneObject("Interface", new Camera { Orthographic = true, Depth = 1, Layers = LayerMask.Of(Layers.GUI) }).At(640, 360, -10);
        // The character is a single horizontal stroke, so the label's centre falls on solid ink.
        new SceneObject("Text", new Label("一", 100) { Color = new(1, 0, 0) }).At(100, 100).OnLayer(Layers.GUI);

        var picture = live.Window.Grab();

        // Both points lie equally far from the camera, on opposite sides of the box, so the shadow
        // accounts for the difference in brightness.
        Assert.True(GroundAt(5).R < GroundAt(-5).R - 0.2f);
        Assert.Equal(new Color(1, 0, 0), picture.PixelAt(100, 100));

        Color GroundAt(float x) => picture.PixelAt((int)camera.WorldToScreen(new(x, 0, 0)).X, 360);
    }

    public void Dispose()
    {
        // The run draws in the window, so it ends first.
        run.Dispose();
        live.Dispose();
    }

    private sealed class Recorder : Component
    {
        private readonly List<Touch> touches = [];

        public int BackPresses { get; private set; }

        public IEnumerable<Touch> In(TouchPhase phase) => touches.Where(touch => touch.Phase == phase);

        /// <summary>The first finger's touches, at the X server's pixels, but for those that stood still.</summary>
        public string Gesture => string.Join(' ', touches.Where(touch => touch is { FingerId: 0, Phase: not TouchPhase.Stationary })
            .Select(touch => $"{touch.Phase} {(int)touch.Position.X},{(int)(Screen.Height - touch.Position.Y)}"));

        protected override void Update()
        {
            // Input holds only the current frame's touches, so they are gathered here every frame
            // to be read after the gesture.
            touches.AddRange(Input.Touches);
            BackPresses += Input.KeyReleased(Key.Back) ? 1 : 0;
        }
    }
}
