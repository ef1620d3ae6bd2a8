using Keltrava.Framework.Services.Consent;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>The video request that waits for the form; a newer one takes its place.</summary>
    private string? variantBeforeConsent;

    protected ConsentManager consentManager { get; private set; } = null!;

    public void ChangeConsents() => consentManager.ShowConsent();

    private void InitConsent()
    {
        consentManager = AddPart<ConsentManager>("ConsentMaanger");
        consentManager.Initialize(Transform);
        consentManager.ConsentsReadyEvent += WaitForVideoConsent;
        ConsentManager.GetConsentManager()!.ConsentCloseEvent += WaitForVideoConsentClose;
    }

    /// <summary>The first document to arrive starts the consent process, or switches it off. It may arrive before the region is known.</summary>
    private void StartConsent(Dictionary<string, string> config) => consentManager.WhenRegionIsKnown(() =>
    {
        if (consentManager.ConsentsStart)
            return;
        if (Value("PM_CONSENT_OFF") == "TRUE")
        {
            consentManager.TurnConsentOff();
            return;
        }

        consentManager.ConsentsReadyEvent -= WaitForFirstConsent;
        consentManager.ConsentsReadyEvent += WaitForFirstConsent;
        consentManager.ConsentStart(Value("PM_CONSENT_ENDPOINT"), Value("PM_CONSENT_TIMOEUT"), Value("PM_CONSENT_COUNTRIES"));

        string Value(string key) => config.GetValueOrDefault(key, "");
    });

    private void WaitForFirstConsent()
    {
        consentManager.ConsentsReadyEvent -= WaitForFirstConsent;
        providers.StartListenForConsentsChange();
    }

    /// <summary>Holds a video back while the form for advertising is up. Closing the form cancels the request for good.</summary>
    private void AskForVideoConsent(string variant)
    {
        variantBeforeConsent = variant;
        consentManager.ShowConsent(ConsentType.advertisements);
    }

    private void WaitForVideoConsent()
    {
        if (variantBeforeConsent is not { } variant)
            return;
        variantBeforeConsent = null;
        if (consentManager.HasConsent(ConsentType.advertisements))
            ShowVideoIfPossible(variant, ignoreBlockAllAds: false);
        else
            FailVideoLater();
    }

    private void WaitForVideoConsentClose()
    {
        if (variantBeforeConsent is null)
            return;
        variantBeforeConsent = null;
        OnVideoWatchingCancelled();
    }
}
