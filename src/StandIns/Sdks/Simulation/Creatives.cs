using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The look of simulated ads: each network has colours of its own.</summary>
internal static class Creatives
{
    private static readonly Color[] Colors = [Palette.Blue, Palette.Purple, Palette.Red, Palette.Orange];

    public static SceneObject Backdrop(string name, float width, float height, string network)
    {
        var shade = network.Sum(letter => letter);
        var plate = Widgets.Plate(name, width, height, Colors[shade % Colors.Length], MathF.Min(18, height / 6));
        plate.Require<Sprite>().BottomColor = Colors[(shade + 1) % Colors.Length].Shaded(0.8f);
        return plate;
    }
}
