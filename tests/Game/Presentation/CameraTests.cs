/*
 * Drives the level cameras through input and simulated runs, and checks framing, zoom and drag
 * limits, the cycle of views, and which camera a picture is taken with. Most tests open a level
 * with GameDriver, reach a view through NextView and read the active camera's transform through
 * View. InRun draws the tutorial truss before starting; tests that need the vehicle to fail or
 * fall start without it. The orthographic limits are checked on a lone camera without a level.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Presentation.Cameras.Legacy;
using Keltrava.Game.Scenes.Level;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Tests.Presentation;

public class CameraTests
{
    private static readonly Vector2 Sky = new(640, 560);

    /// <summary>
    /// Looked up anew on each read, so after a switch it gives the new camera's transform; a
    /// position to be compared later must be stored first.
    /// </summary>
    private static Transform View => CameraChanger.activeCamera!.Transform;

    [Fact]
    public void Every_level_opens_with_all_its_anchors_and_their_balloons_clear_of_the_buttons()
    {
        using var game = GameDriver.InLevel();
        var camera = Camera.Main!;
        // An anchor held by a balloon is checked twice, at its own place and 10 units above it, to
        // leave room for the balloon.
        var bulge = new Vector2(0, 10);
        var free = Rect.Between(new(60, 110), new(1220, 630));
        foreach (var name in LevelsConfiguration.levelOrder)
        {
            var level = LevelFile.Load(name);
            // A position listed for the level takes precedence over the one in its file. The
            // levels are not loaded as scenes: the one open camera is reframed for each of them.
            var start = ScreenSizeCameraPositions.For(name) ?? level.Camera.Position;
            (var pitch, camera.FieldOfView) = CameraFraming.Of(level, start);
            camera.Object.At(start).Rotated(pitch, 0, 0);

            var balloons = level.Anchors.Where(anchor => anchor.On == AnchorSupport.Balloon).Select(anchor => anchor.At + bulge);
            Assert.All(
                level.Anchors.Select(anchor => anchor.At).Concat(balloons),
                place => Assert.True(free.Contains(camera.WorldToScreen(place.WithZ(BridgeLayout.FrontZ)).XY()), name));
        }
    }

    [Theory]
    [InlineData(1, -68)]
    [InlineData(10, -100)]
    [InlineData(32, -120)]
    public void The_wheel_zooms_out_to_the_world_s_limit_and_no_further(int level, float limit)
    {
        using var game = GameDriver.InLevel(level);
        var start = View.Position;
        Assert.Equal(ScreenSizeCameraPositions.For(Scene.Name), start);

        // Six turns ask for more zoom than the level allows, and the final comparison lets only Z
        // differ from the start.
        for (var i = 0; i < 6; i++)
            game.TurnWheel(Sky, -4);
        game.Step(10);

        Assert.Equal(start with { Z = limit }, View.Position);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_drag_past_the_side_is_held_back_and_the_camera_returns_when_let_go(int direction)
    {
        using var game = GameDriver.InLevel();
        var limits = View.Object.Require<Camera3DClampPos>();
        var bound = direction < 0 ? limits.left : limits.right;

        game.Press(Sky + new Vector2(direction * 480, 0));
        // The pointer crosses 960 pixels against the direction under test: for the right side it
        // goes from x = 1120 to 160, which takes the camera to the right.
        for (var x = 480; x >= -480; x -= 8)
            game.MoveTo(Sky + new Vector2(direction * x, 0));
        // While held, the camera may show the soft bound but not the hard one; two seconds after
        // release even the soft bound must be out of sight.
        Assert.True(Camera.Main!.Sees(bound.Soft.Bounds));
        Assert.False(Camera.Main.Sees(bound.Hard.Bounds));

        game.Release();
        game.Run(2);
        Assert.False(Camera.Main.Sees(bound.Soft.Bounds));
    }

    [Fact]
    public void The_views_come_round_to_the_main_one_which_alone_allows_building_and_shows_stress()
    {
        using var game = InRun();
        // Seeded with the main view's place, so Add also returns false if one of the seven other
        // views coincides with it.
        HashSet<Vector3> places = [View.Position];
        for (var view = 0; view < 7; view++)
        {
            NextView(game);
            Assert.True(places.Add(View.Position));
            Assert.Equal((false, false, false), (Camera.Main!.Enabled, game.Bridge.isStressEnabled, Refs.EngineController.IsUserInteractionEnabled));
        }

        NextView(game);

        Assert.Equal((true, true, true), (Camera.Main!.Enabled, game.Bridge.isStressEnabled, Refs.EngineController.IsUserInteractionEnabled));
        Assert.False(Refs.CameraChanger.additionalCamera!.Enabled);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_stop_returns_to_the_main_view_and_a_later_run_resumes_the_one_last_used(int view)
    {
        using var game = InRun();
        // Additional views count from 0 and the first press leaves the main view for number 0, so
        // reaching view 2 takes three presses.
        NextView(game, view + 1);
        // The second round stops a run that never left the main view, so the remembered number
        // must survive a stop made from there.
        for (var run = 0; run < 2; run++)
        {
            Refs.EngineController.StopSimulation();
            game.Step();
            Assert.Same(Camera.Main, CameraChanger.activeCamera);
            Refs.EngineController.StartSimulation();
        }

        // A restarted run stays in the main view; this single press goes straight to the
        // remembered view instead of view 0.
        NextView(game);

        Assert.Equal(view, Refs.CameraChanger.activeCameraNumber);
        Assert.True(CameraChanger.activeCamera!.IsRunning);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_won_run_is_pictured_from_the_view_that_showed_it(int presses)
    {
        var host = new PictureTaker();
        using var game = GameDriver.InLevel(options: new DriverOptions { Host = host });
        game.DrawTutorialTruss();
        game.Tap("LeftPanel/Start");
        game.Run(0.5);
        for (var i = 0; i < presses; i++)
            game.Tap("ChangeCamera");
        // Noted before the finish, so that the picture is compared with the camera that was active
        // during the run.
        var showing = CameraChanger.activeCamera;

        game.RunUntil(() => Refs.FinishOnTriggerEnterObserver.isFinished, timeout: 40);
        game.Step();

        Assert.Equal(presses == 0 ? Camera.Main : Refs.CameraChanger.additionalCamera, showing);
        // The two Single calls demand exactly one picture, taken with exactly one camera.
        Assert.Same(showing, host.Pictured.Single().Single());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_failure_leaves_the_view_from_inside_the_vehicle_however_many_fixed_views_come_before(int extraPositions)
    {
        using var game = GameDriver.InLevel();
        // Children added under the changer act as further fixed views and move the inside view
        // along, which is why its number is read from InsideView afterwards and not written as a
        // constant.
        for (var i = 0; i < extraPositions; i++)
            Refs.CameraChanger.Object.AddChild($"Extra{i}").At(0, 10, -30);
        game.StartRun();
        NextView(game, Refs.CameraChanger.InsideView + 1);
        Assert.Equal(Refs.CameraChanger.additionalCamera, CameraChanger.activeCamera);

        game.RunUntil(() => game.Outcome == RunOutcome.Failed, timeout: 40);

        Assert.Equal((CameraChanger.MainView, Camera.Main), (Refs.CameraChanger.activeCameraNumber, CameraChanger.activeCamera));
    }

    [Fact]
    public void Drags_add_up_to_at_most_thirty_degrees_and_the_next_view_starts_straight()
    {
        using var game = InRun();
        NextView(game);
        var (from, to) = (Sky, Sky - new Vector2(256, 0));

        game.Drag(from, to);
        // A drag of 256 pixels turns the view by 18 degrees. A second one would make 36 and is
        // held at 30. In the next view the opposite drag gives -18, read as 342, so nothing is
        // carried over from the view before.
        Assert.Equal(18, View.LocalEuler.Y, 0.1);
        game.Drag(from, to);
        Assert.Equal(30, View.LocalEuler.Y, 0.1);
        NextView(game);
        game.Drag(to, from);
        Assert.Equal(360 - 18, View.LocalEuler.Y, 0.1);
    }

    [Fact]
    public void The_outside_view_follows_the_vehicle_swings_within_limits_and_glides_back()
    {
        using var game = InRun();
        // Six presses from the main view select additional view number 5.
        NextView(game, 6);
        var start = View.Position;

        game.Press(Sky);
        Assert.Equal(start.Z, View.Position.Z, 0.01);
        game.MoveTo(new Vector2(1270, 5));
        // The pointer goes almost to the screen's corner, so the height reached, 9, is the limit
        // of the swing and not the result of a particular distance.
        Assert.Equal(9, View.Position.Y, 0.01);
        game.Release();
        game.Step(55);

        // Height and depth are rounded because a glide may leave a tiny remainder. X is only
        // required to have grown, since the view moves on with the vehicle.
        Assert.Equal((4, -2), (MathF.Round(View.Position.Y, 2), MathF.Round(View.Position.Z, 2)));
        Assert.True(View.Position.X > start.X);
    }

    [Fact]
    public void The_outside_view_stays_on_the_splash()
    {
        using var game = GameDriver.InLevel();
        game.StartRun();
        NextView(game, 6);
        game.RunUntil(() => Refs.VehicleManager.Vehicle!.IsInWater);
        // Position and rotation are stored in the frame the vehicle touches water and must be
        // exactly equal a second later.
        var atSplash = (View.Position, View.Rotation);

        game.Run(1);

        Assert.Equal(atSplash, (View.Position, View.Rotation));
    }

    [Fact]
    public void An_orthographic_camera_zooms_in_first_and_only_then_keeps_to_its_limits()
    {
        using var run = new RunDriver();
        var camera = new SceneObject("Camera").At(-100, 100).Add(new Camera { Orthographic = true, OrthographicSize = 200 });
        camera.Object.Add(new CameraClampPos(camera) { minX = -50, maxX = 50, minY = -50, maxY = 50, maxOrthoSize = 500 });

        run.Step(2);
        // The zoom starts 1000 above 350, whatever size the camera was given, and each step keeps
        // 0.8 of the excess: 1350, 1150, 990. X is still -100 then, outside the limit of -50, so
        // the position has not been corrected yet.
        Assert.Equal(350 + 1000 * 0.8 * 0.8, camera.OrthographicSize, 0.1);
        Assert.Equal(-100, camera.Transform.Position.X);
        run.Run(2);

        Assert.InRange(camera.OrthographicSize, 350, 360);
        Assert.InRange(Vector2.Distance(camera.Transform.Position.XY(), new(-49, 49)), 0, 1.5f);
    }

    private static GameDriver InRun()
    {
        var game = GameDriver.InLevel();
        game.DrawTutorialTruss();
        game.StartRun();
        return game;
    }

    private static void NextView(GameDriver game, int times = 1)
    {
        // All presses happen before the single step, so the views passed on the way never get a
        // frame of their own.
        for (var i = 0; i < times; i++)
            Refs.CameraChanger.NextCamera();
        game.Step();
    }

    /// <summary>A window that records which cameras each picture was taken with.</summary>
    private sealed class PictureTaker : IHost
    {
        public List<IReadOnlyList<Camera>> Pictured { get; } = [];

        public void Present() { }

        public Texture Capture(IReadOnlyList<Camera> cameras, int width, int height)
        {
            // Copies the list, so the record stays as it was even if the caller reuses its
            // collection.
            Pictured.Add([.. cameras]);
            return Texture.Solid(Color.Black, width, height);
        }
    }
}
