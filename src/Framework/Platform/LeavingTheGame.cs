using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform;

/// <summary>
/// For what takes the player out of the game, or covers it, outside the providers: the platform hears of it first, so that coming
/// back is no return from the background. Each announcement swallows one resume, so announce only what does open.
/// </summary>
public static class LeavingTheGame
{
    public static void Announce() => PlatformPluginManager.instance?.BlockBackFromBackground();

    /// <summary>Opens a page; false, with nothing announced, when the address is refused.</summary>
    public static bool OpenLink(string url)
    {
        if (!Sheet.OpenLink(url))
            return false;
        Announce();
        return true;
    }
}
