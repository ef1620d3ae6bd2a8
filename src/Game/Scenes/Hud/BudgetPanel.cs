/*
 * Assembles the budget panel as a tree of named parts with a StarBar component on its root. The
 * level number and the limit start empty and the cost starts at 0, so the tree holds layout and no
 * level data. Track, progress and dividers are all placed from the same bar constants, which make
 * the bar run from x = -80 to 170.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>The panel at the top of a level: its number, the cost against the budget, and the stars that this cost would earn.</summary>
internal static class BudgetPanel
{
    private const float Y = -44;
    private const float BarLeft = -80;
    private const float BarWidth = 250;
    private const float BarHeight = 20;

    /// <summary>Tones down the bar's pure colours and rounds it.</summary>
    private static readonly Texture Sheen = Texture.Generate(1, 16, uv => Color.White.Shaded(0.66f + 0.26f * uv.Y));

    public static SceneObject Build() => new("TopPanel", new StarBar(),
        Widgets.Plate("Plate", 620, 56, Palette.Glass, radius: 28).At(0, Y),
        Widgets.ButtonFace("LevelBadge", 64, 69, Palette.Blue, radius: 32).At(-290, Y - 2),
        Widgets.Text("LevelNumber", "", 30, Color.White).At(-290, Y + 1),
        Widgets.Icon("Cash", Badges.Cash, 36).At(-230, Y),
        Widgets.Text("BudgetLabel", "0", 26, fit: 66, align: 1).At(-144, Y),
        Widgets.Text("BudgetLimit", "", 16, Palette.Disabled, fit: 54, align: 0).At(-140, Y - 3),
        Widgets.Plate("Track", BarWidth + 6, BarHeight + 6, Color.Black.WithAlpha(0.4f), radius: 8).At(BarLeft + BarWidth / 2, Y),
        AlongBar("ProgressPivot", new SceneObject("Progress",
            new Sprite { Texture = Sheen, Size = new Vector2(BarWidth, BarHeight), Pivot = new Vector2(0, 0.5f), CornerRadius = 5 })),
        AlongBar("Divider1Parent", Divider()),
        AlongBar("Divider2Parent", Divider()),
        Looks.StarRow("EmptyStars", Badges.EmptyStar, 36, tint: Color.White.WithAlpha(0.3f)).At(238, Y + 1),
        Looks.StarRow("StarsPanel", Badges.Star, 36).At(238, Y + 1));

    /// <summary>
    /// Puts a holder at the bar's left end, so that scaling the holder along x stretches or shifts
    /// its part from that end.
    /// </summary>
    private static SceneObject AlongBar(string name, SceneObject part) => new SceneObject(name, part).At(BarLeft, Y);

    /// <summary>
    /// At rest the divider stands at the bar's right end; with its holder scaled to 0.5 along x it
    /// would stand at -80 + 125 = 45.
    /// </summary>
    private static SceneObject Divider() => Widgets.Plate("Divider", 4, BarHeight + 10, Color.White, radius: 1).At(BarWidth, 0);
}
