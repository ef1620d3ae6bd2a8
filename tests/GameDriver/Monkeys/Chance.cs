/*
 * Draws one element of a list with equal chance; an empty list throws.
 */
namespace Keltrava.Driver.Monkeys;

public static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
