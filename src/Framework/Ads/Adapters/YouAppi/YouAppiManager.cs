/*
 * Passes each plug-in message on as the event of the same name, at once and without arguments. It
 * keeps no state: a message that arrives before anyone has subscribed is lost, which is why
 * YouAppiProvider adds its handlers before it initializes the plug-in. Handlers run in the order
 * of their subscription, and the provider relies on that for the two load successes.
 */
namespace Keltrava.Framework.Ads.Adapters.YouAppi;

/// <summary>Receives the YouAppi plug-in's messages on the object "YouAppiManager", and turns them into events.</summary>
public sealed class YouAppiManager : Component
{
    public event AdAction? videoLoadFailedEvent;
    public event AdAction? videoLoadSuccessEvent;
    public event AdAction? videoShowFailedEvent;
    public event AdAction? videoStartedEvent;
    public event AdAction? videoEndedEvent;
    public event AdAction? interstitialLoadFailedEvent;
    public event AdAction? interstitialLoadSuccessEvent;
    public event AdAction? interstitialShowFailedEvent;
    public event AdAction? interstitialStartedEvent;
    public event AdAction? interstitialEndedEvent;

    /// <summary>
    /// A message method's name is its address, so renaming one cuts it off from its sender.
    /// </summary>
    [Message] public void VideoLoadFailed() => videoLoadFailedEvent?.Invoke();
    [Message] public void VideoLoadSuccess() => videoLoadSuccessEvent?.Invoke();
    [Message] public void VideoShowFailed() => videoShowFailedEvent?.Invoke();
    [Message] public void VideoStarted() => videoStartedEvent?.Invoke();
    [Message] public void VideoEnded() => videoEndedEvent?.Invoke();
    [Message] public void InterstitialLoadFailed() => interstitialLoadFailedEvent?.Invoke();
    [Message] public void InterstitialLoadSuccess() => interstitialLoadSuccessEvent?.Invoke();
    [Message] public void InterstitialShowFailed() => interstitialShowFailedEvent?.Invoke();
    [Message] public void InterstitialStarted() => interstitialStartedEvent?.Invoke();
    [Message] public void InterstitialEnded() => interstitialEndedEvent?.Invoke();
}
