namespace Keltrava.Framework.Platform.Legacy;

/// <summary>How a native view is placed: four bits for each axis, and flags above them.</summary>
public static class AndroidGravity
{
    public const int NO_GRAVITY = 0;
    public const int AXIS_SPECIFIED = 1, AXIS_PULL_BEFORE = 2, AXIS_PULL_AFTER = 4, AXIS_CLIP = 8;
    public const int AXIS_X_SHIFT = 0, AXIS_Y_SHIFT = 4;

    public const int CENTER_HORIZONTAL = 1, LEFT = 3, RIGHT = 5, FILL_HORIZONTAL = 7, CLIP_HORIZONTAL = 8, HORIZONTAL_GRAVITY_MASK = 7;
    public const int CENTER_VERTICAL = 16, TOP = 48, BOTTOM = 80, FILL_VERTICAL = 112, CLIP_VERTICAL = 128, VERTICAL_GRAVITY_MASK = 112;
    public const int CENTER = 17, FILL = 119;

    public const int RELATIVE_LAYOUT_DIRECTION = 1 << 23, DISPLAY_CLIP_HORIZONTAL = 1 << 24, DISPLAY_CLIP_VERTICAL = 1 << 28;
    public const int START = 8388611, END = 8388613, RELATIVE_HORIZONTAL_GRAVITY_MASK = 8388615;
}
