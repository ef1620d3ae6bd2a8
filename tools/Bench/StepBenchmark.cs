using Keltrava.Driver;
using Keltrava.Game.Core.Bridge;

namespace Keltrava.Tools.Bench;

/// <summary>One fixed step of the bridge's simulation, for bridges of so many elements.</summary>
internal static class StepBenchmark
{
    private const float Span = 12;

    public static IEnumerable<Figure> Measure()
    {
        foreach (var elements in new[] { 100, 300, 1000 })
            yield return new Figure($"step.{elements}", Timing.Microseconds(Viaduct(elements).Step, callsPerBatch: 20), "µs");
        yield return new Figure("step.allocated", Timing.AllocatedBytes(Viaduct(300).Step, calls: 200), "B");
    }

    /// <summary>A row of trusses from pier to pier, their top chords joined. Nothing may break, so that the load stays the same.</summary>
    private static MapObject Viaduct(int elements)
    {
        var truss = GameDriver.TutorialTruss.Append((From: new(3, 4.5f), To: new(9, 4.5f)));
        var spans = Enumerable.Range(0, elements / truss.Count() + 1).Select(i => new Vector2(i * Span, 0)).ToList();
        var bridge = BareBridge.Of(
            spans.Append(new Vector2(spans.Count * Span, 0)).Select(centre => centre - new Vector2(Span / 2, 0)),
            spans.SelectMany(centre => truss.Select(element => (element.From + centre, element.To + centre))).Take(elements));
        bridge.isStressCheckingEnabled = false;
        bridge.PrepareForSimulation();
        return bridge;
    }
}
