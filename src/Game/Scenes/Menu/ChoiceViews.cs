/*
 * Builds the two menu pages on which the player picks a world and then a level. Both go through
 * Page, which supplies the scrim, back button, heading, mode chip and the place for the unlock
 * offer, while the caller supplies the cards. Cards hold the parts for several states at once,
 * such as open and locked, and the code here does not choose between them. Texts that depend on
 * progress or mode are filled in by a ViewRefresher. The unlock buttons come from the MainMenu
 * passed in and must be assigned before either page is built.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Art;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>The world choice and the level choice.</summary>
public static class ChoiceViews
{
    private const float CardWidth = 148;
    private const float CardHeight = 222;

    /// <summary>
    /// The 2.5 centres a row of four cards: stage 1 stands at -438, stage 2 at -146 and stage 4 at
    /// 438. Another number of regular stages would need another middle.
    /// </summary>
    public static SceneObject Worlds(MainMenu partner) => Page("ChooseWorldView",
        new ChooseWorldViewController { unlockBtn = partner.unlockLevelBtn }, new Heading("选择场景", Icons.Globe), partner.unlockSceneBtn,
        [.. Enumerable.Range(1, Stages.Regular).Select(stage => WorldCard(stage).At((stage - 2.5f) * 292, -4).Pops(0.04f * (stage - 1)))])
        .With(IconPlaces.Container(Ui.Right - 112, -302, 84));

    /// <summary>
    /// The refresher combines with &amp;=, so it can only switch the unlock button off; switching
    /// it on again is left to other code. The cards are given no positions here.
    /// </summary>
    public static SceneObject Levels(MainMenu partner)
    {
        const float pixelsPerUnit = 2.9f;
        var levels = new SceneObject("Levels", [.. Enumerable.Range(1, Stages.LevelsEach).Select(place => LevelCard(place).Pops(0.02f * place))])
            .InUnits(pixelsPerUnit, new Vector2(346, -60));

        // The winter world's levels are not offered for a video.
        levels.Add(new ViewRefresher(_ => partner.unlockLevelBtn.Active &= GameState.CurrentStage != Stages.Winter));
        // Each world's title stands at the same spot, so two active at once would overlap.
        return Page("ChooseLevelView", new ChooseLevelViewController(), new Heading("选择关卡", Icons.Flag), partner.unlockLevelBtn,
            [levels, .. Enumerable.Range(1, Stages.Winter).Select(stage => WorldTitle(stage).At(-346, -3).SlidesFrom(-500, 0))]);
    }

    public static SceneObject UnlockButton(string name, string text, Action offer) =>
        Ui.Button(name, Icons.Video, text, Palette.Orange, 340, 66).OnTap(offer);

    /// <summary>
    /// The slide is set on a wrapper around the offer, so the button inside can be switched on and
    /// off apart from its animation.
    /// </summary>
    private static SceneObject Page(string name, UIViewController controller, Heading heading, SceneObject offer, SceneObject[] choices) =>
        Ui.View(name, controller,
            Widgets.Plate("Scrim", Screen.Width, Screen.Height, Palette.Scrim.WithAlpha(0.34f), radius: 0).Fades(),
            new SceneObject("Content",
            [
                Ui.RoundButton("Back", Icons.Back, Palette.Slate).At(Ui.Left + 68, 296).SlidesFrom(-150, 0),
                heading.Build().At(0, 298).SlidesFrom(0, 130),
                ModeChip().At(Ui.Right - 112, 298).SlidesFrom(0, 130),
                .. choices,
                new SceneObject("Offer", offer).At(0, -302).SlidesFrom(0, -130),
            ]));

    /// <summary>
    /// The mode is read again at each refresh, so the chip follows a change made elsewhere. A mode
    /// that is neither easy nor hard reads as normal.
    /// </summary>
    private static SceneObject ModeChip() => Widgets.Plate("Mode", 164, 48, Palette.Glass, 24).With(LiveText("Label", 24, Color.White, () =>
        GameModeHelper.currentMode switch
        {
            GameMode.EasyMode => "简单模式",
            GameMode.HardMode => "困难模式",
            _ => "正常模式",
        }));

    /// <summary>
    /// Unlock has the same size and place as Choose, so it lies exactly over it once Lock is
    /// active. The label is a child of the card rather than of either face, so it serves both.
    /// </summary>
    private static SceneObject WorldCard(int stage) => Widgets.Panel($"World{stage}", 268, 464).With(
        Postcards.Picture("Picture", stage, 244, 300).At(0, 70),
        Caption(stage, 228).At(0, -114),
        WorldAction("Choose", Palette.Green, Icons.Play),
        new SceneObject("Lock",
            Widgets.Plate("Veil", 244, 300, Palette.Ink.WithAlpha(0.3f), 18).At(0, 70),
            Widgets.Plate("Disc", 92, 92, Palette.Glass, 46).At(0, 130).With(Widgets.Icon("Icon", Icons.Lock, 50)),
            WorldAction("Unlock", Palette.Orange, Icons.Unlock)).Inactive(),
        Widgets.Text("Label", "选择", 27, Color.White).At(16, -182)).Pressable(268, 464);

    private static SceneObject WorldAction(string name, Color color, Texture icon) =>
        Widgets.ButtonFace(name, 228, 62, color).At(0, -184).With(Widgets.Icon("Icon", icon, 29).At(-42, 2));

    private static SceneObject WorldTitle(int stage) => Widgets.Panel($"World{stage}", 324, 476).With(
        Postcards.Picture("Picture", stage, 300, 380).At(0, 36),
        Caption(stage, 276).At(0, -195));

    /// <summary>A world's name and the stars won in it.</summary>
    private static SceneObject Caption(int stage, float width) => new("Caption",
        Widgets.Text("Name", Stages.Name(stage), 34, align: 0).At(-width / 2, 0),
        Widgets.Icon("Star", Badges.Star, 34).At(width / 2 - 94, 1),
        LiveText("Stars", 24, Palette.Muted, () => StarsOf(stage)).At(width / 2 - 37, 0));

    /// <summary>
    /// Counts only the levels of this stage and the stars earned in the current mode, at three to a
    /// level: 24 levels with 30 stars won give 30/72. A stage without levels gives 0/0.
    /// </summary>
    private static string StarsOf(int stage)
    {
        var levels = Enumerable.Range(1, LevelsConfiguration.NumberOfLevels()).Where(level => GameState.GetLevelStage(level) == stage).ToList();
        var won = levels.Sum(level => ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(level, GameModeHelper.currentMode));
        return $"{won}/{levels.Count * 3}";
    }

    /// <summary>
    /// The text starts empty and the function runs on refresh, not while the view is built, so
    /// progress made later still shows.
    /// </summary>
    private static SceneObject LiveText(string name, float size, Color color, Func<string> text) =>
        Widgets.Text(name, "", size, color).With(new ViewRefresher(label => label.Require<Label>().Text = text()));

    /// <summary>
    /// Open and Lock share one place, and so do the star slots, the won stars and the free badge.
    /// Won stars fall exactly on their slots because both rows have the same size and position, so
    /// move them together.
    /// </summary>
    private static SceneObject LevelCard(int place) => Widgets.Panel($"Level{place}", CardWidth, CardHeight, radius: 22).With(
        Tile("Open", Palette.Blue, Icons.Play),
        Tile("Lock", Palette.Slate, Icons.Lock),
        Snow(),
        Widgets.Text("LevelNumber", "", 64, Color.White).At(0, 54),
        Looks.StarRow("Slots", Badges.EmptyStar, 42).At(0, -78),
        Looks.StarRow("Stars", Badges.Star, 42).At(0, -78),
        Widgets.Plate("UnlockForFree", CardWidth - 16, 52, Palette.Paper).At(0, -78).With(
            Widgets.Icon("Icon", Icons.Video, 28, Palette.Orange).At(-30, 0),
            Widgets.Text("Label", "免费", 24, Palette.Orange.Shaded(0.88f)).At(16, 0))).Pressable(CardWidth, CardHeight);

    /// <summary>
    /// At 150 high and raised by 27, the tile reaches from -48 to 102 on a card whose edges are at
    /// -111 and 111. That leaves the strip below free for the stars at -78.
    /// </summary>
    private static SceneObject Tile(string name, Color color, Texture icon) =>
        Looks.ShadedPlate(name, CardWidth - 18, 150, color, 15).At(0, 27)
            .With(Widgets.Icon("Icon", icon, 36, Color.White.WithAlpha(0.85f)).At(0, -42));

    /// <summary>
    /// The cap is 8 wider than the card, so it overhangs by 4 on each side. Its centre at 105 and
    /// height of 26 put its top at 118, which is 7 above the card's edge.
    /// </summary>
    private static SceneObject Snow() => new SceneObject("Snow",
        Widgets.Plate("Cap", CardWidth + 8, 26, Color.White, 13),
        Widgets.Plate("Drip", 22, 40, Color.White, 11).At(-50, -12),
        Widgets.Plate("Drip", 20, 30, Color.White, 10).At(-31, -7),
        Widgets.Plate("Drip", 24, 36, Color.White, 12).At(48, -10)).At(0, CardHeight / 2 - 6);
}
