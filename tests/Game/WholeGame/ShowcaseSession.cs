using Keltrava.Framework.Platform;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Tests.WholeGame;

/// <summary>
/// A first session of the showcase in the consent region: the framework comes up, the player accepts the consent form, and a tester
/// mails the log as an attachment. The fixture keeps what a session on an empty data folder leaves.
/// </summary>
public sealed class ShowcaseSession
{
    public ShowcaseSession()
    {
        using var session = Play(prepare: _ => { });
        var game = session.Game;
        Folders = [.. Directory.GetDirectories(game.Folder, "*", SearchOption.AllDirectories).Select(Relative(game)).Order(StringComparer.Ordinal)];
        Names = NamesIn(game);
        Parameters = RemoteParameters;
    }

    /// <summary>Every folder that the session made, by whichever code.</summary>
    public string[] Folders { get; }

    /// <summary>Every name in the data folder after the session.</summary>
    public string[] Names { get; }

    /// <summary>The configuration that the framework applied.</summary>
    public Dictionary<string, string> Parameters { get; }

    public static Dictionary<string, string> RemoteParameters => new(PlatformPluginManager.instance?.RemoteParameters ?? []);

    /// <summary>Plays the session on a data folder of its own, into which <paramref name="prepare"/> has put what it likes.</summary>
    public static PlayedSession Play(Action<string> prepare)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-session-").FullName;
        prepare(folder);
        var game = new GameDriver(DriverOptions.Showcase.With("publisher", "country", "DE") with { DataFolder = folder });
        game.RunUntil(() => SystemScreen.OpenCard?.View?.Name == "Consent");
        game.Tap("Consent/Accept");
        Settle(game);
        game.Click("DEBUG");
        game.Click("Send Log");
        game.Tap("Dialog/Button1");
        game.Step(2);
        Assert.Contains(Sheet.Opened, sheet => sheet.Kind == SheetKind.Mail && sheet.Attachment is not null);
        return new PlayedSession(game);
    }

    /// <summary>Time for the configurations, the icons' list and the pictures to come and be kept.</summary>
    public static void Settle(GameDriver game) => game.Run(3);

    public static string[] NamesIn(GameDriver game) =>
        [.. Directory.GetFileSystemEntries(game.Folder, "*", SearchOption.AllDirectories).Select(Relative(game)).Order(StringComparer.Ordinal)];

    private static Func<string, string> Relative(GameDriver game) => path => Path.GetRelativePath(game.Folder, path);
}
