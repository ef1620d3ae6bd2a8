namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>
/// HTML ad tags for a web view. It reads its two tag files, which nothing here downloads. Its view's answers clear the flags
/// of what is ready and what is on screen; only a platform with such a view has anything to set them.
/// </summary>
public sealed class IOSPMWKTagsProvider() : TagsProviderBase(DefaultInter, DefaultVideo)
{
    public const string DefaultInter = "default_wk_inter_tag";
    public const string DefaultVideo = "default_wk_video_tag";

#pragma warning disable CS0414 // A tag view sets these when it shows a tag, and this system has none; its answers clear them.
    private bool whileShowInterstitial;
    private bool whileShowVideo;
#pragma warning restore CS0414
    private bool isVideoAvailable;
    private bool isInterstitialAvailable;

    public override bool IsInterstitialCached() => isInterstitialAvailable;

    public override bool IsVideoAvailable() => isVideoAvailable;

    protected override void SetUp(string[] ids)
    {
        var manager = AddSibling(nameof(PMWKTagsManager)).Add<PMWKTagsManager>();
        manager.PMWKTagsLoadSuccesEvent += type =>
        {
            PMLogger.Log("IOSPMWKTagsProvider :: LoadSucces");
            if (type == "video")
                OnVideoCachedSuccessfulEvent(Tag);
        };
        manager.PMWKTagsLoadFailEvent += placement =>
        {
            PMLogger.Log("IOSPMWKTagsProvider :: LoadFail");
            if (placement == DefaultInter)
                whileShowInterstitial = false;
            else if (placement == DefaultVideo)
                whileShowVideo = false;
            ReportLoadFail(placement);
        };
        manager.PMWKTagsDisplayDidSucceedEvent += type =>
        {
            PMLogger.Log("IOSPMWKTagsProvider :: DisplaySuccess");
            if (type == "interstitial")
            {
                whileShowInterstitial = false;
                ReportDisplay(interstitial: true, video: false);
                isInterstitialAvailable = false;
            }
            else if (type == "video")
            {
                whileShowVideo = false;
                ReportDisplay(interstitial: false, video: true);
                isVideoAvailable = false;
            }
        };
    }
}
