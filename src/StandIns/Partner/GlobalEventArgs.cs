namespace Keltrava.StandIns.Partner;

/// <summary>An event on the partner's bus, which dispatches by <see cref="Id"/>.</summary>
public abstract class GlobalEventArgs : EventArgs
{
    public abstract int Id { get; }

    /// <summary>Readies the argument for reuse.</summary>
    public virtual void Clear()
    {
    }
}
