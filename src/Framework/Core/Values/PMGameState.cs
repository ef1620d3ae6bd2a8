namespace Keltrava.Framework.Core.Values;

/// <summary>What the player is doing. Ads and the start of providers wait during gameplay.</summary>
public enum PMGameState
{
    gameplay,
    main_menu,
    store,
}
