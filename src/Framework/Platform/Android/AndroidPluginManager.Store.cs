using Keltrava.Framework.Promo.Store;

namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    private AndroidStoreKitProvider storeKit = null!;

    public override string GetAppLink() => StoreLink.Of(appId);

    public override void DisplayAppInStore(string appId) => storeKit.DisplayAppInStore(appId);

    public override void DisplayAppInStore(string appId, string campaignId, string affiliateId) =>
        storeKit.DisplayAppInStore(appId, campaignId, affiliateId);

    /// <summary>Opens nothing, so it announces no false return either.</summary>
    public override void DisplayAppInStore(string appId, string banner) => storeKit.DisplayAppInStore(appId, banner);

    public override void DisplayAppReviewPage(string appId) => DisplayAppInStore(appId);

    public override void OpenWebView(string url)
    {
        PMLogger.Log("WebVewPlugin OPEN WebVew");
        LeavingTheGame.Open(() => VumekAndroidNative.Instance.LoadURL(url));
    }

    private void InitStoreKit()
    {
        storeKit = AddPart<AndroidStoreKitProvider>("StoreKit");
        storeKit.FalseBackFromBackgroundEvent += BlockBackFromBackground;
    }
}
