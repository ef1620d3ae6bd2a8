using System.Runtime.CompilerServices;

namespace Keltrava.Framework.Core.Signatures;

/// <summary>
/// Keeps the handlers of a class's static events with the run. The accessors of an event call <see cref="Add"/> and
/// <see cref="Remove"/>, which know the event by the caller's name.
/// </summary>
public static class StaticEvents<TOwner>
{
    private static Dictionary<string, Delegate?> Handlers => Application.State<Table>().Handlers;

    public static void Add(Delegate? handler, [CallerMemberName] string name = "") =>
        Handlers[name] = Delegate.Combine(Handlers.GetValueOrDefault(name), handler);

    public static void Remove(Delegate? handler, [CallerMemberName] string name = "") =>
        Handlers[name] = Delegate.Remove(Handlers.GetValueOrDefault(name), handler);

    /// <summary>The event's handlers, to invoke; null when it has none.</summary>
    public static T? Get<T>(string name) where T : Delegate => (T?)Handlers.GetValueOrDefault(name);

    private sealed class Table
    {
        public Dictionary<string, Delegate?> Handlers { get; } = [];
    }
}
