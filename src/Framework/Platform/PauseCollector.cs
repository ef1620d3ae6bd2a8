namespace Keltrava.Framework.Platform;

/// <summary>Receives a platform's request that the game pause.</summary>
public abstract class PauseCollector : Component
{
    public event AdAction? PMMakePauseEvent;

    [Message]
    public void CollectPause() => PMMakePauseEvent?.Invoke();
}
