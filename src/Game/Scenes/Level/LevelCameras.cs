/*
 * Sets up what a level is viewed through, working from its layout. Build first makes the main
 * camera: its start position decides the framing, the framing and the furthest retreat decide how
 * much is seen, and that decides where the bounds may stand. It then adds five fixed positions
 * around the gap, which share an object with the CameraChanger, and a second camera that starts
 * disabled. Smaller Z lies further from the bridge, so zooming out lowers Z.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Scenes.Level;

/// <summary>Builds a level's main camera with its limits, the five fixed camera positions and the camera that visits them.</summary>
public static class LevelCameras
{
    private const float FarPlane = 1500;
    private const float ClosestZoom = -30;
    private const float ZoomOutRoom = 20;
    private const float BoundsHeight = 60;
    private const float HeightAboveWater = 5;

    private static readonly Color Sky = Color.Hex(0xBFE0F5);

    public static void Build(LevelLayout level)
    {
        var cameras = new SceneObject("Cameras");
        BuildMain(level, cameras);
        cameras.With(new SceneObject("CamerasPositions", [new CameraChanger(), .. FixedPositions(level)]), Additional());
    }

    /// <summary>
    /// Camera and bloom both start disabled, so the main camera supplies the picture until
    /// something enables them. The name comes from CameraChanger's own constant and must stay the
    /// same as it.
    /// </summary>
    public static SceneObject Additional() => new(
        CameraChanger.AdditionalCameraName,
        new Camera { FieldOfView = 52, Far = FarPlane, Background = Sky, Depth = -1, Enabled = false },
        new Bloom { Enabled = false },
        new AdditionalCameraController());

    private static void BuildMain(LevelLayout level, SceneObject cameras)
    {
        // A position listed for this level name takes precedence over the one in the level file.
        // The framing and the bounds below are worked out from the result, so it has to be settled
        // first.
        var start = ScreenSizeCameraPositions.For(level.Name) ?? level.Camera.Position;
        var (pitch, fieldOfView) = CameraFraming.Of(level, start);
        var camera = new Camera { IsMain = true, FieldOfView = fieldOfView, Near = 2, Far = FarPlane, Background = Sky, Depth = -1 };
        // A stage without its own limit may retreat 20 units behind the start: from Z -40 to -60.
        var back = Camera3DClampPos.MaxBackPositionOf(GameState.CurrentStage) ?? start.Z - ZoomOutRoom;

        // Bounds that came into view at the widest zoom would push the camera forward again, so they lie beyond it.
        var halfView = camera.HalfHeightAt(12 - MathF.Min(back, start.Z)) * new Vector2(camera.Aspect, 1);
        // Each bound takes whichever lies further out, the level's limit or the edge of the widest
        // view. With a start X of 0, a half view of 40 and a level limit of -30, the left bound
        // stands at -40.
        var min = Vector2.Min(level.Camera.Min, start.XY() - halfView);
        var max = Vector2.Max(level.Camera.Max, start.XY() + halfView);
        var bounds = cameras.AddChild("Bounds");
        var limits = new Camera3DClampPos
        {
            left = Bound("Left", new(min.X, 0, 0), new(-6, 0, 0), new(1, BoundsHeight, 1)),
            right = Bound("Right", new(max.X, 0, 0), new(6, 0, 0), new(1, BoundsHeight, 1)),
            top = Bound("Top", new(start.X, max.Y, 0), new(0, 6, 0), new(max.X - min.X, 1, 1)),
            bottom = Bound("Bottom", new(0, MathF.Min(level.Water + HeightAboveWater, start.Y), 0), new(0, -2, 0), Vector3.One),
            forward = Bound("Forward", new(0, 0, ClosestZoom), new(0, 0, 4), Vector3.One),
            maxBackPosition = back,
        };
        var size = new CameraSizeChange { FovForIPhone5_16_9Ratio = fieldOfView };
        new SceneObject("Main Camera", camera, new Bloom(), new ScreenSizeCameraPositions(), size, limits).At(start).Rotated(pitch, 0, 0);

        CameraBound Bound(string name, Vector3 at, Vector3 furtherOut, Vector3 extent) =>
            new(Marker(name + "Bound", at, extent), Marker(name + "CriticalBound", at + furtherOut, extent));

        Renderer Marker(string name, Vector3 at, Vector3 extent)
        {
            var marker = bounds.AddChild(name).At(at);
            marker.Transform.LocalScale = extent;
            return marker.Add(new MeshRenderer(Mesh.Cube, new Material()) { Enabled = false });
        }
    }

    /// <summary>Each stands over the water or beside the road, where no scenery grows, and further off for a wider gap.</summary>
    private static SceneObject[] FixedPositions(LevelLayout level)
    {
        // Distances grow with the gap. For a gap from -10 to 10 with its centre at 0, the span is
        // 20, so ThreeQuarters stands at (-9, 8, -28) and looks at (-2.4, 0, 0).
        var (left, right, middle) = (level.GapLeft, level.GapRight, level.GapCenter);
        var span = right - left;
        return
        [
            Position("ThreeQuarters", new(left + 1, 6 + 0.1f * span, -20 - 0.4f * span), new(middle - 0.12f * span, 0, 0)),
            Position("FarBank", new(right + 15, 7 + 0.06f * span, -11), new(middle + 0.1f * span, 0, 0)),
            Position("WaterLevel", new(middle + 0.25f * span, level.Water + 2, -19 - 0.45f * span), new(middle + 0.04f * span, -1, 0)),
            Position("Aerial", new(middle + 0.3f * span, 19 + 0.35f * span, -15 - 0.3f * span), new(middle + 0.05f * span, -1, 0)),
            Position("NearBank", new(left - 19, 9 + 0.06f * span, -11), new(middle - 0.2f * span, 0, 0)),
        ];

        static SceneObject Position(string name, Vector3 at, Vector3 target)
        {
            var position = new SceneObject(name, new AdditionalCameraSettings()).At(at);
            position.Transform.LookAt(target);
            return position;
        }
    }
}
