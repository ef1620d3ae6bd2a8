/*
 * Builds the views through which the player gets coins, levels and modes, plus the rating backdrop
 * and the notice that no video is available. Each call returns a fresh tree of scene objects;
 * nothing is cached. Store lays out its offers through Card, which returns a card and its button
 * as separate objects, and adds the coin counter that the title screen shows as well.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Popups;

namespace Keltrava.Game.Scenes.Shared;

/// <summary>The views that offer something, in a level and in the menu alike.</summary>
public static class OfferViews
{
    /// <summary>
    /// Also sets the column pitch: four cards and three gaps of 18 take 918 of the store's 990.
    /// </summary>
    private const float CardWidth = 216;
    private const float CardHeight = 320;

    public static SceneObject Store()
    {
        // Ui.Popup and Ui.CloseButton both take this size, so it must stay one value for the two.
        var size = new Vector2(990, 430);
        return Ui.Popup("StoreView", new StoreViewController(), new Heading("商店", Icons.Cart), size,
        [
            .. Card("EasyMode", 0, Looks.Disc("Picture", Icons.Car, Palette.Green, 100), "简单模式", "车辆更轻\n材料更坚固"),
            .. Card("HardMode", 1, Looks.Disc("Picture", Icons.Truck, Palette.Red, 100), "困难模式", "材料更脆弱\n真正的挑战"),
            .. Card("BuyHints", 2, Coins(), "25 枚金币", "每枚金币\n可换一次提示"),
            .. Card("UnlockEverything", 3, Looks.Disc("Picture", Icons.Unlock, Palette.Purple, 100), "全部解锁", "所有关卡和模式\n无限提示"),
            Ui.CloseButton(size),
        ]).With(CoinCounter());
    }

    public static SceneObject UnlockLevel()
    {
        var size = new Vector2(540, 390);
        return Ui.Popup("UnlockLevelView", new UnlockLevelViewController(), new Heading("解锁", Icons.Unlock), size,
            Looks.Disc("Picture", Icons.Lock, Palette.Slate, 104).At(0, 78),
            Widgets.Text("InfoText", "", 30).At(0, -20),
            Ui.Button("WatchVideo", Icons.Unlock, "免费解锁", Palette.Green, 320, 80).WithVideoMark().At(0, -118),
            Ui.Button("UnlockAllLevels", Icons.Video, "所有关卡", Palette.Orange).At(-140, -260),
            Ui.Button("UnlockAll", Icons.Video, "全部解锁", Palette.Purple).At(140, -260),
            Ui.CloseButton(size));
    }

    /// <summary>Only a backdrop: the rating itself is drawn by the framework.</summary>
    public static SceneObject Rate() => Ui.View("RTAView", new RTAView(), Widgets.Scrim().Fades());

    public static SceneObject VideoIsNotAvailable() =>
        Ui.Popup("VideoIsNotAvailablePopup", new VideoIsNotAvailableViewController(), NoVideoCard());

    /// <summary>
    /// Has no controller of its own; VideoIsNotAvailable supplies one by wrapping the card in a
    /// popup.
    /// </summary>
    public static SceneObject NoVideoCard() => Ui.NoticeCard(new Heading("视频", Icons.Video), "暂时没有可用的视频，\n请稍后再试");

    /// <summary>The number of coins and a button for more, in a view's top right corner.</summary>
    public static SceneObject CoinCounter() => new SceneObject("SolutionsIndicator", new SolutionsIndicatorController(),
        Widgets.Plate("Plate", 150, 48, Palette.Glass, radius: 24).At(-56, 0),
        Widgets.Icon("Coin", Badges.Coin, 54).At(-128, 0),
        Widgets.Text("Counter", "", 30, Color.White, fit: 92).At(SolutionsIndicatorController.CounterPosition),
        Ui.RoundButton("Add", Icons.Plus, Palette.Green, 48).At(8, -2))
        .At(Ui.Right - 56, Ui.Top - 48).SlidesFrom(0, 120).OnLayer(Layers.GUI);

    /// <summary>A card that describes an offer, and the offer's button on it.</summary>
    private static SceneObject[] Card(string name, int column, SceneObject picture, string title, string text)
    {
        // Centres columns 0 to 3 on x 0 with a pitch of 234: -351, -117, 117 and 351. Another
        // number of columns needs a midpoint other than 1.5.
        var x = (column - 1.5f) * (CardWidth + 18);
        // The button is a sibling of its card, not a child, so it needs the same x itself. It
        // carries the plain name, while the card's has "Card" added.
        return
        [
            Widgets.Plate(name + "Card", CardWidth, CardHeight, Palette.Well, radius: 20).At(x, -18).With(
                picture.At(0, 88),
                Widgets.Text("Title", title, 28).At(0, 4),
                Widgets.Text("Text", text, 19, Palette.Muted).At(0, -46)),
            Ui.Button(name, null, null, Palette.Blue, 184, 58).At(x, -135)
                .With(Caption("Price", Icons.Video, "看视频"), Caption("Owned", Icons.Check, "已拥有").Inactive()),
        ];

        // Both captions share one spot on the button, so only one of them should be active at a
        // time; "Owned" starts inactive.
        static SceneObject Caption(string name, Texture icon, string text) =>
            new(name, Widgets.Icon("Icon", icon, 30).At(-42, 2), Widgets.Text("Label", text, 24, Color.White).At(18, 2));
    }

    /// <summary>
    /// Named like the single discs, so a card's picture has one name whatever it is made of. The
    /// coins' offsets are relative to the group, which Card then moves as one.
    /// </summary>
    private static SceneObject Coins() => new("Picture",
        Widgets.Icon("Coin", Badges.Coin, 72).At(-34, -14),
        Widgets.Icon("Coin", Badges.Coin, 72).At(34, -14),
        Widgets.Icon("Coin", Badges.Coin, 84).At(0, 10));
}
