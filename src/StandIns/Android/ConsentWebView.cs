/*
 * Fetches the consent page, waits for it, then opens a form or reports failure. An answer is
 * stored first and then sent to the listener with its payload, so Init must have set the
 * listener's names before Call. Choice, cancellation and failure all finish in End, which sends
 * the close message last.
 */
using System.Text.Json;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Android;

/// <summary>The partner's web view for the consent service. It loads the page, and shows a <see cref="ConsentForm"/> in its place.</summary>
internal sealed class ConsentWebView
{
    private (string Object, string Choice, string Failure, string Close) listener = ("", "", "", "");
    private bool isInitial;

    public void Init(string objectName, string choice, string failure, string close) => listener = (objectName, choice, failure, close);

    /// <summary>The first form cannot be left without an answer.</summary>
    public void SetInitialPopup(bool initial) => isInitial = initial;

    public void Call(HostActivity activity, string url, float timeout) => Await(new WebRequest(url) { Timeout = timeout }.Send());

    private void Await(WebRequest page)
    {
        if (!page.IsDone)
        {
            // Looks again through the queue instead of looping, so the thread is not held while
            // the request runs.
            AndroidBridge.Post(() => Await(page));
            return;
        }

        if (page.Error is null)
            Show(page);
        else
            End(listener.Failure);
        // Must come after Show, which reads the flag to decide whether the form gets a cancel
        // action.
        isInitial = false;
    }

    private void Show(WebRequest page)
    {
        var user = PublisherServer.Query(page, "userID") ?? "";
        // A missing or non-numeric consentType gives null, while "2" gives 2.
        int? only = int.TryParse(PublisherServer.Query(page, "consentType"), out var type) ? type : null;
        ConsentForm.Show(ConsentService.Given(user) ?? [], only, Answer, isInitial ? null : () => End());

        void Answer(int[] given)
        {
            ConsentService.Store(user, given);
            End(listener.Choice, JsonSerializer.Serialize(new { requiredConsents = ConsentService.Required, consentTypes = given }));
        }
    }

    private void End(string? message = null, string payload = "")
    {
        // Null marks a form left without an answer; the listener then gets the close message
        // alone.
        if (message is not null)
            AndroidBridge.SendMessage(listener.Object, message, payload);
        AndroidBridge.SendMessage(listener.Object, listener.Close);
    }
}
