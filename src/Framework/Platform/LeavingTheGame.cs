using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform;

/// <summary>
/// For what takes the player out of the game, or covers it: the platform hears of it, so that coming back is no return from the
/// background. An announcement that no pause follows would swallow the player's next real return, so a page is announced once it
/// has opened, or waits its turn behind the cards that are up, and never when it was refused.
/// </summary>
public static class LeavingTheGame
{
    /// <summary>Announces a page that has opened.</summary>
    public static void Announce() => PlatformPluginManager.instance?.BlockBackFromBackground();

    /// <summary>Announces a surface that may yet fail to appear; <see cref="Ended"/> with an equal value tells that its show is over.</summary>
    public static void Announce(CoveringSurface surface) => PlatformPluginManager.instance?.AnnounceLeaving(surface);

    /// <summary>The show of an announced surface is over, seen or not.</summary>
    public static void Ended(CoveringSurface surface) => PlatformPluginManager.instance?.LeavingEnded(surface);

    /// <summary>Opens a page and, when it says that it opened, announces it; false when nothing opened.</summary>
    /// <param name="open">True when something now covers the game or will once the cards before it are closed.</param>
    /// <param name="announce">A provider's own announcement, which reaches the platform by the provider's event; by default a page.</param>
    public static bool Open(Func<bool> open, Action? announce = null)
    {
        if (!open())
            return false;
        (announce ?? Announce)();
        return true;
    }

    /// <summary>Opens what always opens, such as a dialog or a mail sheet, and announces it.</summary>
    public static void Open(Action open, Action? announce = null) => Open(() =>
    {
        open();
        return true;
    }, announce);

    /// <summary>Opens a page; false, with nothing announced, when the address is refused.</summary>
    public static bool OpenLink(string url, Action? announce = null) => Open(() => Sheet.OpenLink(url), announce);
}
