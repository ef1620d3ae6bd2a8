using Keltrava.Engine.Theme;
using Keltrava.Game.Art.Interface;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens.Hints;
using Keltrava.Game.Screens.Offers;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>The two popups on the way to a hint.</summary>
internal static class HintViews
{
    /// <summary>Pixels in one of the units in which the hints view's controller places its buttons.</summary>
    private const float Unit = 2.2f;
    private const float Width = 380;
    private const float Height = 68;

    /// <summary>The card's top, where its heading sits, and the room below the lowest button, in pixels from its middle.</summary>
    private const float Top = 200;
    private const float Margin = 48;

    /// <summary>The lower edge of the lowest button, with and without the button back to the part already opened.</summary>
    private const float WithPreviousBottom = -172;
    private const float WithoutPreviousBottom = -122;

    private static readonly Heading Title = new("提示", Icons.Bulb, Palette.Orange);

    public static SceneObject Hints()
    {
        var size = new Vector2(490, 2 * Top);
        var content = new SceneObject("Content",
            FittedPanel(HintsViewController.TallPanel, WithPreviousBottom),
            FittedPanel(HintsViewController.ShortPanel, WithoutPreviousBottom),
            Title.Build().At(0, Top)).With(
            Ui.Button("WatchVideo", Icons.Gift, "免费提示", Palette.Blue, Width, Height).WithVideoMark(),
            Ui.Button("BuyHints", Icons.Video, "看视频", Palette.Orange, Width, Height).With(Price("+25")),
            Ui.Button("UseHint", Icons.Bulb, "使用提示", Palette.Green, Width, Height).With(Price("-1")),
            Ui.Button("UsePreviousHint", Icons.Eye, "上一个提示", Palette.Slate, Width, Height).At(0, -138),
            UnlockAll(),
            Ui.CloseButton(size));
        return Ui.Popup("HintsPopup", new HintsViewController(), content.InUnits(Unit, origin: new Vector2(0, -56)))
            .With(OfferViews.CoinCounter());
    }

    public static SceneObject BuildOrShow() =>
        Ui.Popup("HintBuildOrShowGhostPopup", new HintBuildOrShowGhostViewController(), Title, new Vector2(660, 380),
            Choice("Show", HintPictures.Ghost, Icons.Eye, "显示轮廓", Palette.Blue).At(-152, -14),
            Choice("Build", HintPictures.Built, Icons.Wrench, "帮我建造", Palette.Green).At(152, -14));

    /// <summary>The card's face, ending a margin below the lowest button; the controller shows the one that fits its buttons.</summary>
    private static SceneObject FittedPanel(string name, float lowestButtonBottom)
    {
        var bottom = lowestButtonBottom - Margin;
        return Widgets.Panel(name, 490, Top - bottom).At(0, (Top + bottom) / 2);
    }

    private static SceneObject Price(string amount) => Looks.CoinTag("Price", amount, width: 76).At(Width / 2 - 52, 3);

    private static SceneObject UnlockAll() => new SceneObject("UnlockAll",
        Widgets.ButtonFace("Content", Width, Height, Palette.Purple, Icons.Unlock, "全部解锁")
            .With(Ui.Shine(Width, Height), new PulseMe { isUnlockAll = true }))
        .Pressable(Width, Height);

    private static SceneObject Choice(string name, Texture picture, Texture icon, string text, Color color) => new SceneObject(name,
        Looks.Picture("Picture", picture, 180).At(0, 46),
        Widgets.ButtonFace("Button", 270, 72, color, icon, text).At(0, -98)).Pressable(270, 272);
}
