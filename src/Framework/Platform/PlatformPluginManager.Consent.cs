namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private bool ConsentsReady => true;

    public void ChangeConsents()
    {
    }

    /// <summary>True also where the consent is not required.</summary>
    protected bool HasConsent(ConsentType type) => true;

    private void InitConsent()
    {
    }

    /// <summary>The first document to arrive starts the consent process, or switches it off.</summary>
    private void StartConsent(Dictionary<string, string> config)
    {
    }

    /// <summary>Holds a video back while the form for advertising is up. Closing the form cancels the request for good.</summary>
    private void AskForVideoConsent(string variant) => FailVideoLater();
}
