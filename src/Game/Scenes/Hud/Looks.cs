using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>The pieces that several of a level's views have in common.</summary>
internal static class Looks
{
    /// <summary>A white glyph on a coloured disc with a white rim.</summary>
    public static SceneObject Disc(string name, Texture icon, Color color, float size)
    {
        var face = Widgets.Plate("Face", size, size, Color.Lerp(color, Color.White, 0.15f), size);
        face.Require<Sprite>().BottomColor = color;
        return Widgets.Plate(name, size * 1.14f, size * 1.14f, Color.White, size).With(face, Widgets.Icon("Glyph", icon, size * 0.62f));
    }

    /// <summary>A picture with rounded corners.</summary>
    public static SceneObject Picture(string name, Texture picture, float height)
    {
        var image = Widgets.Icon(name, picture, height);
        image.Require<Sprite>().CornerRadius = 14;
        return image;
    }

    /// <summary>Adds buttons to a parent, and keeps the active ones centred in a row.</summary>
    public static SceneObject WithRow(this SceneObject parent, float y, float gap, params SceneObject[] buttons) =>
        parent.With(buttons).With(new ButtonRow(y, gap, [.. buttons.Select(button => button.Require<TouchArea>())]));

    /// <summary>The button to the next hint, or to the three-star solution.</summary>
    public static SceneObject SolutionButton(float width, float height) => new SceneObject("ShowSolution", new SceneObject("Content",
        Widgets.ButtonFace("3StarSolution", width, height, Palette.Purple, Icons.Star, "三星方案").Inactive(),
        Widgets.ButtonFace("GetHint", width, height, Palette.Orange, Icons.Bulb, "提示"))).Pressable(width, height);

    /// <summary>Gives a button the badge on which it promises coins.</summary>
    public static SceneObject WithCoinBadge(this SceneObject button)
    {
        var corner = button.Require<TouchArea>().Size / 2;
        var bribe = Widgets.Plate("Bribe", 62, 30, Palette.Red, 15).With(
            Widgets.Icon("Coin", Badges.Coin, 26).At(-16, 0),
            Widgets.Text("HintsNumberText", "", 19, Color.White, fit: 28).At(12, 0));
        return button.With(new SceneObject("Content", bribe.At(corner.X - 24, corner.Y).Inactive(), new SceneObject("NoBribe")));
    }

    /// <summary>Keeps a button's icon under another name, and makes "Icon" the mark of a video on its corner.</summary>
    public static SceneObject WithVideoMark(this SceneObject button)
    {
        var corner = button.Require<TouchArea>().Size / 2;
        button.Child("Icon").Name = "Glyph";
        return button.With(Disc("Icon", Icons.Video, Palette.Red, 32).At(corner.X - 8, corner.Y - 6));
    }

    /// <summary>A dark bubble around a short text.</summary>
    public static SceneObject Bubble(string name, string text, float size = 20)
    {
        var label = Widgets.Text("Label", text, size, Color.White);
        var area = label.Require<Label>().Layout.Area;
        return Widgets.Plate(name, area.Width + size * 1.1f, area.Height + size * 0.6f, Palette.Ink, radius: size * 0.6f).With(label);
    }
}
