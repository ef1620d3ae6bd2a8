using System.Runtime.CompilerServices;

namespace Keltrava.Driver;

/// <summary>
/// A fresh run on a manual clock, driven by real input events. An exception in any callback is rethrown from the
/// frame in which it happened. A run belongs to its thread, so a test that uses one must not await.
/// </summary>
public partial class RunDriver : IDisposable
{
    private readonly DriverOptions options;
    private readonly Action? launch;
    private readonly Queue<LogEntry> faults = new();
    private readonly HashSet<Task> awaitedTraffic = [];

    /// <param name="options">How the run differs from the default.</param>
    /// <param name="launch">Installs and starts what is under test; it runs again after each restart.</param>
    public RunDriver(DriverOptions? options = null, Action? launch = null)
    {
        this.options = options ?? new DriverOptions();
        this.launch = launch;
        Folder = this.options.DataFolder ?? Directory.CreateTempSubdirectory("keltrava-").FullName;
        FrameRate = this.options.FrameRate;
        NextSettings = this.options.Settings;
        App = Launch(this.options.StartTime, this.options.Seed);
    }

    public Application App { get; private set; }

    public string Folder { get; }

    public double FrameRate { get; set; }

    /// <summary>The frames run so far, over all restarts.</summary>
    public long Frames { get; private set; }

    /// <summary>The text of the settings with which the next restart starts.</summary>
    public string NextSettings { get; set; }

    /// <summary>The real time that a request over the network gets before the manual clock runs on.</summary>
    public TimeSpan NetworkPatience { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Every line logged since the run began.</summary>
    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(entry => entry.Kind >= LogKind.Error).Select(entry => entry.Message);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(1 / FrameRate);
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * FrameRate - 1e-6));

    public void RunUntil(Func<bool> condition, double timeout = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, timeout))
            throw new TimeoutException($"Still false after {timeout} s: {what}");
    }

    public bool TryRunUntil(Func<bool> condition, double timeout)
    {
        App.MakeCurrent();
        for (var frames = timeout * FrameRate; frames > 0 && !condition(); frames--)
            Step();
        return condition();
    }

    /// <summary>Minimises the game for so many real seconds and restores it.</summary>
    public void GoToBackground(double seconds)
    {
        App.MakeCurrent();
        Application.Pause();
        Step();
        StepBy(seconds);
        Application.Resume();
        Step();
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    /// <param name="after">How much later the new run begins.</param>
    /// <param name="whileClosed">Runs between the two, when no run holds the folder.</param>
    public void Restart(TimeSpan after = default, Action? whileClosed = null)
    {
        App.MakeCurrent();
        var start = App.Options.StartTime.AddSeconds(Time.Real) + after;
        App.Dispose();
        ThrowFault();
        whileClosed?.Invoke();
        Logged.Clear();
        App = Launch(start, App.Options.Seed + 1);
    }

    public void Dispose()
    {
        App.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowFault();
    }

    private Application Launch(DateTimeOffset start, int seed)
    {
        var app = Held(() => new Application(new RunOptions
        {
            DataFolder = Folder,
            Settings = Settings.Parse(NextSettings, Path.Combine(AppContext.BaseDirectory, "content")),
            StartTime = start,
            Seed = seed,
            Host = options.Host,
            LogSink = Record,
            FolderChanged = options.FolderChanged,
        }));
        launch?.Invoke();
        return app;
    }

    /// <summary>
    /// A program that another test starts shares this process's open files from its fork until its exec, the lock of a run that
    /// has just ended among them, and holds that lock meanwhile. So a run that finds its folder held tries again for a moment.
    /// </summary>
    private static Application Held(Func<Application> start)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return start();
            }
            catch (StartupException e) when (attempt < 10 && e.Message.StartsWith("Keltrava is already running", StringComparison.Ordinal))
            {
                Thread.Sleep(50);
            }
        }
    }

    private void StepBy(double seconds)
    {
        App.MakeCurrent();
        if (WebClient.Current.HasUsedNetwork)
            AwaitNewTraffic();
        App.Step(seconds);
        Frames++;
        ThrowFault();
    }

    /// <summary>The manual clock outruns any server, so each real request gets some real time before it can time out.</summary>
    private void AwaitNewTraffic() => Task.WaitAll([.. WebClient.Current.Traffic.Where(awaitedTraffic.Add)], NetworkPatience);

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Kind == LogKind.Exception)
            faults.Enqueue(entry);
    }

    private void ThrowFault()
    {
        if (!faults.TryDequeue(out var first))
            return;
        faults.Clear();
        throw new InvalidOperationException(first.Message, first.Exception);
    }
}
