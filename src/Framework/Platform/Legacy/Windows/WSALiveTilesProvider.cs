namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>A store application's live tiles.</summary>
public static class WSALiveTilesProvider
{
    public static Action? testLiveTiles
    {
        get => Application.State<Hook>().Test;
        set => Application.State<Hook>().Test = value;
    }

    public static void TestLiveTiles() => (testLiveTiles ?? (() => Log.Info("Test Live Tiles Not Connected to windows phone")))();

    private sealed class Hook
    {
        public Action? Test;
    }
}
