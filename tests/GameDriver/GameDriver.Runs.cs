using Keltrava.Game.Core;

namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    public RunOutcome Outcome
    {
        get
        {
            App.MakeCurrent();
            return Refs.FinishOnTriggerEnterObserver.isFinished ? RunOutcome.Finished
                : Refs.FailColliderOnTriggerEnterObserver.IsFailed ? RunOutcome.Failed
                : RunOutcome.Undecided;
        }
    }

    public void StartRun()
    {
        App.MakeCurrent();
        Refs.EngineController.StartSimulation();
    }

    /// <summary>Starts a test run and follows it until a zone decides it, or the time is up.</summary>
    public RunOutcome RunToOutcome(double timeout = 40)
    {
        StartRun();
        TryRunUntil(() => Outcome != RunOutcome.Undecided, timeout);
        return Outcome;
    }
}
