using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform;

/// <summary>
/// For what takes the player out of the game, or covers it: the platform hears of it first, so that coming back is no return from
/// the background. An announcement that no pause follows would swallow the player's next real return, so only what does open is
/// announced.
/// </summary>
public static class LeavingTheGame
{
    public static void Announce() => PlatformPluginManager.instance?.BlockBackFromBackground();

    /// <summary>Announces a surface that may yet fail to appear; <see cref="Closed"/> with an equal value takes it back.</summary>
    public static void Announce(object surface) => PlatformPluginManager.instance?.AnnounceLeaving(surface);

    /// <summary>The surface is over, whether or not it appeared.</summary>
    public static void Closed(object surface) => PlatformPluginManager.instance?.LeavingClosed(surface);

    /// <summary>Opens a surface and, when it says that it opened, announces it, by default as a page; false when nothing opened.</summary>
    /// <param name="open">True when something now covers the game or will once the cards before it are closed.</param>
    /// <param name="announce">A provider's own announcement, which reaches the platform by the provider's event.</param>
    public static bool Open(Func<bool> open, Action? announce = null)
    {
        if (!open())
            return false;
        (announce ?? Announce)();
        return true;
    }

    /// <summary>Opens a page; false, with nothing announced, when the address is refused.</summary>
    public static bool OpenLink(string url, Action? announce = null) => Open(() => Sheet.OpenLink(url), announce);
}
