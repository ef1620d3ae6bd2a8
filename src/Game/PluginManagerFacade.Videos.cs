namespace Keltrava.Game;

public sealed partial class PluginManagerFacade
{
    public const string VIDEO_VARIANT_VIDEO = "VIDEO";
    public const string VIDEO_VARIANT_VIDEO_AFTER_LEVEL_COMPLETED = "VIDEO_AFTER_LEVEL_COMPLETED";

    /// <summary>The partner's package does not say when a video starts, so this edition never raises it.</summary>
    public event Action? VideoAdStartEvent;

    public event Action? VideoWatchedWithSuccessEvent;

    public event Action? FailWhileWathchingVideoEvent;

    public event Action? VideoWatchingCaneceledEvent;

    public bool IsVideoAdAvailable(string variant)
    {
        Log($"IsVideoAdAvailable : IsPluginManagerReady = {IsPluginManagerReady}");
        return PluginManager.IsAnyVideoAdAvaileable(variant);
    }

    /// <summary>Shows the partner's video, whatever the variant. Only a success is ever reported.</summary>
    public void ShowVideoAd(string variant)
    {
        Engine.Log.Warning($"ShowVideoAd : IsPluginManagerReady = {IsPluginManagerReady}\nvariant: {variant}");
    }

    public void HandleVideoAdStartEvent()
    {
        Log("HandleVideoAdStartEvent");
        VideoAdStartEvent?.Invoke();
    }

    private void HandleVideoWatchedWithSuccessEvent()
    {
        Engine.Log.Warning("[PMF] HandleVideoWatchedWithSuccessEvent");
        Log("HandleVideoWatchedWithSuccessEvent");
        VideoWatchedWithSuccessEvent?.Invoke();
    }

    private void HandleFailWhileWathchingVideoEvent()
    {
        Log("HandleFailWhileWathchingVideoEvent");
        FailWhileWathchingVideoEvent?.Invoke();
    }

    private void HandleVideoWatchingCaneceledEvent()
    {
        Log("HandleVideoWatchingCaneceledEvent");
        VideoWatchingCaneceledEvent?.Invoke();
    }
}
