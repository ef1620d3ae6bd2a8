namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>The draws that generated art makes from a seeded source.</summary>
internal static class Dice
{
    public static float Range(this Random dice, float min, float max) => min + (max - min) * dice.NextSingle();

    public static float Spread(this Random dice, float reach) => dice.Range(-reach, reach);

    public static bool Chance(this Random dice, float share) => dice.NextSingle() < share;

    public static int Side(this Random dice) => dice.Next(2) * 2 - 1;

    public static T Pick<T>(this Random dice, T[] choices) => choices[dice.Next(choices.Length)];

    /// <summary>A colour a little lighter or darker.</summary>
    public static Color Vary(this Random dice, Color color, float amount = 0.05f) => color.Shaded(1 + dice.Spread(amount));
}
