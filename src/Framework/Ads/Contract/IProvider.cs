namespace Keltrava.Framework.Ads.Contract;

/// <summary>A source of ads. Each capability is a companion interface, and a caller skips a provider that lacks the one it needs.</summary>
public interface IProvider
{
    /// <summary>The provider is about to cover the game, so the next return to it is no return from the background.</summary>
    event AdAction? FalseBackFromBackgroundEvent;

    bool IsProviderEnable { get; set; }

    /// <summary>Called once, right after creation, with one id for each key of the provider's record; built-in providers get none.</summary>
    void Initialize(Transform? parent, string[]? ids);
}
