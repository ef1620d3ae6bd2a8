/*
 * Reads the consent service's reply and the form's answer into the sets of given and required
 * consents. CheckConsents asks the service, tries once more after an error and then falls back to
 * the form; ReadReply opens the form if the service wants it, and otherwise reports readiness. The
 * form's events lead to the same report, after a choice or a failure to load.
 */
using System.Text.Json;

namespace Keltrava.Framework.Services.Consent;

// What the service and the form answer. An answer that cannot be read still ends the wait.
public sealed partial class ConsentManager
{
    private static void DebugWarning(string message)
    {
        if (PMLogger.DEBUG)
            Log.Warning(message);
    }

    private static void Guarded(Action read)
    {
        try
        {
            read();
        }
        catch (JsonException e)
        {
            DebugWarning("WARNING Problem with parsing consent info :: " + e.Message);
        }
    }

    /// <summary>Makes a set what a list of the answer says, if the answer has that list.</summary>
    private static void ReadTypes(Dictionary<string, object?> answer, string key, HashSet<ConsentType> set, ConsentType? onlyWithdraws = null)
    {
        // A missing list leaves the set as it was, whereas an empty list takes types away.
        if (!answer.ContainsKey(key))
            return;
        var listed = answer.Member<List<object?>>(key).Select(item => (ConsentType?)Json.Text(item).AsInt()).OfType<ConsentType>();
        // With no single type given, each type equals itself and the whole set is emptied. With
        // multiplayer given, a set of analytics and multiplayer and an empty list leave analytics.
        set.RemoveWhere(type => type == (onlyWithdraws ?? type));
        // Numbers that stand for no defined ConsentType are left out.
        set.UnionWith(listed.Where(Enum.IsDefined));
    }

    private IEnumerator<Wait> CheckConsents(bool isSecondTry)
    {
        var request = WebRequest.Get($"{endpoint}/rest/consent/user/required/{AppId}/{userConsetId}");
        yield return Wait.For(request);
        if (request.Error is null)
        {
            DebugWarning("ConsentsManager :: CheckConsents :: " + request.Text);
            ReadReply(request.Text);
            yield break;
        }

        DebugWarning($"WARNING problem with Check Consents, is second try={isSecondTry}");
        if (isSecondTry)
            ShowConsent();
        else
            StartRoutine(CheckConsents(isSecondTry: true));
    }

    private void ReadReply(string text)
    {
        // Stays false if the reply cannot be read, so that case ends in ReportReady with the sets
        // as far as they were filled.
        var asks = false;
        Guarded(() =>
        {
            var reply = Json.DecodeObject(text).Member<Dictionary<string, object?>>("obj");
            asks = Json.Text(reply.GetValueOrDefault("askForConsent")).IsTrue();
            if (asks)
                return;
            ReadTypes(reply, "requiredConsents", consentsRequired);
            ReadTypes(reply, "userActiveGivenTypes", consents);
        });

        if (asks)
            ShowConsent();
        else
            ReportReady();
    }

    private void OnUserChoosedConsent(string choice)
    {
        PMLogger.Log($"ConsentManager :: OnUserChoosedConsent :: {choice}");
        // Written before the answer is read, so even an unreadable one ends the first start, and
        // the next ConsentStart asks the service instead of opening the form.
        Preferences.SetInt(FirstStartKey, 0);
        Guarded(() =>
        {
            var answer = Json.DecodeObject(choice);
            ReadTypes(answer, "requiredConsents", consentsRequired);
            // After a form for a single consent, only that type can be withdrawn; the others keep
            // their state.
            ReadTypes(answer, "consentTypes", consents, onlyWithdraws: askedFor);
        });
        ReportReady();
    }

    private void OnConsentFail()
    {
        // Consents stay as they were, and the first-start mark is not touched here.
        PMLogger.Log("ConsentManager :: OnConsentFail");
        ReportReady();
    }

    private void OnConsentClosed()
    {
        PMLogger.Log("ConsentManager :: OnConsentClosed");
        PMConsentBinding.OnConsentClosed();
    }
}
