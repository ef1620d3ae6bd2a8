/*
 * Passes the messages for a loaded, failed or displayed tag to their events through Relay, which
 * logs first, so a message without a subscriber still leaves a line.
 */
namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>Receives the tag view's messages on the object "PMTagsManager".</summary>
public sealed class PMTagsManager : TagsBridge
{
    public event AdActionString? PMTagsLoadSuccesEvent;
    public event AdActionString? PMTagsLoadFailEvent;
    public event AdActionString? PMTagsDisplayDidSucceddEvent;

    [Message] public void TagLoadDidSucceed(string placement) => Relay(PMTagsLoadSuccesEvent, placement);
    [Message] public void LoadTagDidFail(string placement) => Relay(PMTagsLoadFailEvent, placement);
    [Message] public void TagDisplayDidSuccedd(string placement) => Relay(PMTagsDisplayDidSucceddEvent, placement);
}
