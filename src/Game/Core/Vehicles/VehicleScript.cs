namespace Keltrava.Game.Core.Vehicles;

/// <summary>The root of a vehicle: a module called "Vehicle" and perhaps one called "Trailer".</summary>
public sealed class VehicleScript : Component
{
    private HingeJoint? trailerJoint;
    private List<VehicleModule> modules = [];

    /// <summary>Raised once, when the first module falls into water.</summary>
    public event Action? IntoWater;

    public bool IsWithTrailer { get; private set; }

    public bool IsInWater { get; private set; }

    /// <summary>Brakes to a standstill.</summary>
    public void Stop()
    {
        foreach (var module in modules)
            module.Stop();
    }

    public void ReportFallIntoWater()
    {
        if (IsInWater)
            return;
        IsInWater = true;
        trailerJoint?.BreakForce = 0;
        IntoWater?.Invoke();
    }

    protected override void Start()
    {
        trailerJoint = Object.Find("Trailer/body")?.Get<HingeJoint>();
        IsWithTrailer = trailerJoint is not null;
        modules = Object.GetAllInChildren<VehicleModule>();
    }
}
