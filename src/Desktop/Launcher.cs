using System.Diagnostics;
using System.Runtime.InteropServices;
using Keltrava.Desktop.Sound;
using Keltrava.Game;

namespace Keltrava.Desktop;

/// <summary>Plays the game in a window until it is closed.</summary>
internal static class Launcher
{
    public static int Play(LaunchOptions options)
    {
        var onCommandLine = options.DataFolder is not null;
        var dataFolder = onCommandLine ? options.DataFolder! : DefaultDataFolder();
        GivenName.RequireDataFolderReadAsGiven(dataFolder, onCommandLine ? LaunchOptions.DataFolderOption : null);
        var settings = Settings.Empty;
        if (options.SettingsFile is { } named)
        {
            GivenName.RequireSettingsReadAsGiven(named, LaunchOptions.SettingsOption);
            settings = Settings.Load(named);
            settings.Judge(SettingsSections.All);
        }

        // The last of what the start is given, judged before anything reaches the data folder: the display, and the window with its
        // OpenGL context, which a display may refuse even once it has answered. A start that cannot have its window changes nothing there.
        using var window = new GameWindow(options.Window).Make();
        using var app = new Application(new RunOptions
        {
            DataFolder = dataFolder,
            Settings = settings,
#pragma warning disable RS0030 // The one place where the real date and real chance enter a run.
            StartTime = DateTimeOffset.Now,
            Seed = Random.Shared.Next(),
#pragma warning restore RS0030
            Host = window,
            LogSink = entry => Print(entry, options.Verbose),
        });

        // A signal ends the game as closing its window does, so that nothing is lost; from here on, so that a start ended at once
        // ends as the rest do.
        using var ending = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, End);

        // Only a copy that holds the lock, which the run has now taken, may touch the record of the start.
        using var profile = StartupProfile.Begin();
        GameModule.Install();
        var last = Stopwatch.GetTimestamp();
        using var speaker = ShowWhileBuildingFirstScene(window, app);
        var shown = Stopwatch.GetTimestamp();

        while (app.ExitCode is null && !window.IsClosing && !ending.IsCancellationRequested)
        {
            var now = Stopwatch.GetTimestamp();
            app.Step(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (Stopwatch.GetElapsedTime(shown, now).TotalSeconds > StartupProfile.Recorded)
                profile.End();
            window.DeliverInput();
            speaker.Follow();
        }
        return app.ExitCode ?? 0;

        void End(PosixSignalContext signal)
        {
            signal.Cancel = true;
            ending.Cancel();
        }
    }

    /// <summary>
    /// Building the first scene takes a few tenths of a second; the window's drawing is readied, the window shown and the sound device
    /// opened meanwhile. The window must have the main thread, so the run is lent to another.
    /// </summary>
    private static Speaker ShowWhileBuildingFirstScene(GameWindow window, Application app)
    {
        window.Draws = false;
        var building = Task.Run(() =>
        {
            app.MakeCurrent();
            Scene.Load(GameModule.FirstScene);
            app.Step(0);
            foreach (var renderer in Scene.FindAll<MeshRenderer>())
                _ = (renderer.Mesh.Bounds, renderer.Material.Texture?.Pixels);
        });
        try
        {
            window.Show();
            return new Speaker();
        }
        finally
        {
            building.Wait();
            window.Draws = true;
        }
    }

    private static string DefaultDataFolder()
    {
        var folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Keltrava");
        GivenName.RequireHomeForDefault(folder);
        return folder;
    }

    /// <summary>The message as one line; an exception's trace, which the program wrote itself, follows it on lines of its own.</summary>
    private static void Print(LogEntry entry, bool verbose)
    {
        var message = Terminal.Printable(entry.Message);
        if (entry.Kind >= LogKind.Error)
            Terminal.Error(entry.Exception is null ? message : $"{message}\n{entry.Exception.StackTrace}");
        else if (verbose)
            Terminal.Output(message);
    }
}
