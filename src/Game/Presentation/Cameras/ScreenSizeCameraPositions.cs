/*
 * Looks up a start position by scene name and screen size, and moves the main camera there once,
 * in Start. The lookup is a separate static method, so a position can also be had without moving a
 * camera.
 */
namespace Keltrava.Game.Presentation.Cameras;

/// <summary>Puts the main camera at the level's start position for this size of screen. Other scenes keep their own.</summary>
public sealed class ScreenSizeCameraPositions : Component
{
    /// <summary>
    /// Keys must equal the scene's name exactly, including case, or the level counts as unlisted. A
    /// key entered twice raises no error: the later entry replaces the earlier one. The big-screen
    /// position usually lies further back, but not in each entry: the last one changes only y, from
    /// 9 to 11.
    /// </summary>
    private static readonly Dictionary<string, (Vector3 Normal, Vector3 Big)> camPositionOnLevel = new()
    {
        ["1City_2.0.0.0"] = (new(0, 5, -32), new(0, 7, -44)),
        ["2City_3.0.1.0"] = (new(3, 3, -32), new(3, 7, -50)),
        ["3City_3.1.0.0"] = (new(3, 3, -34), new(3, 5, -49)),
        ["4City_4.0.1.0"] = (new(0, 4, -38), new(0, 6, -52)),
        ["5City_5.0.2.0"] = (new(3, 4, -41), new(3, 7, -54)),
        ["6City_4.0.0.2"] = (new(0, 11, -47), new(0, 12, -59)),
        ["7City_6.0.1.0"] = (new(0, 4, -45), new(0, 8, -61)),
        ["8City_6.0.2.0"] = (new(3, 4, -48), new(3, 8, -60)),
        ["9Waterfall_5.0.1.0"] = (new(3, 5, -47), new(3, 8, -61)),
        ["10Waterfall_5.1.0.0"] = (new(3, 7, -42), new(3, 10, -59)),
        ["11Waterfall_5.0.0.4"] = (new(3, 17, -58), new(3, 21, -78)),
        ["12Waterfall_6.2.0.0"] = (new(0, 6, -47), new(0, 10, -62)),
        ["13Waterfall_6.0.2.0"] = (new(0, 5, -52), new(0, 8, -63)),
        ["14Waterfall_7.0.1.1"] = (new(3, 15, -71), new(3, 17, -81)),
        ["15Waterfall_7.0.2.0"] = (new(3, 6, -60), new(3, 10, -73)),
        ["16Waterfall_7.0.1.0"] = (new(3, 9, -50), new(3, 14, -71)),
        ["17Canyon_7.0.0.2"] = (new(3, 9, -53), new(3, 9, -72)),
        ["18Canyon_8.0.1.1"] = (new(6, 8, -60), new(6, 9, -77)),
        ["19Canyon_8.0.2.0"] = (new(6, 8, -58), new(6, 9, -72)),
        ["20Canyon_8.0.2.0"] = (new(6, 5, -58), new(6, 8, -75)),
        ["21Canyon_9.0.2.0"] = (new(3, 9, -59), new(3, 9, -79)),
        ["22Canyon_9.0.0.1"] = (new(3, 10, -59), new(3, 9, -80)),
        ["23Canyon_9.0.2.0"] = (new(3, 7, -60), new(3, 9, -80)),
        ["24Canyon_9.0.0.2"] = (new(3, 8, -60), new(3, 8, -82)),
        ["25Mountains_8.2.0.0"] = (new(0, 8, -55), new(0, 12, -72)),
        ["26Mountains_9.0.2.0"] = (new(3, -2, -68), new(3, 1, -81)),
        ["27Mountains_9.0.4.0"] = (new(3, -2, -74), new(3, 1, -94)),
        ["28Mountains_10.0.0.2"] = (new(6, 16, -64), new(6, 18, -86)),
        ["29Mountains_10.2.1.0"] = (new(6, 10, -64), new(6, 14, -86)),
        ["30Mountains_11.0.0.2"] = (new(9, 14, -72), new(9, 17, -96)),
        ["31Mountains_12.0.0.1"] = (new(12, 16, -78), new(12, 20, -102)),
        ["32Mountains_12.0.4.0"] = (new(12, 9, -102), new(12, 11, -102)),
    };

    public static Vector3? For(string sceneName) =>
        camPositionOnLevel.TryGetValue(sceneName, out var positions) ? ScreenSizeHelper.IsBigScreen ? positions.Big : positions.Normal : null;

    protected override void Start()
    {
        // On null the camera is left untouched.
        if (For(Scene.Name) is { } position)
            Camera.Main!.Transform.Position = position;
    }
}
