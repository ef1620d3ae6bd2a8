/*
 * Builds the object trees of the window and of a single app card in code, and wires their parts
 * into VumekMoreGamesWindowManager and AppIcon. Window() joins panel, heading, banner area and
 * list under a canvas that starts switched off, and MoreGamesLayout later sets their heights.
 * Icon() builds the card that the manager creates once per app. AppIcon finds parts of the card by
 * child name and position, so names and order here must change together with the lookups there.
 */
using Keltrava.Engine.Theme;
using Keltrava.Framework.Ui.Canvases;
using static Keltrava.Framework.Promo.MoreGames.VumekMoreGamesWindowManager;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>The objects of the more-games window. The screen is always wider than high, so there are no portrait forms.</summary>
internal static class MoreGamesTemplates
{
    public const string WindowPath = "PluginManager/VumekMoreGames/VumekMoreGamesCanvasLandscape";
    public const string IconPath = "PluginManager/VumekMoreGames/AppLandscape";

    private const float CanvasHeight = 960;
    private const float PanelWidth = 1352;
    /// <summary>
    /// Width shared by the banner and the rows of cards. It leaves (1352 - 1280) / 2 = 36 of the
    /// panel free on either side.
    /// </summary>
    private const float Inner = 1280;
    private const float BannerHeight = CanvasHeight / 3;
    private const float Radius = 26;
    private const float StarSize = 38;

    /// <summary>The heading is scaled up by this much, so it stands well out of the panel's rim.</summary>
    private const float TitleScale = 1.25f;
    /// <summary>
    /// Scaled, the heading is 300 * 1.25 = 375 wide. Its centre at (375 - 1280) / 2 = -452.5
    /// therefore puts its left edge at -640, which is half of Inner.
    /// </summary>
    private const float TitleWidth = 300;

    private static readonly Vector2 Card = new(416, 254);

    public static SceneObject Window()
    {
        // Declared ahead of the tree because the Exit button's handler captures it. It is filled
        // further down, before a click can come.
        VumekMoreGamesWindowManager? manager = null;
        var panel = Widgets.Panel("Panel", PanelWidth, 0, radius: 0);
        // Adding to each layer's own radius, instead of setting one value, keeps the differences
        // between the layers.
        foreach (var layer in panel.GetAllInChildren<Sprite>())
            layer.CornerRadius += 34;
        // The heading lines up with the banner's left edge rather than the middle, where the tester's debug button sits.
        var head = new SceneObject("Head",
            Widgets.Heading("Title", "更多游戏", TitleWidth, Palette.Purple, Icons.MoreGames)
                .Scaled(TitleScale).At((TitleWidth * TitleScale - Inner) / 2, 0),
            Button.Create("Exit", new Vector2(84), Palette.Red, Icons.Close, null, () => manager!.Exit()).At(PanelWidth / 2 - 10, -10));
        var (banner, list) = (Banner(), List());
        var bannerArea = new LayoutElement(Inner) { MaxHeight = BannerHeight };
        // The layout places the banner area by its top edge, so the house picture is lowered by
        // half its height, 160, to hang from there. The banner follows it and covers it.
        var window = new SceneObject("Window",
            new MoreGamesLayout(panel, head, bannerArea, list.Viewport),
            panel,
            new SceneObject("BannerArea", bannerArea, HousePicture().At(0, -BannerHeight / 2), banner.Object),
            list.Object,
            head);

        // Converts the screen to canvas units, in which the height is 960: a screen of 1920 by
        // 1080 gives about 1707 by 960.
        var dimmer = new Sprite { Size = Screen.Size * CanvasHeight / Screen.Height, Color = Palette.Scrim };
        var canvas = Canvas.Create("Canvas", CanvasHeight, order: 60, new SceneObject("Dimmer", dimmer), window);
        // Both switches start off. ShowMoreGames activates the object so that loading can begin,
        // and OnMoreGamesOpened enables the canvas once there is something to see.
        canvas.Enabled = canvas.Object.Active = false;
        manager = new VumekMoreGamesWindowManager
        {
            VXMoreGamecCanvas = canvas,
            ScrollView = list,
            Dimmer = dimmer,
            EventSystem = EventSystem.AddTo(canvas),
            banner = banner,
        };
        // The manager sits on the parent of the canvas object, so it is not switched off along
        // with the canvas it has to switch on again.
        return new SceneObject("VumekMoreGames", manager, canvas.Object);
    }

    public static SceneObject Icon()
    {
        const float right = 100;
        var picture = new Sprite { Size = new Vector2(176), CornerRadius = 38 };
        var name = Widgets.Text("Name", "", 36, fit: 192).At(right, 68);
        // AppIcon looks up Stars, DontHaveApp and HasApp by these names. In Stars the empty row
        // must come before the lit one, because SetStars takes the lit stars from index 5 on.
        var frame = Widgets.Plate("Frame", Card.X, Card.Y, Palette.Well, Radius).With(
            new SceneObject("Picture", Widgets.Shadow(176, 176, 38, blur: 16), new SceneObject("Icon", picture)).At(-100, 0),
            name,
            new SceneObject("Stars", [.. StarRow(Badges.EmptyStar), .. StarRow(Badges.Star)]).At(right, 14),
            Widgets.ButtonFace("DontHaveApp", 180, 68, Palette.Green, Icons.Download, "下载").At(right, -56),
            new SceneObject("HasApp",
                Widgets.Icon("Icon", Icons.Check, 30, Palette.Green).At(-50, 0),
                Widgets.Text("Label", "已安装", 30, Palette.Muted).At(20, 0)).At(right, -56));
        // The frame is the first child because AppIcon hides and shows Children[0] until the
        // picture is there. The AppIcon itself stays outside it.
        return new SceneObject("App", new AppIcon { Size = Card, icon = picture, appName = name.Require<Label>() }, frame)
            .OnLayer(Layers.Overlay);
    }

    /// <summary>
    /// Left edges fall at -95, -57, -19, 19 and 57, so five stars of 38 are centred on 0. The pivot
    /// is on the left edge so that a star made narrower by SetStars loses its right side and stays
    /// in place.
    /// </summary>
    private static IEnumerable<SceneObject> StarRow(Texture star) => Enumerable.Range(0, 5).Select(i =>
        new SceneObject("Star", new Sprite { Texture = star, Size = new Vector2(StarSize), Pivot = new Vector2(0, 0.5f) })
            .At((i - 2.5f) * StarSize, 0));

    /// <summary>
    /// Two pictures hang from their top edges, the incoming one a full banner width to the right of
    /// the shown one. The banner starts with a height of 0.
    /// </summary>
    private static AppBanner Banner()
    {
        var top = new Vector2(0.5f, 1);
        var (shown, incoming) = (new Sprite { Pivot = top, CornerRadius = Radius }, new Sprite { Pivot = top, CornerRadius = Radius });
        var images = new SceneObject("Images", new SceneObject("banner", shown), new SceneObject("banner", incoming).At(Inner, 0));
        return new SceneObject("Banner", images)
            .Add(new AppBanner { Size = new Vector2(Inner, 0), Pivot = top, PressedScale = 1, shownImage = shown, incomingImage = incoming });
    }

    /// <summary>The banner's area keeps its height without a banner, and then shows this.</summary>
    private static SceneObject HousePicture()
    {
        // A little smaller than a banner, so that it leaves no fringe around one.
        var plate = Widgets.Plate("HousePicture", Inner - 2, BannerHeight - 2, Palette.Purple, Radius);
        plate.Require<Sprite>().BottomColor = Palette.Blue;
        var faint = Color.White.WithAlpha(0.16f);
        return plate.With(
            Widgets.Icon("Trophy", Icons.Trophy, 130, faint).At(520, 56).Rotated(0, 0, -14),
            Widgets.Icon("Heart", Icons.Heart, 76, faint).At(440, -92).Rotated(0, 0, 12),
            Widgets.Icon("Bolt", Icons.Bolt, 96, faint).At(-560, -76),
            Widgets.Icon("Sparkle", Icons.Sparkle, 84, Palette.Gold).At(-510, 84),
            Widgets.Icon("Gamepad", Icons.MoreGames, 230).At(-350, 0).Rotated(0, 0, 10),
            Widgets.OutlinedText("Title", "发现更多好游戏", 76, align: 0).At(-180, 36),
            Widgets.Text("Slogan", "造完桥，再去别的世界看看", 36, Color.White, align: 0).At(-176, -52));
    }

    private static ScrollView List()
    {
        var viewport = new LayoutElement(PanelWidth);
        // The column step is (1280 - 416) / 2 = 432, so three cards fill Inner exactly with gaps
        // of 16. The row step of 270 leaves the same 16 below a card of 254.
        var grid = new GridLayout(Columns, new Vector2((Inner - Card.X) / (Columns - 1), RowHeight));
        var thumb = new Sprite { Size = new Vector2(10), Pivot = new Vector2(0.5f, 1), CornerRadius = 5, Color = Palette.Disabled };
        // The thumb's centre at 640 + 18 = 658 lies between the cards, which end at 640, and the
        // panel's edge at 676.
        return new SceneObject("List", viewport, new SceneObject("Content", grid), new SceneObject("Thumb", thumb).At(Inner / 2 + 18, 0))
            .Add(new ScrollView(viewport, grid, thumb));
    }
}
