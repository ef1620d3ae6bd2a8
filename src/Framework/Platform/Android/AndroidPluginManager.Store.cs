namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    public override string GetAppLink() => "market://details?id=" + appId;

    public override void DisplayAppInStore(string appId)
    {
    }

    public override void DisplayAppInStore(string appId, string campaignId, string affiliateId)
    {
    }

    /// <summary>Opens nothing, so it announces no false return either.</summary>
    public override void DisplayAppInStore(string appId, string banner)
    {
    }

    public override void DisplayAppReviewPage(string appId) => DisplayAppInStore(appId);

    public override void OpenWebView(string url)
    {
        PMLogger.Log("WebVewPlugin OPEN WebVew");
        VumekAndroidNative.Instance.LoadURL(url);
    }

    private void InitStoreKit()
    {
    }
}
