using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;

namespace Keltrava.Game.Core;

/// <summary>Switches a level between building and a test run.</summary>
public sealed class EngineController : Component
{
    public event Action? SimulationStarted;

    /// <summary>Raised once the bridge stands again as it was before the run.</summary>
    public event Action? SimulationStopped;

    public event Action<ConstraintType>? ActiveConstraintTypeChanged;

    public bool IsSimulation { get; private set; }

    /// <summary>When false, the player can neither build nor move the camera.</summary>
    public bool IsUserInteractionEnabled { get; set; }

    public bool IsBuildingModeActive { get; set; }

    /// <summary>The material with which the player draws.</summary>
    public ConstraintType ActiveConstraintType
    {
        get;
        set
        {
            field = value;
            ActiveConstraintTypeChanged?.Invoke(value);
        }
    }

    /// <summary>Do not keep it: a stop, an undo and a played hint each replace the bridge.</summary>
    public MapObject Bridge => Refs.PhysicsEngine.bridge;

    public void StartSimulation()
    {
        if (IsSimulation)
            return;
        AnaliticsHelper.Instance.ReportStartSimulationEvent(GameState.CurrentLevel, GameModeHelper.currentMode.ToString());
        Refs.History.SaveBridge();
        Refs.VehicleManager.CreateVehicle();
        Refs.PhysicsEngine.StartSimulation();
        IsSimulation = true;
        SimulationStarted?.Invoke();
    }

    public void StopSimulation()
    {
        // Without a run there is no snapshot of its start, and restoring would undo the player's last change.
        if (!IsSimulation)
            return;
        Refs.VehicleManager.StopVehicleSimulation();
        Refs.PhysicsEngine.StopSimulation();
        Refs.History.RestoreBridge();
        IsSimulation = false;
        SimulationStopped?.Invoke();
    }

    public void Undo()
    {
        if (!IsSimulation)
            Refs.History.RestoreBridge();
    }

    /// <summary>Removes all that the player built. It can be undone.</summary>
    public void ClearBridge()
    {
        if (IsSimulation)
            return;
        Bridge.RemoveAll();
        Refs.History.SaveBridge();
    }

    protected override void Start()
    {
        Refs.History.SaveBridge();
        IsUserInteractionEnabled = true;
        IsBuildingModeActive = true;
    }
}
