/*
 * Gathers a level's small popups under one Popups node. Those that ask for a yes or no beside a
 * picture go through Offer, which fixes their size, layout and part names, so they differ in
 * controller, heading, picture, texts and icons. Plain questions and messages use the Ui helpers
 * directly, and two popups come from HintViews and OfferViews.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Art.Interface;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>A level's small popups.</summary>
internal static class LevelPopups
{
    public static SceneObject Build() => new("Popups",
        Ui.Question("ClearAllPopup", new ClearAllViewController(), new Heading("全部清除", Icons.Trash, Palette.Red), "要拆除整座桥吗？", Palette.Red),
        Ui.Notice("GeneralInfoPopup", new GeneralInfoPopupViewController(), new Heading("注意", Icons.Info), ""),
        QualityInfo(),
        NewMaterial(),
        HintViews.BuildOrShow(),
        OfferViews.VideoIsNotAvailable(),
        Offer("UnlockEasyModePopup", new UnlockEasyModeViewController(), new Heading("简单模式", Icons.Unlock, Palette.Green),
            Looks.Disc("Picture", Icons.Car, Palette.Green, 112), "太难了？观看视频解锁简单模式：\n车辆更轻，材料更坚固", Icons.Video, "解锁"),
        Offer("UnlockHardModePopup", new UnlockHardModeViewController(), new Heading("困难模式", Icons.Unlock, Palette.Red),
            Looks.Disc("Picture", Icons.Truck, Palette.Red, 112), "太简单了？观看视频解锁困难模式，\n迎接真正的挑战", Icons.Video, "解锁"),
        Offer("Show3StarSolutionPopup", new Show3StarSolutionViewController(), new Heading("三星方案", Icons.Bulb, Palette.Purple),
            Looks.StarRow("Picture", Badges.Star, 104), "还可以造得更便宜！\n想看看三星解决方案吗？", Icons.Eye, "查看"),
        Offer("RateMePopup", new RateMePopupViewController(), new Heading("评分", Icons.Heart, Palette.Orange),
            Looks.StarRow("Picture", Badges.Star, 84, count: 5), "喜欢这个游戏吗？\n请给我们五星好评！", Icons.ThumbUp, "评分"),
        Offer("RateMePopupSafe", new RateMePopupViewController(), new Heading("评分", Icons.Heart, Palette.Orange),
            Looks.Disc("Picture", Icons.Chat, Palette.Blue, 112), "您觉得这个游戏怎么样？\n欢迎留下您的评价", Icons.ThumbUp, "评分"));

    private static SceneObject QualityInfo()
    {
        var popup = Ui.Notice("QualityInfoPopup", new QualityInfoViewController(), new Heading("画质", Icons.Sparkle), "");
        // The message part that Ui.Notice creates is renamed from InfoText to Text, after which
        // the old path no longer finds it.
        popup.Child("Content/InfoText").Name = "Text";
        return popup;
    }

    /// <summary>
    /// Steel and Cables are built in the same place and neither is hidden here, so one has to be
    /// inactive for the other to be readable.
    /// </summary>
    private static SceneObject NewMaterial() =>
        Ui.Popup("NewMaterialAvailablePopup", new NewMaterialAvailablePopupViewController(),
            new Heading("新材料", Icons.Sparkle, Palette.Orange), new Vector2(700, 400),
            Introduction("Steel", MaterialPictures.SteelBridge, MaterialPictures.Steel, "钢材", "比木材更长、更坚固，\n但价格也更高"),
            Introduction("Cables", MaterialPictures.CableBridge, MaterialPictures.Cable, "钢缆", "可以跨越很远的距离，\n但只能承受拉力"),
            Ui.OkButton().At(0, -132));

    /// <summary>
    /// Raised by 36, the picture of height 204 ends at 36 - 102 = -66, which leaves room for the OK
    /// button centred at -132.
    /// </summary>
    private static SceneObject Introduction(string name, Texture bridge, Texture sample, string title, string text) => new SceneObject(name,
        Looks.Picture("Picture", bridge, 204).At(-160, 0),
        Widgets.Icon("Sample", sample, 72).At(62, 50),
        Widgets.Text("Title", title, 44, align: 0).At(112, 50),
        Widgets.Text("Text", text, 26, Palette.Muted, align: 0).At(28, -42)).At(0, 36);

    /// <summary>
    /// Callers pass the picture without a position, because it is placed here. The buttons are 230
    /// wide and centred at -130 and 130, so they span -245 to -15 and 15 to 245, with a gap of 30
    /// between them on a card 620 wide.
    /// </summary>
    private static SceneObject Offer(string name, UIViewController controller, Heading heading,
        SceneObject picture, string text, Texture yesIcon, string yes) =>
        Ui.Popup(name, controller, heading, new Vector2(620, 420),
            picture.At(0, 92),
            Widgets.Text("InfoText", text, 28).At(0, -26),
            Ui.Button("No", Icons.Close, "不用了", Palette.Slate, 230).At(-130, -140),
            Ui.Button("Yes", yesIcon, yes, Palette.Green, 230).At(130, -140));
}
