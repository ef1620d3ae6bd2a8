using System.Runtime;
using Keltrava.Desktop;
using Keltrava.Driver;
using Keltrava.Driver.Monkeys;

namespace Keltrava.Tools.Bench;

/// <summary>
/// What a long random play holds, the managed heap apart from the rest of the process: native memory is mostly the graphics
/// driver's, the window's textures and meshes, and the sound. A heap or a native part that still climbs at the end grows
/// without bound; one that levels off holds a cache. "seen" counts the scenes and views that the monkey has been to, for
/// memory that grows with new places is bounded by the game's content. Each sample collects fully, so "garbage" is only what
/// the collector let pile up since the last sample.
/// </summary>
internal static class MemoryBenchmark
{
    private const int Samples = 10;

    /// <summary>In a real window, which needs a display.</summary>
    public static IEnumerable<Figure> InWindow()
    {
        using var window = new GameWindow(new WindowOptions { Uncapped = true }).Open();
        foreach (var figure in Play("memory.play", new DriverOptions { Host = window }, framesBetween: 3000, () => window.GpuObjects))
            yield return figure;
    }

    /// <summary>Without a window: only what the game itself keeps.</summary>
    public static IEnumerable<Figure> Headless() => Play("memory.headless", new DriverOptions(), framesBetween: 50_000, gpuObjects: null);

    private static IEnumerable<Figure> Play(string name, DriverOptions options, int framesBetween, Func<int>? gpuObjects)
    {
        using var monkey = new Monkey(Habitat.Default, seed: 1, options);
        for (var sample = 1; sample <= Samples; sample++)
        {
            monkey.Play(framesBetween);
            var at = $"{name}.{monkey.Game.Frames / 1000}k";
            var unswept = GC.GetTotalMemory(forceFullCollection: false);
            var (heap, committed) = Managed();
            var (resident, anonymous) = Resident();
            yield return new Figure($"{at}.heap", heap / 1e6, "MB");
            yield return new Figure($"{at}.garbage", (unswept - heap) / 1e6, "MB");
            yield return new Figure($"{at}.committed", committed / 1e6, "MB");
            yield return new Figure($"{at}.rss", resident / 1e6, "MB");
            yield return new Figure($"{at}.native", (anonymous - committed) / 1e6, "MB");
            yield return new Figure($"{at}.seen", monkey.Seen.Count, "places");
            if (gpuObjects is not null)
                yield return new Figure($"{at}.gpu", gpuObjects(), "objects");
        }
    }

    /// <summary>The live objects after a full, compacting collection, and what the collector holds from the system.</summary>
    private static (long Live, long Committed) Managed()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var live = GC.GetTotalMemory(forceFullCollection: true);
        return (live, GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes);
    }

    /// <summary>The process's resident bytes, and those of them that no file backs (the heaps, the driver's buffers).</summary>
    private static (long Resident, long Anonymous) Resident()
    {
        var status = File.ReadAllLines("/proc/self/status");
        return (Kilobytes("VmRSS") * 1024, Kilobytes("RssAnon") * 1024);

        long Kilobytes(string field) =>
            status.FirstOrDefault(line => line.StartsWith(field + ":", StringComparison.Ordinal)) is { } line
                ? long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
                : 0;
    }
}
