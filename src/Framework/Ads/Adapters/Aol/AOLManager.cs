/*
 * Turns the AOL plug-in's messages into plain events that AOLProvider subscribes to in its SetUp.
 * Each message method passes a log line to Relay, along with the event to raise if the message has
 * one. The class keeps no state beyond its subscribers and does not check the order of messages,
 * so pairing a load or a show with its result is left to the listener.
 */
namespace Keltrava.Framework.Ads.Adapters.Aol;

/// <summary>Receives the AOL plug-in's messages on the object "AOLManager", and turns them into events.</summary>
public sealed class AOLManager : Component
{
    /// <summary>
    /// The events carry no arguments. A listener learns that something failed, but not why.
    /// </summary>
    public event AdAction? AOLInterstitialLoadSuccesEvent;
    public event AdAction? AOLInterstitialLoadFailEvent;
    public event AdAction? AOLInterstitialAdDidDisplayEvent;
    public event AdAction? AOLInterstitialShowDidFailWithError;
    public event AdAction? AOLInterstitialAdTappedEvent;
    public event AdAction? AOLInterstitiaEndEvent;

    /// <summary>
    /// Banner events have no display or show-failure counterpart, unlike those of interstitials and
    /// videos; a failed banner request is the one failure reported here.
    /// </summary>
    public event AdAction? AOLBannerSuccesEvent;
    public event AdAction? AOLBannerFailEvent;
    public event AdAction? AOLBannerClosedEvent;
    public event AdAction? AOLBannerTapped;

    public event AdAction? AOLVideoLoadSuccesEvent;
    public event AdAction? AOLVideoLoadFailEvent;
    public event AdAction? AOLVideoAdDidDisplayEvent;
    public event AdAction? AOLVideoAdTappedEvent;
    public event AdAction? AOLVideoEndEvent;
    public event AdAction? AOLVideoShowDidFailWithError;

    [Message] public void InterstitialAdLoadDidSucceed() => Relay("interstitial Ad Load Did Succeed : ", AOLInterstitialLoadSuccesEvent);
    /// <summary>
    /// The error text goes to the log and no further.
    /// </summary>
    [Message] public void InterstitialAdLoadDidFail(string error) => Relay($"interstitial Ad Load Did Fail : {error}", AOLInterstitialLoadFailEvent);
    /// <summary>
    /// The "will" messages for display, dismissal and leaving the application are only logged;
    /// listeners act on the "did" messages that have an event.
    /// </summary>
    [Message] public void InterstitialAdWillDisplay() => Relay("Interstitial Ad Will Display");
    [Message]
    public void InterstitialAdShowDidFail(string error) =>
        Relay($"Interstitial Ad Show Did Fail : {error}", AOLInterstitialShowDidFailWithError);
    [Message] public void InterstitialAdDidDisplay() => Relay("Interstitial Ad Did Display", AOLInterstitialAdDidDisplayEvent);
    [Message] public void InterstitialAdWillDismiss() => Relay("Interstitial Ad Will Dismiss");
    [Message] public void InterstitialAdDidDismiss() => Relay("Interstitial Ad Did Dismiss", AOLInterstitiaEndEvent);
    [Message] public void InterstitialAdTapped() => Relay("Interstitial Ad Tapped", AOLInterstitialAdTappedEvent);
    [Message] public void InterstitialAdWillLeaveApplication() => Relay("Interstitial Ad Will Leave Application");

    [Message] public void InlineAdRequestDidSucceed() => Relay("Inline Ad Request Did Succeed", AOLBannerSuccesEvent);
    [Message]
    public void InlineAdrequestDidFailWithError(string error) =>
        Relay($"Inline Ad request Did Fail With Error: {error}", AOLBannerFailEvent);
    /// <summary>
    /// Closing the modal page and closing the banner raise the same event, so a listener may hear
    /// it twice for one banner and must bear the repeat.
    /// </summary>
    [Message] public void InlineAdWillCloseModal() => Relay("Inline Ad Will Close Modal", AOLBannerClosedEvent);
    [Message] public void InlineAdClosed() => Relay("Inline Ad Closed", AOLBannerClosedEvent);
    [Message] public void InlineAdTapped() => Relay("Inline Ad Tapped", AOLBannerTapped);

    [Message] public void VideoAdLoadDidSucceed() => Relay("video Ad Load Did Succeed : ", AOLVideoLoadSuccesEvent);
    [Message] public void VideoAdLoadDidFail(string error) => Relay($"video Ad Load Did Fail : {error}", AOLVideoLoadFailEvent);
    [Message] public void VideoAdShowDidFail(string error) => Relay($"Video Ad Show Did Fail : {error}", AOLVideoShowDidFailWithError);
    [Message] public void VideoAdWillDisplay() => Relay("video Ad Will Display");
    [Message] public void VideoAdDidDisplay() => Relay("video Ad Did Display", AOLVideoAdDidDisplayEvent);
    [Message] public void VideoAdWillDismiss() => Relay("video Ad Will Dismiss");
    /// <summary>
    /// Dismissal is what ends a video here. AOLProvider takes it as watched and rewards 1, provided
    /// it still counts a video as showing.
    /// </summary>
    [Message] public void VideoAdDidDismiss() => Relay("video Ad Did Dismiss", AOLVideoEndEvent);
    [Message] public void VideoAdTapped() => Relay("video Ad Tapped", AOLVideoAdTappedEvent);
    [Message] public void VideoAdWillLeaveApplication() => Relay("video Ad Will Leave Application");

    /// <summary>
    /// An event without subscribers is null, as is the default for messages that are only logged,
    /// so the null-conditional call covers both. The line is written before the handlers run, so
    /// the log names the message even if a handler throws.
    /// </summary>
    private static void Relay(string line, AdAction? handlers = null)
    {
        PMLogger.Log($"AOLManager : {line}");
        handlers?.Invoke();
    }
}
