/*
 * Builds the rounded, shaded plate that simulated ads are drawn on.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The look of simulated ads: a network always has the same colour.</summary>
internal static class Creatives
{
    private static readonly Color[] Colors = [Palette.Blue, Palette.Purple, Palette.Red, Palette.Orange];

    public static SceneObject Backdrop(string name, float width, float height, string network)
    {
        // Summing character codes keeps the colour the same between runs, which string.GetHashCode
        // would not: "AB" gives 65 + 66 = 131, and 131 % 4 = 3 picks orange.
        var color = Colors[network.Sum(letter => letter) % Colors.Length];
        var plate = Widgets.Plate(name, width, height, color, MathF.Min(18, height / 6));
        plate.Require<Sprite>().BottomColor = color.Shaded(0.72f);
        return plate;
    }
}
