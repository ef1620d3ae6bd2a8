/*
 * Shows the device's memory in a one-line counter: Show resets the text and starts a routine that
 * reads the value again and again and rewrites the text when it differs.
 */
using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.DevTools.Counters;

/// <summary>Shows how much memory the device has.</summary>
public sealed class PMMemoryCounter : PMCounter
{
    private int physicalMemory;

    public PMMemoryCounter() => displayLinesCount = 1;

    public override void Reset()
    {
        // Zero differs from a real reading, so the next pass of RefreshCounter writes the text
        // again.
        physicalMemory = 0;
        RefreshCounterText();
    }

    public override void UpdateParameters()
    {
        GetDisplayPosition(PMRemoteParameters.PM_MEM_COUNTER_POS);
        if (PluginManager.GetRemoteParameter(PMRemoteParameters.PM_MEM_COUNTER_SHOW).IsTrue())
            Show();
        else
            Hide();
    }

    public override void Show()
    {
        base.Show();
        StartCounter();
    }

    public void StartCounter()
    {
        // Show may come repeatedly, with each configuration change; stopping first keeps a single
        // loop.
        StopCounter();
        StartRoutine(RefreshCounter(), nameof(RefreshCounter));
    }

    public void StopCounter() => StopRoutines(nameof(RefreshCounter));

    public void ReadMemoryValues() => physicalMemory = Device.Current.MemoryMegabytes;

    public void RefreshCounterText() => displayString = $"RAM: {physicalMemory} MB";

    private IEnumerator<Wait> RefreshCounter()
    {
        while (true)
        {
            // While time stands still this runs in every frame, so the text is made only when it changes.
            var shown = physicalMemory;
            ReadMemoryValues();
            if (physicalMemory != shown)
                RefreshCounterText();
            // Wait.Seconds follows game time and would not end at scale 0, so at 0.1 or below the
            // loop waits one frame instead.
            yield return Time.Scale > 0.1f ? Wait.Seconds(1) : Wait.EndOfFrame;
        }
    }
}
