/*
 * Models the night sky's lights as coloured geometry just inside the dome of Sky. Stars scatters
 * small panels turned along their direction, and NorthernLights bends two sheets around the
 * horizon. Both take a seed, so the same seed gives the same sky, and both do their fading through
 * vertex alpha.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>Stars and curtains of northern lights, for a material that adds light.</summary>
internal static class NightSky
{
    private const int Folds = 60;

    public static void Stars(MeshBuilder m, int seed)
    {
        var dice = new Random(seed);
        for (var star = 0; star < 700; star++)
        {
            // The power crowds the stars towards the low end of 3 to 48 degrees; their alpha then
            // fades in between 2 and 8 degrees.
            var elevation = 3 + 45 * MathF.Pow(dice.NextSingle(), 1.7f);
            var direction = Sky.Towards(dice.Spread(180), elevation);
            using var facing =
                m.Place(direction * Sky.Radius * 0.96f, Rotations.Looking(direction, Vector3.UnitY), new Vector3(dice.Range(0.9f, 1.7f)));
            m.Panel(Vector3.Zero, 1, 1, Color.White.WithAlpha(dice.Range(0.3f, 1) * Noise.Step(2, 8, elevation)));
        }
    }

    public static void NorthernLights(MeshBuilder m, int seed)
    {
        var (dice, noise) = (new Random(seed), new Noise(seed));
        (float Rise, Color Color)[] bands = [(-0.7f, Color.Hex(0x4DFFB0, 0)), (0, Color.Hex(0x4DFFB0, 0.5f)),
            (2.2f, Color.Hex(0x2ED0C0, 0.24f)), (7, Color.Hex(0x9A5CFF, 0))];
        for (var curtain = 0; curtain < 2; curtain++)
        {
            // The copy gives each lambda its own number, as a for loop's variable is shared. The
            // curtains centre near -17 and 17 degrees.
            var (number, middle) = (curtain, (curtain * 2 - 1) * 17 + dice.Spread(8));
            m.Sheet(bands.Length, Folds + 1, (band, fold) =>
            {
                var along = (float)fold / Folds;
                var hem = 4.6f + number * 1.6f + noise.Smooth(along * 6, number * 5) * 1.9f;
                // The sine fades both ends of the curtain. At the last fold it rounds to just
                // below zero, hence the Max further down.
                var strength = MathF.Sin(along * MathF.PI) * (0.75f + 0.25f * noise.At(fold, number));
                var (rise, color) = bands[band];
                return Shapes.Corner(Sky.Towards(middle + (along - 0.5f) * 70 + rise * 0.4f, hem + rise) * Sky.Radius * 0.93f,
                    color.WithAlpha(color.A * MathF.Max(0, strength)));
            });
        }
    }
}
