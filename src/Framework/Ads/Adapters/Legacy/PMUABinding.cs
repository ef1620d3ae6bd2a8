namespace Keltrava.Framework.Ads.Adapters.Legacy;

/// <summary>The entry points of the Orrin Ads native binding, which this platform does not have: they do nothing.</summary>
public static class PMUABinding
{
    public static void Init(string gameId, bool consent) { }

    public static bool IsVideoReady(string placement) => false;

    public static void ShowVideo(string placement) { }

    public static void ChangeConsent(bool consent) { }
}
