/*
 * Measures the frame rate and shows it as current, highest, lowest and average values. Update
 * counts frames and real time since the last sample, and the Measure routine turns them into a
 * sample once per period and starts the count afresh. Initialize(Transform) has to be called for
 * sampling to run, since the parameterless overload only sets up the counter. Hide leaves the
 * sampling running, and the text is rebuilt in Update only when it is shown and a value has
 * changed.
 */
using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.DevTools.Counters;

/// <summary>The frame-rate counter. It measures also while it is hidden, because providers start only when frames are smooth.</summary>
public sealed class PMFPS : PMCounter
{
    private const int MeasurePointsCount = 40;

    private readonly Queue<(int Frame, float Time, float Fps)> samples = new(MeasurePointsCount);
    private int frames;
    private float lastRealTime = Time.Real;
    private float timePassed;
    /// <summary>
    /// Real seconds between two samples, so a larger value means fewer samples.
    /// </summary>
    private float refreshFrequency = 0.5f;
    private float currentFps;
    /// <summary>
    /// The lowest rate among the samples still in the queue, so unlike MinFPS it rises again once a
    /// slow sample drops out.
    /// </summary>
    private float minFPSt;
    private bool textIsStale;

    /// <summary>
    /// Five is the number of lines in the text that Update builds; the height of the box follows
    /// from it.
    /// </summary>
    public PMFPS() => (displayLinesCount, displayPosition, counterWidthRatio) = (5, DisplayPositionEnum.TopCenter, 0.21f);

    public static PMFPS? Instance => Singleton<PMFPS>.Known;

    public static bool IsFpsShown => Instance is { show: true };

    /// <summary>Over the frames since the last sample; 0 until time has passed since it.</summary>
    public float Fps => timePassed > 0 ? frames / timePassed : 0;

    /// <summary>Over the last forty samples.</summary>
    public float AverageFPS { get; private set; }

    public float MinFPS { get; private set; }

    public float MaxFPS { get; private set; }

    public static void ShowFPS()
    {
        if (Instance is null)
            new SceneObject(nameof(PMFPS)).Add<PMFPS>().Initialize(null);
        Instance?.Show();
    }

    public static void HideFPS() => Instance?.Hide();

    public static void ResetMinimumFPS(float delay, int times) => Instance?.ResetMinFPS(delay, times);

    public static void RecalculateScreenSize() => Instance?.RecalculateScreen();

    public override void Initialize()
    {
        if (IsInitialized)
            return;
        PMLogger.Log("Initialize", this);
        Singleton<PMFPS>.Known = this;
        base.Initialize();
        RecalculateCounterPosition();
        Reset();
        if (PluginManager.IsPluginManagerReady)
            PluginManagerReady();
        else
            PluginManager.PluginManagerIsReadyEvent += PluginManagerReady;
    }

    /// <summary>Starts the sampling.</summary>
    public void Initialize(Transform? parent)
    {
        Initialize();
        MoveUnder(parent);
        // Two running loops would each cut short the other's count, so the earlier one is stopped
        // first.
        StopRoutines(nameof(Measure));
        StartRoutine(Measure(), nameof(Measure));
    }

    public override void Reset()
    {
        // The queue is emptied before the average is taken, which makes GetAverageFps fall back to
        // the whole run.
        samples.Clear();
        (AverageFPS, MinFPS, MaxFPS, textIsStale) = (GetAverageFps(), 0, 0, true);
    }

    public override void UpdateParameters()
    {
        // A missing or non-positive period keeps the present one; a new one counts from the next
        // wait of Measure.
        if (PluginManager.GetRemoteParameter(PMRemoteParameters.PM_FPS_FRQ).AsFloat() is > 0 and var period)
            refreshFrequency = period;
        if (PluginManager.GetRemoteParameter(PMRemoteParameters.PM_SHOW_FPS).IsTrue())
        {
            GetDisplayPosition(PMRemoteParameters.PM_FPS_POS);
            RecalculateCounterPosition();
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Forgets the minimum so many times, <paramref name="delay"/> scaled seconds apart, so that a known hitch is not kept.</summary>
    public void ResetMinFPS(float delay, int times)
    {
        // With a delay of 5 and 3 times, the minimum is forgotten after 5, 10 and 15 scaled
        // seconds. Without a positive delay, or on an inactive counter, it is forgotten once at
        // once and the number of times plays no part.
        if (delay > 0 && Enabled && Object.ActiveInScene)
        {
            StartRoutine(ResetLater());
        }
        else
        {
            ForgetMinimum();
            RecalculateScreen();
        }

        IEnumerator<Wait> ResetLater()
        {
            for (var round = 1; round <= times; round++)
            {
                yield return Wait.Seconds(delay);
                PMLogger.Log($"ResetMinFPS delayed {delay * round}s. Game time: {Time.Real}", this);
                ForgetMinimum();
                if (IsScreenSizeChanged())
                    RecalculateScreen();
            }
        }
    }

    protected override void Update()
    {
        timePassed = Time.Real - lastRealTime;
        frames++;
        base.Update();
        if (!show || !textIsStale)
            return;
        textIsStale = false;
        displayString = $"FPS: {currentFps:F2}\nMAX FPS: {MaxFPS:F2}\nMIN FPS: {MinFPS:F2}\nAVG FPS: {AverageFPS:F1}\nMIN FPS(t): {minFPSt:F2}";
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Removing a handler that was not added does nothing, so this also suits a counter that
        // found the manager ready.
        PluginManager.PluginManagerIsReadyEvent -= PluginManagerReady;
    }

    /// <summary>
    /// The maximum serves as the new starting point, which the next sample can pull down: with a
    /// maximum of 60 and a minimum of 12, the minimum becomes 60, and a sample of 58 makes it 58.
    /// </summary>
    private void ForgetMinimum() => (MinFPS, textIsStale) = (MaxFPS, true);

    private void PluginManagerReady()
    {
        ResetMinFPS(5, 3);
        UpdateParameters();
    }

    private IEnumerator<Wait> Measure()
    {
        while (true)
        {
            if (timePassed > 0 && frames > 0)
                TakeSample();
            yield return Wait.RealSeconds(refreshFrequency);
        }
    }

    private void TakeSample()
    {
        // 30 frames in 0.5 seconds give 60. The caller has checked that the time is above zero.
        currentFps = frames / timePassed;
        (frames, timePassed, lastRealTime, textIsStale) = (0, 0, Time.Real, true);
        if (samples.Count == MeasurePointsCount)
            samples.Dequeue();
        // Taken before the new sample is queued: in an empty queue that sample would be the
        // oldest, with no time passed since it.
        AverageFPS = GetAverageFps();
        samples.Enqueue((Time.Frame, Time.Real, currentFps));

        minFPSt = currentFps;
        foreach (var sample in samples)
            minFPSt = MathF.Min(minFPSt, sample.Fps);
        // Zero stands for no sample since the reset, so the first one is taken as it is; otherwise
        // the minimum would stay at 0.
        MinFPS = MinFPS == 0 ? currentFps : MathF.Min(MinFPS, currentFps);
        MaxFPS = MathF.Max(MaxFPS, currentFps);
    }

    /// <summary>Since the oldest sample, or over the whole run when there is none.</summary>
    private float GetAverageFps()
    {
        samples.TryPeek(out var oldest);
        // An empty queue leaves oldest at its default of frame 0 and time 0, hence the whole run.
        // If the oldest sample was taken at frame 100 and 2 s, frame 700 at 12 s gives 600 / 10 =
        // 60. With no time passed, the last average is kept instead of dividing by zero.
        return Time.Real > oldest.Time ? (Time.Frame - oldest.Frame) / (Time.Real - oldest.Time) : AverageFPS;
    }
}
