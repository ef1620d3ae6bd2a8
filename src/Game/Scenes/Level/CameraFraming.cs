using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Scenes.Level;

/// <summary>How far the main camera looks down and how wide it sees, in degrees, to show a level clear of the buttons.</summary>
public readonly record struct CameraFraming(float Pitch, float FieldOfView)
{
    /// <summary>Looking down any further would leave no sky.</summary>
    private const float SteepestPitch = 7;

    private const float NarrowestView = 30;
    private const float RoomBelowRoad = 4.5f;
    private const float RoomAboveRoad = 7.5f;
    private const float RoomRoundAnchors = 1.5f;

    /// <summary>Enough to show most of a balloon above the anchor that it carries.</summary>
    private const float RoomForBalloon = 11;

    /// <summary>The part of the screen that the buttons leave free, as a share of the way from its centre to its edges.</summary>
    private static readonly Vector2 FreeScreen = new(0.88f, 0.68f);

    /// <summary>Frames the gap, its anchors and room for a truss above and below the road, as seen from a position.</summary>
    public static CameraFraming Of(LevelLayout level, Vector3 position)
    {
        var (min, max) = (new Vector2(level.GapLeft, -RoomBelowRoad), new Vector2(level.GapRight, RoomAboveRoad));
        foreach (var anchor in level.Anchors)
        {
            min = Vector2.Min(min, anchor.At - new Vector2(RoomRoundAnchors));
            max = Vector2.Max(max, anchor.At + new Vector2(RoomRoundAnchors, anchor.On == AnchorSupport.Balloon ? RoomForBalloon : RoomRoundAnchors));
        }

        var depth = BridgeLayout.FrontZ - position.Z;
        var pitch = Math.Clamp(MathF.Atan2(position.Y - (min.Y + max.Y) / 2, depth) * Scalar.RadiansToDegrees, 0, SteepestPitch);
        Vector2[] corners = [min, max, new(min.X, max.Y), new(max.X, min.Y)];
        var halfHeight = corners.Max(corner =>
        {
            var seen = Vector3.Transform(corner.WithZ(BridgeLayout.FrontZ) - position, Rotations.FromEuler(-pitch, 0, 0));
            var needed = Vector2.Abs(seen.XY()) / seen.Z / FreeScreen;
            return MathF.Max(needed.Y, needed.X * Screen.Height / Screen.Width);
        });
        return new CameraFraming(pitch, MathF.Max(NarrowestView, 2 * MathF.Atan(halfHeight) * Scalar.RadiansToDegrees));
    }
}
