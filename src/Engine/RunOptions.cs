namespace Keltrava.Engine;

/// <summary>Everything that the outside world decides about a run.</summary>
public sealed record RunOptions
{
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public Settings Settings { get; init; } = Settings.Empty;

    /// <summary>The date and time of the first frame; the run's real clock carries it on.</summary>
    public required DateTimeOffset StartTime { get; init; }

    public int Seed { get; init; }

    /// <summary>The window that shows the run, or null for a run without one.</summary>
    public IHost? Host { get; init; }

    /// <summary>Hears every log line, those written before the first scene included.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>
    /// Hears of each change to the data folder (a file written, renamed, kept under a second name or deleted) just after it lands: what
    /// the folder holds then is what a sudden end of the program at that moment would leave.
    /// </summary>
    public Action<string>? FolderChanged { get; init; }

    /// <summary>
    /// Hears of each act on the data folder just before it is taken on what a walk found there: a file opened to be read ("open NAME"),
    /// a draft made ("make NAME.tmp"), the words of a link read ("read the words of PATH"). What is done to the folder then is done
    /// at that very step, between the look and the act.
    /// </summary>
    public Action<string>? Acting { get; init; }
}
