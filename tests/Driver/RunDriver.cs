using System.Diagnostics;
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

    /// <summary>The data folders of the runs of this process that are open now.</summary>
    private static readonly HashSet<string> OpenFolders = [];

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

    /// <summary>
    /// How long the driver waits for something outside the manual clock, such as a server, a process or another thread, before it
    /// fails the test: long enough for a busy machine, and only a bound, since a wait ends as soon as what it awaits has come.
    /// </summary>
    public static TimeSpan RealPatience { get; } = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The real time that each request over the network gets to be answered, while the manual clock stands still, before the test
    /// fails. Zero lets the clock run on at once, for a server that is meant never to answer.
    /// </summary>
    public TimeSpan NetworkPatience { get; set; } = RealPatience;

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

    /// <summary>
    /// Runs frames until something that does not come from the manual clock has come, such as a file that another process writes or
    /// work on another thread, for no longer than <see cref="RealPatience"/> of real time. Each frame advances the game's time by
    /// one frame as usual; a short rest between frames leaves the processor to what is awaited on a busy machine, and keeps the
    /// game's time from racing far ahead of it.
    /// </summary>
    /// <exception cref="TimeoutException">It did not come; the message names it.</exception>
    public void RunUntilCome(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > RealPatience)
                throw new TimeoutException($"Not come after {RealPatience.TotalSeconds} s of real time: {what}");
            Step();
            Thread.Sleep(1);
        }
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
        Close();
        ThrowFault();
        whileClosed?.Invoke();
        Logged.Clear();
        App = Launch(start, App.Options.Seed + 1);
    }

    public void Dispose()
    {
        Close();
        if (options.DataFolder is null)
            Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowFault();
    }

    private Application Launch(DateTimeOffset start, int seed)
    {
        var app = Held(Folder, () => new Application(new RunOptions
        {
            DataFolder = Folder,
            Settings = Settings.Parse(NextSettings, Path.Combine(AppContext.BaseDirectory, "content")),
            StartTime = start,
            Seed = seed,
            Host = options.Host,
            LogSink = Record,
            FolderChanged = options.FolderChanged,
            Acting = options.Acting,
        }));
        lock (OpenFolders)
            OpenFolders.Add(Folder);
        launch?.Invoke();
        return app;
    }

    /// <summary>
    /// A program that another test starts shares this process's open files from its fork until its exec, the lock of a run that
    /// has just ended among them, and holds that lock meanwhile; on a busy machine that can last. So a run that finds its folder
    /// held, where no open run of this process holds it, tries again until the lock is free, within <see cref="RealPatience"/>.
    /// </summary>
    private static Application Held(string folder, Func<Application> start)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return start();
            }
            catch (StartupException e) when (clock.Elapsed < RealPatience && !IsOpen(folder)
                && e.Message.StartsWith("Keltrava is already running", StringComparison.Ordinal))
            {
                Thread.Sleep(50);
            }
        }
    }

    private static bool IsOpen(string folder)
    {
        lock (OpenFolders)
            return OpenFolders.Contains(folder);
    }

    private void Close()
    {
        try
        {
            App.Dispose();
        }
        finally
        {
            lock (OpenFolders)
                OpenFolders.Remove(Folder);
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

    /// <summary>
    /// The manual clock outruns any server, so the clock stands still until each new request over the network has its answer. A
    /// request is awaited once, so that one that was let hang is not awaited again.
    /// </summary>
    /// <exception cref="TimeoutException">An answer did not come within <see cref="NetworkPatience"/>.</exception>
    private void AwaitNewTraffic()
    {
        Task[] flights = [.. WebClient.Current.Traffic.Where(awaitedTraffic.Add)];
        if (NetworkPatience > TimeSpan.Zero && !Task.WaitAll(flights, NetworkPatience))
        {
            throw new TimeoutException(
                $"{flights.Count(flight => !flight.IsCompleted)} of {flights.Length} requests over the network had no answer after "
                + $"{NetworkPatience.TotalSeconds} s of real time. A test of a server that is meant not to answer sets NetworkPatience to zero.");
        }
    }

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
