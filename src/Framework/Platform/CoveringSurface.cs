using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Platform;

/// <summary>
/// What an announcement says is about to cover the game or take the player out of it. A page is sure to open. A format of an
/// owner (a provider, or the mechanism that plays the opening video) may still fail to, and the end of its show, seen or not,
/// takes its announcement back.
/// </summary>
/// <param name="Owner">Compared by reference; of no account for a page.</param>
public readonly record struct CoveringSurface(object? Owner, AdSurface Format)
{
    public static CoveringSurface Page => new(null, AdSurface.Page);

    public bool IsPage => Format == AdSurface.Page;
}
