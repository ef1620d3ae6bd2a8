namespace Keltrava.Framework.Ads.Contract;

/// <summary>A provider that takes over the game's input while it has the screen.</summary>
public interface ITouchesDisablingPossible
{
    event AdAction? TouchesEnableEvent;
    event AdAction? TouchesDisableEvent;
}
