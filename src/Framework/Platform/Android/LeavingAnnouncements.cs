using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Platform.Android;

/// <summary>
/// Tells the pauses that the game brings about itself (an ad, a store page, a share sheet) from the player's own trips to the
/// background. Each surface is announced as it is asked for, and the device shows what covers the game one at a time, with a
/// pause for each. So every pause that begins while an announcement waits is the game's own, and takes one announcement: the
/// oldest waiting page, or else the oldest waiting format. A format that ends or fails while it still waits never had a pause,
/// and is dropped. Once its pause has begun nothing that its provider reports, late or never, changes anything, so after the
/// last card the player's next trip counts.
/// </summary>
/// <remarks>
/// A page before a format, because a page is on the device's queue from the moment it is announced, while a format's card comes
/// from its network later, if at all. Taking the format first would leave a page that has already been shown waiting when the
/// format then fails. Should the format's card come first after all, its pause takes the page's announcement and the page's
/// pause the format's, so both are still the game's. Only a format that comes first and ends before the page's card opens
/// leaves that pause unannounced, and that needs the page asked for in the very frame in which the format's card appears.
/// <para>
/// Other orders that it gets wrong, each rare. They are written down rather than mended, because every mend of this rule so
/// far has broken a neighbour:
/// </para>
/// <list type="bullet">
/// <item>AdBuddiz reports nothing, so a trip in the five seconds after one of its shows that failed to appear takes that show's
/// announcement and is not counted: in the game's own flow, a background ad from AdBuddiz that fails, and the player leaves
/// again soon.</item>
/// <item>A trip in the very frame between a format's request and its card takes the card's announcement, and the card's close
/// then counts as the return.</item>
/// <item>A page asked for while a dialog that brings no pause is up (<c>ShowPopup</c>) is announced before its sheet opens, so a
/// trip while the dialog is up takes the page's announcement, and the sheet's close counts.</item>
/// <item>A Facebook action that waits while a page opens announces once more for the page's pause, and swallows the next
/// trip.</item>
/// <item>The same offer wall asked for twice in one frame (Supersonic, Tapjoy): the second request fails at once, its end takes
/// the first show's announcement, and the card's close counts.</item>
/// </list>
/// </remarks>
internal sealed class LeavingAnnouncements
{
    private readonly List<CoveringSurface> waiting = [];

    private bool pauseIsOwn;

    /// <summary>The frame in which the current pause began, while it lasts.</summary>
    private int? pauseFrame;

    /// <summary>Hears what the provider announces and how each show of its formats ends.</summary>
    public void Listen(IProvider provider)
    {
        if (provider is ProviderBase announcer)
        {
            announcer.LeavingAnnouncedEvent += format => Announce(new CoveringSurface(provider, format));
            announcer.ShowEndedEvent += format => Ended(new CoveringSurface(provider, format));
        }
        else
        {
            provider.FalseBackFromBackgroundEvent += () => Announce(CoveringSurface.Page);
        }
    }

    public void Announce(CoveringSurface surface)
    {
        // A provider that announces as it hears the pause may hear it after the platform: the pause that has just begun is its own.
        if (pauseFrame == Time.Frame && !pauseIsOwn)
            pauseIsOwn = true;
        else
            waiting.Add(surface);
    }

    /// <summary>A show of the format is over, seen or not. If its announcement still waits for a pause, it never had one, and goes.</summary>
    public void Ended(CoveringSurface surface)
    {
        if (!surface.IsPage)
            waiting.Remove(surface);
    }

    public void PauseBegins()
    {
        var taken = waiting.FindIndex(surface => surface.IsPage);
        if (taken < 0 && waiting.Count > 0)
            taken = 0;
        (pauseIsOwn, pauseFrame) = (taken >= 0, Time.Frame);
        if (pauseIsOwn)
            waiting.RemoveAt(taken);
    }

    /// <summary>Ends the pause that began last.</summary>
    /// <returns>True when it was the player's own trip, so that the resume is a return from the background.</returns>
    public bool PauseEnds()
    {
        var wasTrip = !pauseIsOwn;
        (pauseIsOwn, pauseFrame) = (false, null);
        return wasTrip;
    }
}
