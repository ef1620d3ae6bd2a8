/*
 * Builds one "Tutorial" object that carries the Tutorial component and has the pointers, the
 * bubbles and two popups as children. InWorld and OnInterface prepare the pointers and bubbles:
 * both switch them off, but the first scales pixels to world units and the second sets the
 * interface layer. The popups come from Ui instead, and teachesBuilding chooses which lesson fills
 * the first.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Art.Interface;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>The tutorial's popups and pointers. The hand and its marks stand in the world, the rest on the interface.</summary>
internal static class TutorialParts
{
    /// <summary>World units in one pixel of the things that stand in the world.</summary>
    private const float WorldScale = 0.032f;

    public static void Build(bool teachesBuilding) => _ = new SceneObject("Tutorial", new Tutorial(),
        InWorld(Target()),
        InWorld(new SceneObject("Hand", Rim("Circle", 46, 6, Color.White), Hand("HandUp", TutorialPictures.HandUp),
            Hand("HandDown", TutorialPictures.HandDown))),
        InWorld(new SceneObject("DoubleTapToRemove", Looks.Bubble("Bubble", "双击删除", 24).At(96, 44))),
        OnInterface(new SceneObject("Arrow", BobbingArrow(70, 184))),
        OnInterface(new SceneObject("CircleVignette", new HighlightRing(), Rim("Edge", 1, 11, Palette.Ink.WithAlpha(0.55f)),
            Rim("Rim", 1, 6, Palette.Gold))),
        OnInterface(new SceneObject("TapToChangeCamera", Looks.Bubble("Bubble", "点击切换视角", 24).At(-210, 62))),
        Ui.View("TutorialPopup", new TutorialViewController(),
            new SceneObject("Content", teachesBuilding ? BuildingLesson() : HintLesson()).Pops()),
        Ui.Question("SkipTutorial", new SkipTutorialViewController(), new Heading("跳过教程", Icons.Skip), "确定要跳过教程吗？"));

    /// <summary>
    /// A circle of 46 pixels comes to 46 * 0.032, about 1.5 world units.
    /// </summary>
    private static SceneObject InWorld(SceneObject part) => part.Scaled(WorldScale).Inactive();

    private static SceneObject OnInterface(SceneObject part) => part.OnLayer(Layers.GUI).Inactive();

    /// <summary>Laid out from the screen's bottom right corner.</summary>
    private static ScenePart[] BuildingLesson() => Lesson(new Vector2(-346, 82), new Vector2(660, 124));

    /// <summary>Laid out from a point right of the screen's middle, so that it stands over the hint button.</summary>
    private static ScenePart[] HintLesson() => [.. Lesson(new Vector2(-512, 32), new Vector2(600, 170)), BobbingArrow(-512, -150)];

    /// <summary>
    /// The parts hang on the panel's edges, so they follow its size. For the building lesson the
    /// panel runs from x = -676 to -16, which puts the badge at -618, the text at -564 and the
    /// button at -92.
    /// </summary>
    private static ScenePart[] Lesson(Vector2 middle, Vector2 size) =>
    [
        Widgets.Panel("Panel", size.X, size.Y).At(middle.WithZ(0)),
        Looks.Disc("Badge", Icons.Bulb, Palette.Orange, 68).At(middle.X - size.X / 2 + 58, middle.Y),
        Widgets.Text("Text", "", 26, align: 0).At(middle.X - size.X / 2 + 112, middle.Y),
        Ui.Button("Skip", Icons.Skip, "跳过", Palette.Slate, 116, 50).At(middle.X + size.X / 2 - 76, middle.Y),
    ];

    /// <summary>
    /// The pivot puts the object's origin at the fingertip, so both hand pictures point at the same
    /// spot.
    /// </summary>
    private static SceneObject Hand(string name, Texture picture) =>
        new(name, new Sprite { Texture = picture, Size = new Vector2(96), Pivot = TutorialPictures.Fingertip });

    private static SceneObject Rim(string name, float size, float width, Color color) =>
        new(name, new Sprite { Size = new Vector2(size), CornerRadius = size / 2, RimWidth = width, Color = color });

    private static SceneObject Target()
    {
        var mark = new SceneObject("Mark", Rim("Edge", 50, 10, Palette.Ink), Rim("Rim", 46, 6, Palette.Gold));
        // The pulse runs on the inner "Mark", because InWorld sets the scale of the outer
        // "Target".
        mark.Pulse(Vector3.One, 1.2f);
        return new SceneObject("Target", mark);
    }

    private static SceneObject BobbingArrow(float x, float y)
    {
        var arrow = Widgets.Icon("Pointer", TutorialPictures.Arrow, 84).At(x, y);
        // The tween owns the inner arrow's position, so a parent must carry any other movement.
        // From y = 184 it rises to 206 and returns, 0.45 seconds each way.
        Tween.MoveLocal(arrow, new Vector3(x, y + 22, 0), 0.45f, Ease.InOutSine).Loop = TweenLoop.PingPong;
        return arrow;
    }
}
