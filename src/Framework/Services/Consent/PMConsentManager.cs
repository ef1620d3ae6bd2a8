/*
 * Passes the consent web view's messages on as C# events and keeps no state between them.
 * PMConsentBinding.Initialize gives the web view the names of this class and its three handlers.
 */
namespace Keltrava.Framework.Services.Consent;

/// <summary>Receives the consent form's messages. The closing follows every choice and every failure.</summary>
public sealed class PMConsentManager : Component
{
    public event AdAction? ConsentCloseEvent;

    public event AdAction? ConsentLoadFailEvent;

    public event AdActionString? UserChooseConsentEvent;

    [Message]
    public void UserChooseConsent(string consentString)
    {
        PMLogger.Log($"PMConsentManager UserChooseConsent {consentString}");
        UserChooseConsentEvent?.Invoke(consentString);
    }

    [Message]
    public void LoadConsentFail(string placement)
    {
        PMLogger.Log("PMConsentManager LoadConsentFail");
        ConsentLoadFailEvent?.Invoke();
    }

    [Message]
    public void ConsentClose(string empty)
    {
        // Nothing here clears the binding's visible flag. Until PMConsentBinding.OnConsentClosed
        // runs, ShowConsent opens no further form.
        PMLogger.Log("PMConsentManager ConsentClose");
        ConsentCloseEvent?.Invoke();
    }
}
