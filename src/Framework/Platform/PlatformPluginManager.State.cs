/*
 * Keeps the game state, notifies the banner mechanism when it is set anew, and has cross-promotion
 * cached when the requested state is not gameplay.
 */
namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private PMGameState gameState = PMGameState.main_menu;

    /// <summary>What the game last said; no decision depends on it.</summary>
    public bool inGameplay { get; private set; }

    public virtual void SetInGameplay(bool inGameplay) => this.inGameplay = inGameplay;

    public virtual PMGameState GetGameState() => gameState;

    public virtual void SetGameState(PMGameState state)
    {
        // Suppressed gameplay is stored as main_menu, even if gameplay was already current; the
        // caching test below still sees the requested state.
        var isSuppressed = state == PMGameState.gameplay && Remote("PM_DISABLE_GAMEPLAY_STATE") == "TRUE";
        if (state == gameState && !isSuppressed)
            return;
        gameState = isSuppressed ? PMGameState.main_menu : state;
        bannersMechanism.GameStateWasChange();
        if (state != PMGameState.gameplay)
            CacheSaveCrossPromo();
    }
}
