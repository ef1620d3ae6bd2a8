/*
 * Computes the rectangles of a popup centred on the screen, in one of two fixed sizes.
 */
namespace Keltrava.Framework.Promo.NativeDialogs.Legacy;

/// <summary>The rectangles of a drawn popup, in pixels from the top left of the screen.</summary>
public sealed record PopupLayout(bool IsBig, Rect Box, Rect Label, Rect Icon, Rect[] Buttons)
{
    public static PopupLayout For(int screenWidth, int screenHeight)
    {
        // Both sides must exceed 1000, so 1920 by 1000 still gets the small size.
        var isBig = screenWidth > 1000 && screenHeight > 1000;
        var (width, height, picture) = isBig ? (600f, 300f, 128f) : (300f, 150f, 64f);
        var (gap, middle) = (width * 0.01f, screenWidth / 2);
        var box = new Rect(middle - width / 2, screenHeight / 2 - height / 2, width, height);
        var label = new Rect(box.X + 2 * gap + picture, box.Y + 0.2f * height, width - 3 * gap - picture, 0.5f * height - 3 * gap);
        // Two buttons and three gaps fill the width: at 300 the gap is 3 and a button 145.5, and 3
        // + 145.5 + 3 + 145.5 + 3 = 300.
        var button = new Rect(box.X + gap, box.Y + 0.7f * height - gap, width / 2 - 1.5f * gap, 0.3f * height);
        var icon = new Rect(box.X + gap, label.Center.Y - picture / 2, picture, picture);
        return new PopupLayout(isBig, box, label, icon, [button, button with { X = middle + gap / 2 }]);
    }
}
