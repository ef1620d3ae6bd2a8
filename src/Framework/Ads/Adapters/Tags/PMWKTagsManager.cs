namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>Receives the web view's messages on the object "PMWKTagsManager". A failure names a placement, the others a type.</summary>
public sealed class PMWKTagsManager : TagsBridge
{
    public event AdActionString? PMWKTagsLoadSuccesEvent;
    public event AdActionString? PMWKTagsLoadFailEvent;
    public event AdActionString? PMWKTagsDisplayDidSucceedEvent;

    [Message] public void TagLoadDidSucceed(string type) => Relay(PMWKTagsLoadSuccesEvent, type);
    [Message] public void LoadTagDidFail(string placement) => Relay(PMWKTagsLoadFailEvent, placement);
    [Message] public void TagDisplayDidSucceed(string type) => Relay(PMWKTagsDisplayDidSucceedEvent, type);
}
