namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>Weighted random picks.</summary>
internal static class Lottery
{
    /// <summary>Null when the draw falls into what the chances leave of <paramref name="total"/>.</summary>
    public static T? Draw<T>(List<T> entries, Func<T, float> chanceOf, float total = 1) where T : class
    {
        var (drawn, sum) = (Rng.Range(0, total), 0f);
        foreach (var entry in entries)
        {
            sum += chanceOf(entry);
            PMLogger.Log($"Cross promo draw={drawn} sum={sum}");
            if (sum >= drawn)
                return entry;
        }
        return null;
    }
}
