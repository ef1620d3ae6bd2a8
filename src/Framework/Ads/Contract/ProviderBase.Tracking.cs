/*
 * Raises the tracking events for interstitials and videos and writes a log line before each.
 * Providers call the On... methods, since C# lets only the declaring class raise an event; an
 * override must therefore call its base method for listeners to hear anything. The cached, clicked
 * and display steps go through Report, while the two request steps also carry a variant and invoke
 * their events themselves. LogsReports silences the log for a whole provider, Unreported for a
 * single action.
 */
using System.Runtime.CompilerServices;

namespace Keltrava.Framework.Ads.Contract;

public abstract partial class ProviderBase
{
    public event AdActionDoubleString? GetInterstitialRequestEvent;
    public event AdActionString? InterstitialCachedSuccessfulEvent;
    public event AdActionString? InterstitialCachedFailEvent;
    public event AdActionString? InterstitialClickedEvent;
    public event AdActionString? InterstitialDisplayEvent;

    public event AdActionDoubleString? GetVideoRequestEvent;
    public event AdActionString? VideoCachedSuccessfulEvent;
    public event AdActionString? VideoCachedFailEvent;
    public event AdActionString? VideoClickEvent;
    public event AdActionString? VideoDisplayEvent;

    /// <summary>Set while <see cref="Unreported"/> raises an event.</summary>
    private bool quiet;

    /// <summary>Whether each tracking event is announced in the debug log.</summary>
    protected virtual bool LogsReports => true;

    protected virtual void OnGetInterstitialRequestEvent(string providerTag, string variant)
    {
        // This step is logged under the event's name and the video request under its raiser's
        // name, so a log search needs "GetInterstitialRequestEvent" for one and
        // "OnGetVideoRequestEvent" for the other.
        LogReport(nameof(GetInterstitialRequestEvent), providerTag);
        GetInterstitialRequestEvent?.Invoke(providerTag, variant);
    }

    protected virtual void OnInterstitialCachedSuccessfulEvent(string providerTag) => Report(InterstitialCachedSuccessfulEvent, providerTag);
    protected virtual void OnInterstitialCachedFailEvent(string providerTag) => Report(InterstitialCachedFailEvent, providerTag);
    protected virtual void OnInterstitialClickedEvent(string providerTag) => Report(InterstitialClickedEvent, providerTag);
    protected virtual void OnInterstitialDisplayEvent(string providerTag) => Report(InterstitialDisplayEvent, providerTag);

    protected virtual void OnGetVideoRequestEvent(string providerTag, string variant)
    {
        LogReport(nameof(OnGetVideoRequestEvent), providerTag);
        GetVideoRequestEvent?.Invoke(providerTag, variant);
    }

    protected virtual void OnVideoCachedSuccessfulEvent(string providerTag) => Report(VideoCachedSuccessfulEvent, providerTag);
    protected virtual void OnVideoCachedFailEvent(string providerTag) => Report(VideoCachedFailEvent, providerTag);
    protected virtual void OnVideoClickEvent(string providerTag) => Report(VideoClickEvent, providerTag);
    protected virtual void OnVideoDisplayEvent(string providerTag) => Report(VideoDisplayEvent, providerTag);

    /// <summary>Raises tracking events through their raisers without announcing them, for the few reports that go unannounced.</summary>
    protected void Unreported(Action raise)
    {
        quiet = true;
        try
        {
            raise();
        }
        finally
        {
            // Runs even if a listener throws; otherwise all later reports of this provider would
            // stay out of the log.
            quiet = false;
        }
    }

    /// <summary>
    /// The compiler fills in raiser with the calling method's name, so OnVideoDisplayEvent with tag
    /// "TJ" logs "-----&gt; Reporting OnVideoDisplayEvent for: TJ". A helper placed between the two
    /// would put its own name there.
    /// </summary>
    private void Report(AdActionString? handlers, string providerTag, [CallerMemberName] string raiser = "")
    {
        LogReport(raiser, providerTag);
        handlers?.Invoke(providerTag);
    }

    private void LogReport(string step, string providerTag)
    {
        if (LogsReports && !quiet)
            PMLogger.Log($"-----> Reporting {step} for: {providerTag}");
    }
}
