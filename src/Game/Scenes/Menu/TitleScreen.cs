/*
 * Assembles the title screen as one tree of scene objects and keeps no changing state of its own.
 * Build makes the two lockable mode buttons first, hands their faces to a new ModeViewController,
 * and then gives that controller and the whole layout to Ui.View. ModeButton, SideButton and Link
 * each make one kind of button and leave its place and slide to Build. Only the partner links get
 * a tap handler here; the other buttons are just named.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Art;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>The mode view, which is the game's title screen.</summary>
public static class TitleScreen
{
    /// <summary>Where a round button carries its number of coins.</summary>
    private static readonly Vector2 TagPlace = new(32, 33);

    public static SceneObject Build(MainMenu partner)
    {
        var easy = ModeButton("EasyMode", Icons.Car, "简单", Palette.Blue).At(-322, 0);
        var hard = ModeButton("HardMode", Icons.Truck, "困难", Palette.Red).At(322, 0);
        // The faces are looked up by name, so "Locked" and "Unlocked" must match the names
        // ModeButton gives them. The buttons are made before the view because the same objects go
        // both into this controller and into the tree below.
        var controller = new ModeViewController
        {
            unlockSceneBtn = partner.unlockSceneBtn,
            eL = easy.Child("Locked"),
            eUl = easy.Child("Unlocked"),
            hL = hard.Child("Locked"),
            hUl = hard.Child("Unlocked"),
        };
        // Offers are placed by index: row 0 sits at y 0 and slides in without delay, row 3 at -390
        // with a delay of 0.09, so a fifth offer would take the next step down by itself.
        return Ui.View("ModeView", controller,
            Logo().At(0, 244).SlidesFrom(0, 280),
            new SceneObject("GameModes",
                easy.SlidesFrom(0, -240, delay: 0.06f),
                Ui.Button("NormalMode", Icons.Play, "正常模式", Palette.Green, 340, 108).SlidesFrom(0, -240),
                hard.SlidesFrom(0, -240, delay: 0.06f)).At(0, -232),
            new SceneObject("TopLeftContainer",
                SideButton("Settings", Icons.Gear, "设置", Palette.Blue).At(68, 0).SlidesFrom(-150, 0),
                SideButton("MoreGames", Icons.MoreGames, "更多游戏", Palette.Purple).At(68, -124).SlidesFrom(-150, 0, 0.03f)).At(Ui.Left, 296),
            new SceneObject("SolutionsIndicator", OfferViews.CoinCounter().At(-56, 0)).At(Ui.Right, 306),
            new SceneObject("RightContainer", [.. Offers().Select((button, row) => button.At(-68, -130 * row).SlidesFrom(150, 0, 0.03f * row))])
                .At(Ui.Right, 204),
            new SceneObject("PartnerLinks",
                Link("Policy", Icons.Shield, "隐私政策", partner.Policy).At(-160, 0),
                Link("Connect", Icons.Chat, "联系客服", partner.Connect),
                Link("MoreExcited", Icons.Globe, "更多精彩", partner.MoreExcited).At(160, 0)).At(0, -328).SlidesFrom(0, -80),
            IconPlaces.Container(Ui.Left + 68, -186, 88));
    }

    /// <summary>The game's name over its subtitle.</summary>
    public static SceneObject Logo() => new("Logo",
        Widgets.Icon("Name", Wordmark.Picture, 168).At(0, 8),
        Widgets.Plate("Ribbon", 340, 52, Palette.Ink, 26).At(0, -96).With(
            Widgets.Icon("Left", Icons.Bridge, 34, Palette.Gold).At(-130, 0),
            Widgets.Text("Subtitle", "巧 手 造 桥", 32, Color.White),
            Widgets.Icon("Right", Icons.Bridge, 34, Palette.Gold).At(130, 0)));

    private static SceneObject ModeButton(string name, Texture icon, string text, Color color)
    {
        var (width, height) = (250, 88);
        // The locked face is blended 45% towards slate. Its tag goes to (77, 44), from 250 / 2 -
        // 48 and 88 / 2; both sizes are ints, so an odd one would lose its half here.
        var locked = Widgets.ButtonFace("Locked", width, height, Color.Lerp(color, Palette.Slate, 0.45f), Icons.Lock, text)
            .With(Tag("Offer", Icons.Video, "解锁").At(width / 2 - 48, height / 2));
        // Starts inactive, so a new button shows as locked until the faces are swapped.
        var unlocked = Widgets.ButtonFace("Unlocked", width, height, color, icon, text).Inactive();
        // The press area belongs to the parent, so it stays the same whichever face is active.
        return new SceneObject(name, locked, unlocked).Pressable(width, height);
    }

    private static SceneObject[] Offers() =>
    [
        SideButton("Store", Icons.Cart, "商店", Palette.Purple),
        SideButton("GetHints", Icons.Gift, "金币礼包", Palette.Orange).With(Looks.CoinTag("Amount", "25").At(TagPlace.WithZ(0))),
        SideButton("GetFreeHint", Icons.Video, "免费金币", Palette.Orange).With(Looks.CoinTag("Amount", "1").At(TagPlace.WithZ(0))),
        SideButton("RateMe", Icons.Heart, "评分", Palette.Red).WithCoinBadge(TagPlace),
    ];

    private static SceneObject SideButton(string name, Texture icon, string caption, Color color) =>
        Ui.RoundButton(name, icon, color).With(Widgets.OutlinedText("Caption", caption, 20).At(0, -54));

    private static SceneObject Tag(string name, Texture icon, string text) => Widgets.Plate(name, 104, 34, Palette.Orange, 17).With(
        Widgets.Icon("Icon", icon, 24, Color.White).At(-26, 0),
        Widgets.Text("Label", text, 20, Color.White).At(14, 0));

    /// <summary>
    /// The press area is 8 units taller than the plate, 44 against 36.
    /// </summary>
    private static SceneObject Link(string name, Texture icon, string text, Action open) => Widgets.Plate(name, 146, 36, Palette.Glass, 18)
        .With(Widgets.Icon("Icon", icon, 20).At(-48, 0), Widgets.Text("Label", text, 19, Color.White).At(12, 0))
        .Pressable(146, 44)
        .OnTap(open);
}
