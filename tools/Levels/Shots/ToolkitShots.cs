/*
 * Photographs a sliding list and a menu window, two pictures of each, over the running menu. Take
 * starts a game in the studio's window, builds the list, drags it and lets it go, destroys it, and
 * then builds the window and opens it through the menu manager. The two builders put their objects
 * into the scene and return the component that Take steers or watches. The Step, Run and RunUntil
 * calls in between decide which moment a picture shows, so their order and lengths matter.
 */
using Keltrava.Driver;
using Keltrava.Engine.Theme;
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Legacy.Lists;
using Keltrava.Framework.Ui.Legacy.Menus;
using Keltrava.Framework.Ui.Overlay;
using Keltrava.Framework.Ui.Placement;
using Keltrava.Framework.Ui.Touches;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>
/// The framework's own widgets over the menu, built here because no screen of the game uses them: a sliding list held half
/// way through a drag, cut off at its window, and a window sliding in and standing open.
/// </summary>
internal static class ToolkitShots
{
    private static readonly Vector2 ListWindow = new(700, 160);

    public static void Take(Studio studio)
    {
        using var game = GameDriver.InMenu(studio.Options);
        game.Run(1.5);
        OverlayCamera.EnsureDispatcher(null);
        PMCameraControler.EnableVumekCamera();

        var list = BuildList();
        // The new list gets one step before its position on the screen is read, because the press
        // must land on it.
        game.Step();
        var middle = RunDriver.ScreenPositionOf(list.Object);
        game.Press(middle);
        // Ten moves of 25 pull the pointer 250 to the left in all. The pointer is still down when
        // the first picture is taken, so the list is caught in mid-drag and has not snapped yet.
        foreach (var step in Enumerable.Range(1, 10))
            game.MoveTo(middle - new Vector2(step * 25, 0));
        studio.Shoot("Toolkit-list-dragged");
        game.Release();
        game.Run(1);
        studio.Shoot("Toolkit-list-settled");
        // The list has to go before the window is built, or it could show up in the window's
        // pictures.
        list.Object.Destroy();

        var window = BuildWindow();
        game.Step();
        // The manager finds the window by the name of its object, so that name must not be shared
        // with another menu.
        MenuManagerPMGUI.Instance.OpenMenu(window.Object.Name);
        // A run of 0.25 is shorter than the slide's animation time of 0.6, so the picture catches
        // the window on its way in.
        game.Run(0.25);
        studio.Shoot("Toolkit-window-opening");
        game.RunUntil(() => window.CurrentMenuState == MenuState.Open, timeout: 5);
        studio.Shoot("Toolkit-window-open");
    }

    /// <summary>Eight cards, each as wide as two fifths of the window, on a frame that shows where the window ends.</summary>
    private static SlideListPMGUI BuildList()
    {
        var list = new SlideListPMGUI { VisibleArea = ListWindow, snapMode = SlideListPMGUI.SnapMode.ListBounds, elementMargin = 20 };
        // The frame is 24 larger than the list's window, 724 by 184, which leaves a border of 12
        // on each side.
        var frame = new Sprite { Size = ListWindow + new Vector2(24), Color = Palette.Glass, CornerRadius = 18 };
        var owner = new SceneObject("ToolkitList", new BoxCollider(), new ObserverColliderPMGUI(), list, new ListClippingPMGUI(),
            new SlideListElementHiderPMGUI { hideOutsideAreaOnly = true, visibleLayer = Layers.Overlay, invisibleLayer = Layers.GUIInvisible })
            .At(0, -40, 10).OnLayer(Layers.Overlay);
        owner.AddChild("Frame", frame).At(0, 0, 1);

        Color[] colours = [Palette.Blue, Palette.Green, Palette.Orange, Palette.Red, Palette.Purple, Palette.Gold, Palette.Slate, Palette.Sky];
        // Eight cards of 260 with gaps of 20 make 2220, over three times the window's 700, so
        // there is enough to drag and to cut off. The query is lazy and is run once, by the spread
        // below; running it again would build eight more cards.
        var cards = colours.Select((colour, i) => new SceneObject($"Card{i + 1}",
            new Sprite { Size = new(260, 130), Color = colour, CornerRadius = 16 }, new BoundsObjectPMGUI()).With(
            new SceneObject("Number", new Label($"{i + 1}", 64) { Color = Palette.Paper, OutlineWidth = 3, OutlineColor = Palette.Ink }).At(0, 0, -0.1f)));
        _ = new SceneObject("ToolkitCards", [new ListManagerPMGUI { list = list }, .. cards]).OnLayer(Layers.Overlay);
        return list;
    }

    /// <summary>A full-screen window that slides in from the right, and whose panel grows once it has arrived.</summary>
    private static MenuWindowPMGUI BuildWindow()
    {
        var slide = new AnimationDataPMGUI
        {
            isUsed = true,
            ease = EasePMGUI.EaseOutCubic,
            positionFromType = PositionType.ScreenEdgeOutside,
            positionFromEdge = PlacementManagerPMGUI.ScreenEdgePosition.Right,
        };
        // The panel starts at 0.6 of its size, 372 by 228, and grows to 620 by 380.
        var grow = new AnimationDataPMGUI
        {
            animationType = AnimationType.Scale,
            isUsed = true,
            ease = EasePMGUI.EaseOutBack,
            scaleFrom = new(0.6f),
        };
        // The window's object and its animation must refer to this same instance, so it is made
        // ahead of both.
        var bounds = new BoundsObjectPMGUI { boundsMode = BoundsObjectPMGUI.BoundsCalculation.MainCollider };
        var panel = new SceneObject("Panel",
            new Sprite { Size = new(620, 380), Color = Palette.Paper, CornerRadius = 28 },
            new MenuElementPMGUI(),
            new GameObjectAnimationPMGUI { animationTime = 0.4f, animationData = [new(), grow] }).With(
            new SceneObject("Title", new Label("工具包窗口", 44) { Color = Palette.Ink }).At(0, 110, -0.1f),
            new SceneObject("Text", new Label("从右侧滑入，面板随后放大。", 28) { Color = Palette.Muted }).At(0, 10, -0.1f),
            new SceneObject("Button", new Sprite { Size = new(240, 72), Color = Palette.Green, CornerRadius = 20 }).At(0, -110, -0.1f).With(
                new SceneObject("Label", new Label("确定", 32) { Color = Palette.Paper }).At(0, 0, -0.1f)));
        // The component is made outside the lambda so that it can be returned; Take reads its
        // object's name and its state.
        var window = new MenuWindowPMGUI { guiZPosition = 5 };
        Scene.Assemble(() => new SceneObject("ToolkitWindow", new BoxCollider(), window, bounds,
            new GameObjectAnimationPMGUI { boundsObject = bounds, animationTime = 0.6f, animationData = [slide] },
            new SceneObject("Scrim", new Sprite { Size = new(1280, 720), Color = Palette.Scrim }).At(0, 0, 1), panel)
            .OnLayer(Layers.Overlay));
        return window;
    }
}
