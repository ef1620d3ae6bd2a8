namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The one ad network behind every SDK's face. It follows its scripts, and answers only while the game is in the foreground.</summary>
public sealed class SimulatedNetwork
{
    public const string NoFill = "no fill";

    private const int CallsKept = 1000;

    private readonly NetworkSettings settings = Application.Settings.Section<NetworkSettings>(NetworkSettings.Section);
    private readonly Queue<SdkCall> calls = new();

    /// <summary>A change holds from the next request on.</summary>
    public static NetworkSettings Settings => Current.settings;

    /// <summary>The latest calls, oldest first.</summary>
    public static IReadOnlyCollection<SdkCall> Calls => Current.calls;

    private static SimulatedNetwork Current => Application.State<SimulatedNetwork>();

    internal static AdScript ScriptFor(string network, AdFormat format) =>
        Settings.Scripts.Find(script => (script.Network ?? network) == network && (script.Format ?? format) == format) ?? new AdScript();

    internal static void Record(string network, string method, object? argument)
    {
        if (Current.calls.Count == CallsKept)
            Current.calls.Dequeue();
        Current.calls.Enqueue(new SdkCall(network, method, $"{argument}"));
    }

    internal static Routine After(Wait wait, Action answer) =>
        Singleton<Line>.FindOrCreate(nameof(SimulatedNetwork), () => new Line()).After(wait, answer);

    /// <summary>Asks for an ad. The answer is null for a fill and otherwise the reason; under a script of silence none comes.</summary>
    internal static Routine Request(string network, AdFormat format, string placement, Action<string?> answered)
    {
        Record(network, $"Load{format}", placement);
        var answer = ScriptFor(network, format).Load;
        return After(Wait.RealSeconds(Settings.Latency), () =>
        {
            if (answer != LoadAnswer.Silence)
                answered(answer switch { LoadAnswer.Fill => null, LoadAnswer.NoFill => NoFill, _ => "network error" });
        });
    }

    private sealed class Line : Component;
}
