namespace Keltrava.Framework.Ads.Adapters.Legacy;

/// <summary>
/// The entry points of the Orrin Ads native binding. This platform has no native side, so the functions behind them do
/// nothing, and no placement is ever ready.
/// </summary>
public static class PMUABinding
{
    public static void Init(string gameId, bool consent) => _UAInit(gameId, consent);

    public static bool IsVideoReady(string placement) => _UAIsVideoReady(placement);

    public static void ShowVideo(string placement) => _UAShowVideo(placement);

    public static void ChangeConsent(bool consent) => _UAChangeConsent(consent);

    private static void _UAInit(string gameId, bool consent) { }

    private static bool _UAIsVideoReady(string placement) => false;

    private static void _UAShowVideo(string placement) { }

    private static void _UAChangeConsent(bool consent) { }
}
