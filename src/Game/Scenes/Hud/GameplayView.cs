using Keltrava.Engine.Theme;
using Keltrava.Game.Art.Interface;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Views;
using static Keltrava.Game.Screens.Level.GameplayGUIViewController;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>
/// The controls along a level's top and bottom edges. The view's controller puts each one's origin on the screen's edge and
/// scales it, so the looks are offset from their origins and authored at the inverse of that scale.
/// </summary>
internal static class GameplayView
{
    /// <summary>From a corner of the screen to the middle of a small button in it.</summary>
    public const float Corner = 48;

    /// <summary>From the bottom of the screen to the middle of the buttons along it.</summary>
    public const float Baseline = 52;

    private const float Small = 68;
    private const float Away = 150;
    private const float HintWidth = 212;

    /// <summary>The view itself stays in sight, to be usable under the tutorial's popup; only its parts slide away.</summary>
    public static SceneObject Build() => Ui.View("GameplayButtonsView", new GameplayGUIViewController(),
        Arranged(Offset("Pause", Corner, -Corner, Square(Icons.Pause))).SlidesFrom(0, Away),
        Arranged(Offset("Undo", -Corner, -Corner, Square(Icons.Undo))).SlidesFrom(0, Away),
        Arranged(BudgetPanel.Build()).SlidesFrom(0, Away),
        Arranged(LeftPanel()),
        Arranged(RightPanel()).SlidesFrom(0, -Away),
        Arranged(HintButton()).SlidesFrom(0, -Away),
        Arranged(CameraButton()),
        Widgets.OutlinedText("LevelName", "", 18).At(-400, 0).Inactive(),
        Messages.Warnings(),
        Messages.HelpNotes()).At(Ui.Centre with { Z = 2800 });

    private static SceneObject Arranged(SceneObject control) => control.Scaled(1 / BigScreenScale);

    private static SceneObject Square(Texture icon, float size = Small) => Widgets.ButtonFace("Look", size, size, Palette.Blue, icon);

    /// <summary>A button whose looks, one for each of its states, lie away from its origin.</summary>
    private static SceneObject Offset(string name, float x, float y, params SceneObject[] looks)
    {
        var dips = looks.Select(look => new ButtonScaleWhenTouchDown
        {
            animationObject = look,
            useCustomStartScale = true,
            startScale = Vector3.One,
            scaleMultiplier = 0.92f,
            touchDownAnimationTime = 0.06f,
            touchUpAnimationTime = 0.16f,
        }).ToArray();
        var area = new TouchArea(looks[0].Require<Sprite>("Face").Size + new Vector2(8, 12)) { Center = new Vector2(x, y) };
        return new SceneObject(name, [.. looks.Select(look => look.At(x, y)), area,
            new ButtonScript { buttonAnimations = [.. dips] }, .. dips]);
    }

    private static SceneObject LeftPanel() => new("LeftPanel",
        Ui.Button("Start", Icons.Play, null, Palette.Green, 96, 88)
            .With(Cover(Widgets.ButtonFace("Stop", 96, 88, Palette.Red, Icons.Stop))).At(68, 66).SlidesFrom(0, -Away),
        Ui.Button("ClearAll", Icons.Trash, null, Palette.Blue, Small, Small).At(164, Corner).SlidesFrom(0, -Away),
        Ui.Button("Help", Icons.Help, null, Palette.Blue, Small, Small).At(244, Corner).SlidesFrom(0, -Away));

    private static SceneObject RightPanel() => new("RightPanel",
        Ui.Button("Grid", Icons.Grid, null, Palette.Blue, Small, Small).At(-322, Corner),
        MaterialButton("Wood", MaterialPictures.Wood).At(-228, Baseline),
        MaterialButton("Steel", MaterialPictures.Steel).At(-140, Baseline),
        MaterialButton("Cable", MaterialPictures.Cable).At(-52, Baseline));

    private static SceneObject MaterialButton(string name, Texture sample)
    {
        const float size = 76;
        var rim = Widgets.Plate("Rim", size + 8, size + 8, Palette.Gold, radius: 25);
        rim.Require<Sprite>().RimWidth = 6;
        return Ui.Button(name, null, null, Palette.Paper, size, size).With(
            Widgets.Icon("Icon", sample, 54).At(0, 2),
            new SceneObject("On", rim, Looks.Disc("Tick", Icons.Check, Palette.Green, 26).At(30, 32)).Inactive(),
            new SceneObject("Blocked",
                Widgets.Plate("Veil", size, size, Palette.Ink.WithAlpha(0.62f), radius: 21),
                Widgets.Icon("Lock", Icons.Lock, 32).At(0, 2)).Inactive());
    }

    private static SceneObject HintButton()
    {
        var hint = HintFace("Hint", Palette.Orange, Icons.Bulb, "提示");
        var button = Offset("Hint", -HintOffset, Corner, hint, HintFace("3StarSolution", Palette.Purple, Icons.Star, "三星方案").Inactive());
        hint.With(new SceneObject("Glint", new PulseMe { isHint = true, scaleForce = 1 }, Ui.Shine(HintWidth, 55).At(0, 2.5f)));
        return button;
    }

    private static SceneObject HintFace(string name, Color color, Texture icon, string text) =>
        Widgets.ButtonFace(name, HintWidth, 60, color).With(
            Widgets.Icon("Icon", icon, 36).At(-77, 3),
            Widgets.Text("Label", text, 25, Color.White, fit: 108).At(0, 2),
            Widgets.Icon("Chevron", Icons.Right, 22, Color.White.WithAlpha(0.8f)).At(80, 3));

    private static SceneObject CameraButton()
    {
        var button = Offset("ChangeCamera", -58, 58, Square(Icons.Camera, 84)).SlidesFrom(0, -Away);
        button.Require<UIViewActionOnShowHide>().disableOnShowAction = true;
        return button;
    }

    /// <summary>A face that is laid over another, which has the shadow already.</summary>
    private static SceneObject Cover(SceneObject face)
    {
        face.Child("Shadow").Active = false;
        return face.Inactive();
    }
}
