namespace Keltrava.StandIns.Partner;

/// <summary>Hands out event arguments, keeping one spare of each type.</summary>
public sealed class ArgumentPool
{
    private readonly Dictionary<Type, GlobalEventArgs> spares = [];

    public T Acquire<T>() where T : GlobalEventArgs, new() => spares.Remove(typeof(T), out var spare) ? (T)spare : new T();

    internal void Release(GlobalEventArgs args)
    {
        args.Clear();
        spares[args.GetType()] = args;
    }
}
