namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>HTML ad tags for a web view. It reads its two tag files, which nothing here downloads.</summary>
public sealed class IOSPMWKTagsProvider() : TagsProviderBase("default_wk_inter_tag", "default_wk_video_tag")
{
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
            ReportLoadFail(placement);
        };
        manager.PMWKTagsDisplayDidSucceedEvent += type =>
        {
            PMLogger.Log("IOSPMWKTagsProvider :: DisplaySuccess");
            ReportDisplay(type == "interstitial", type == "video");
        };
    }
}
