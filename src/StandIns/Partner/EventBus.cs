namespace Keltrava.StandIns.Partner;

/// <summary>The partner's event bus. Handlers run at once, in the order in which they subscribed.</summary>
public sealed class EventBus
{
    private readonly Dictionary<int, EventHandler<GlobalEventArgs>?> handlers = [];

    public void Subscribe(int id, EventHandler<GlobalEventArgs> handler) => handlers[id] = handlers.GetValueOrDefault(id) + handler;

    public void Unsubscribe(int id, EventHandler<GlobalEventArgs> handler) => handlers[id] = handlers.GetValueOrDefault(id) - handler;

    /// <summary>The argument goes back to the pool afterwards, so no handler may keep it.</summary>
    public void Fire(object? sender, GlobalEventArgs args)
    {
        handlers.GetValueOrDefault(args.Id)?.Invoke(sender, args);
        PartnerPackage.Pool.Release(args);
    }

    /// <summary>Fires an argument from the pool.</summary>
    public void Fire<T>(object? sender) where T : GlobalEventArgs, new() => Fire(sender, PartnerPackage.Pool.Acquire<T>());
}
