/*
 * Looks up copies by key, uploading on a miss, and stamps each with the current frame number.
 * EndFrame must run once a frame, since it alone advances that number and disposes old copies.
 */
namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>The graphics card's copies of engine objects: made on first use, and freed once unused for a while.</summary>
internal sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> upload, int framesKept)
    where TKey : class
    where TCopy : IDisposable
{
    private readonly Dictionary<TKey, Entry> entries = [];
    private int frame;

    public int Count => entries.Count;

    public TCopy this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new Entry(upload(key));
            entry.LastUsed = frame;
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, entry) in entries)
        {
            // With framesKept at 2, a copy last used in frame 5 survives counts 6 and 7 and goes
            // at 8.
            if (frame - entry.LastUsed <= framesKept)
                continue;
            entry.Copy.Dispose();
            entries.Remove(key);
        }
    }

    private sealed record Entry(TCopy Copy)
    {
        public int LastUsed { get; set; }
    }
}
