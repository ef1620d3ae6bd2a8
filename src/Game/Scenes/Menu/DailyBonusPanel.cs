/*
 * Lays out the daily bonus as one template whose views all exist from the start. The week stands
 * in the middle with a day tile for each day and the two collect buttons, while the confirmation
 * and the failed-video notice wait off to the side. Veils with touch areas lie with the week and
 * the notice. Tiles carry the parts for each state of a day, and their amounts start empty.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.DailyBonus;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>The template of the daily bonus: the week, the confirmation, and the notice that a video failed.</summary>
public static class DailyBonusPanel
{
    private const float DayWidth = 112;
    private const float DayHeight = 172;

    /// <summary>
    /// The sine runs twelve times round the circle, giving twelve rays, and the factor of 8 hardens
    /// their edges away from the centre. The fade is full up to a radius of 0.375 and reaches zero
    /// at 1, so the square texture shows no border.
    /// </summary>
    private static readonly Texture Rays = Texture.Generate(256, 256, uv =>
    {
        var from = uv * 2 - Vector2.One;
        var ray = Scalar.Clamp01(0.5f + MathF.Sin(12 * MathF.Atan2(from.Y, from.X)) * from.Length() * 8);
        return Palette.Gold.WithAlpha(ray * Scalar.Clamp01(1.6f * (1 - from.Length())) * 0.7f);
    });

    public static SceneObject Build() => new SceneObject(DailyBonusManager.TemplatePath,
        new SceneObject("DailyBonusView", Week()),
        new SceneObject("Pop", Confirmation()).At(5000, 0, 100),
        new SceneObject("VideoPopup", Veil(), OfferViews.NoVideoCard()).At(3000, 0, -250),
        Veil().At(0, 0, 110)).OnLayer(Layers.GUI);

    /// <summary>A little taller than the screen, as a level shows the bonus off centre; much taller would show while it is put away.</summary>
    private static SceneObject Veil()
    {
        var size = Screen.Size + new Vector2(0, 40);
        return Widgets.Plate("Veil", size.X, size.Y, Palette.Scrim, radius: 0).At(0, 0, 20).With(new TouchArea(size));
    }

    /// <summary>
    /// Day 4 is the centre of a seven-day week, so the tiles run from -372 to 372. A step of 124
    /// leaves 12 between tiles 112 wide.
    /// </summary>
    private static SceneObject Week() => Ui.Card(new Heading("每日签到", Icons.Calendar, Palette.Orange), new Vector2(930, 430),
    [
        Widgets.Text("Note", "领取金币，用它换取过关提示", 26, Palette.Muted).At(0, 142),
        .. Enumerable.Range(1, DailyBonusManager.Days).Select(day => Day(day).At((day - 4) * 124, 16)),
        Ui.Button("collectReward", Icons.Check, "领取", Palette.Green, 280, 78).At(-156, -144),
        Ui.Button("doubleReward", Icons.Video, "双倍领取", Palette.Orange, 280, 78).At(156, -144),
    ]);

    /// <summary>
    /// The object's name carries the day number. Bkg_Current is 10 larger than its face, which
    /// leaves an orange rim 5 wide.
    /// </summary>
    private static SceneObject Day(int day) => new($"claimRewardDay{day}",
        Widgets.Plate("Bkg", DayWidth, DayHeight, Palette.Well, 18),
        Widgets.Plate("Bkg_Colected", DayWidth, DayHeight, Color.Lerp(Palette.Paper, Palette.Green, 0.3f), 18),
        Widgets.Plate("Bkg_Current", DayWidth + 10, DayHeight + 10, Palette.Orange, 23)
            .With(Widgets.Plate("Face", DayWidth, DayHeight, Color.Hex(0xFFF1C4), 18)),
        new SceneObject("TopLabel",
            Widgets.Text("Today", "今天", 24, Palette.Orange.Shaded(0.85f)),
            Widgets.Icon("Collected", Icons.Check, 28, Palette.Green),
            Widgets.Text("Later", $"第{day}天", 22, Palette.Muted)).At(0, 60),
        Widgets.Icon("Coin", Badges.Coin, 62).At(0, 4),
        new SceneObject("CountText",
            Widgets.Text("Times", "×", 24, align: 1).At(-2, -1),
            Widgets.Text("Number", "", 30, fit: 50, align: 0)).At(0, -54));

    private static SceneObject Confirmation() => Ui.Card(new Heading("领取成功", Icons.Gift, Palette.Orange), new Vector2(480, 440),
        Widgets.Icon("BorderBG", Rays, 290).At(0, 42),
        Widgets.Icon("Coin", Badges.Coin, 132).At(0, 42),
        Widgets.Text("Note", "奖励已放入你的钱包", 26).At(0, -78),
        Ui.OkButton().At(0, -154));
}
