namespace Keltrava.Engine.Immediate;

public static partial class Gui
{
    private const float PixelsPerNotch = 80;
    private const float ShortestThumb = 36;

    /// <summary>
    /// Opens a view on a taller content, which the wheel and a bar at its right move; it belongs on a box or in a window.
    /// Gives the new offset, kept within the content. Close it with <see cref="EndGroup"/>.
    /// </summary>
    public static float BeginScrollView(Rect place, float offset, float contentHeight, float barWidth)
    {
        var range = MathF.Max(contentHeight - place.Height, 0);
        if (Pass.OwnerIsHovered && Pass.OnScreen(place).Contains(Pass.Pointer))
            offset = MathF.Min(offset, range) - Pass.Input.Wheel * PixelsPerNotch;
        offset = Math.Clamp(offset, 0, range);

        var row = new GuiRow(place);
        var view = row.Take(place.Width - barWidth);
        if (range > 0)
            offset = Scrollbar(row.Rest, offset, range);
        Pass.BeginGroup(view, new Vector2(0, offset));
        return offset;
    }

    /// <summary>Opens a window that is dragged by any part that is no control; gives its new place. Close it with <see cref="EndGroup"/>.</summary>
    public static Rect BeginWindow(Rect place, string title, GuiStyle? style = null)
    {
        style ??= Skin.Window;
        var id = Pass.IdOf(GuiKind.Window, default);
        if (id == Pass.Held)
        {
            if (Pass.Input.PointerPressed)
                Pass.Grip = Pass.Pointer - place.Min;
            var corner = Vector2.Clamp(Pass.Pointer, Vector2.Zero, Screen.Size) - Pass.Grip;
            place = place with { X = corner.X, Y = corner.Y };
        }

        var area = Pass.OnScreen(place);
        Pass.Add(id, area, title);
        Background(area, style);
        Text(Inset(area, 0, style.Padding), title, style, wraps: false);
        Pass.BeginGroup(place, Vector2.Zero);
        return place;
    }

    public static void EndGroup() => Pass.EndGroup();

    private static float Scrollbar(Rect place, float offset, float range)
    {
        var track = Pass.OnScreen(place);
        var length = MathF.Max(track.Height * track.Height / (track.Height + range), MathF.Min(ShortestThumb, track.Height / 2));
        var travel = track.Height - length;
        if (Pass.Held == Pass.IdOf(GuiKind.Scrollbar, place))
        {
            var intoThumb = Pass.Pointer.Y - track.Y - travel * offset / range;
            if (Pass.Input.PointerPressed)
                Pass.Grip = new Vector2(0, intoThumb >= 0 && intoThumb <= length ? intoThumb : length / 2);
            offset = range * Scalar.InverseLerp(0, travel, Pass.Pointer.Y - track.Y - Pass.Grip.Y);
        }

        Draw(GuiKind.Scrollbar, place, "", Skin.Scrollbar);
        Background(track with { Y = track.Y + travel * offset / range, Height = length }, Skin.ScrollbarThumb);
        return offset;
    }
}
