/*
 * Lets a List serve as a first-in, first-out queue with its head at index 0.
 */
namespace Keltrava.Framework.Core.Utilities;

/// <summary>A list used as a queue.</summary>
public static class ListExtensions
{
    public static void Enqueue<T>(this List<T> list, T item) => list.Add(item);

    public static T Dequeue<T>(this List<T> list)
    {
        // Peek throws on an empty list, so RemoveAt is not reached.
        var first = list.Peek();
        // Shifts all remaining items, so long queues cost more.
        list.RemoveAt(0);
        return first;
    }

    public static T Peek<T>(this List<T> list) =>
        list.Count > 0 ? list[0] : throw new InvalidOperationException($"The Queue<{typeof(T).Name}> is empty.");
}
