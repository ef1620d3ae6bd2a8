namespace Keltrava.Game.Core;

/// <summary>Lets scenery follow the test run. The same scenery also stands behind the menu, where there are no runs.</summary>
internal static class TestRun
{
    /// <summary>False when the scene has no runs to follow.</summary>
    public static bool Follow(Action started, Action stopped)
    {
        if (Refs.Find<EngineController>() is not { } engine)
            return false;
        engine.SimulationStarted += started;
        engine.SimulationStopped += stopped;
        return true;
    }
}
