using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>An event of the game on the partner's bus. It carries no data: its type is the message.</summary>
public abstract class PartnerEvent<TSelf> : GlobalEventArgs where TSelf : PartnerEvent<TSelf>
{
    public static int EventId { get; } = typeof(TSelf).GetHashCode();

    public sealed override int Id => EventId;

    /// <summary>Passes on only what this event is: the bus goes by number, and a number can be shared.</summary>
    public static EventHandler<GlobalEventArgs> Only(EventHandler<GlobalEventArgs> handler) => (sender, e) =>
    {
        if (e is TSelf)
            handler(sender, e);
    };
}
