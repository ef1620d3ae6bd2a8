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
}
