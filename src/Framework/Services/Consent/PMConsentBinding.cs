using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Services.Consent;

/// <summary>Opens the consent form in the partner plug-in's web view, one at a time.</summary>
public static class PMConsentBinding
{
    public static bool isConsentVisible
    {
        get => Application.State<Form>().IsVisible;
        private set => Application.State<Form>().IsVisible = value;
    }

    private static AndroidObject WebView => AndroidBridge.Class("com.vumek.webview.WebViewConsent");

    public static void Initialize()
    {
        isConsentVisible = false;
        WebView.Call("Init", nameof(PMConsentManager),
            nameof(PMConsentManager.UserChooseConsent), nameof(PMConsentManager.LoadConsentFail), nameof(PMConsentManager.ConsentClose));
    }

    public static void SetInitialPopup(bool isInitial) => WebView.Call("SetInitialPopup", isInitial);

    /// <param name="consentUrl">An address that already has a query.</param>
    /// <param name="timeout">The seconds that the page has to load.</param>
    public static void ShowConsent(string consentUrl, float timeout)
    {
        var url = $"{consentUrl}&lang={Device.Current.Language}&device=tablet&width={Screen.Width}&height={Screen.Height}&os=Android";
        PMLogger.Log($"PMConsentBinding _PMConsentShow: {url} timeout={timeout}");
        if (isConsentVisible)
            return;
        isConsentVisible = true;
        WebView.Call("Call", AndroidBridge.CurrentActivity, url, timeout);
    }

    public static void OnConsentClosed() => isConsentVisible = false;

    private sealed class Form
    {
        public bool IsVisible;
    }
}
