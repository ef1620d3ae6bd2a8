namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Logs the real time since the start, and since it was last asked.</summary>
public static class TimeMesurement
{
    public static void Log(string momentInfo)
    {
        var (last, now) = (Application.State<LastCall>(), Time.Real);
        var minutes = MathF.Floor(now / 60);
        PMLogger.Log($"TIME :: {MathF.Floor(minutes / 60)}:{minutes % 60}:{now % 60} | {momentInfo}");
        PMLogger.Log($"PERIOD TIME :: {now - (last.Time ?? now)} | {momentInfo}");
        last.Time = now;
    }

    private sealed class LastCall
    {
        public float? Time;
    }
}
