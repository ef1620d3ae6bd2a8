using Keltrava.Engine.Theme;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Kit;

/// <summary>The pieces that several views have in common.</summary>
internal static class Looks
{
    /// <summary>A white glyph on a coloured disc with a white rim.</summary>
    public static SceneObject Disc(string name, Texture icon, Color color, float size) =>
        Widgets.Plate(name, size * 1.14f, size * 1.14f, Color.White, size)
            .With(ShadedPlate("Face", size, size, color, size), Widgets.Icon("Glyph", icon, size * 0.62f));

    /// <summary>Stars side by side, named "Star1" and so on from the left.</summary>
    public static SceneObject StarRow(string name, Texture star, float size, int count = 3, Color? tint = null) => new(name,
        [.. Enumerable.Range(1, count).Select(i => Widgets.Icon($"Star{i}", star, size, tint).At((i - (count + 1) / 2f) * size, 0))]);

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

    /// <summary>A number of coins on a dark pill. Its label is "HintsNumberText".</summary>
    public static SceneObject CoinTag(string name, string amount, float width = 60) => Widgets.Plate(name, width, 30, Palette.Ink, 15).With(
        Widgets.Icon("Coin", Badges.Coin, 26).At(15 - width / 2, 0),
        Widgets.Text("HintsNumberText", amount, 19, Color.White, fit: width - 34).At(11, 0));

    /// <summary>Gives a button the badge on which it promises coins: on its top right corner, unless another place is given.</summary>
    public static SceneObject WithCoinBadge(this SceneObject button, Vector2? place = null)
    {
        var at = place ?? button.Require<TouchArea>().Size / 2 - new Vector2(24, 0);
        return button.With(new SceneObject("Content", CoinTag("Bribe", "").At(at.X, at.Y).Inactive(), new SceneObject("NoBribe")));
    }

    /// <summary>A plate that is lighter at its top.</summary>
    public static SceneObject ShadedPlate(string name, float width, float height, Color color, float radius)
    {
        var plate = Widgets.Plate(name, width, height, Color.Lerp(color, Color.White, 0.18f), radius);
        plate.Require<Sprite>().BottomColor = color;
        return plate;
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
