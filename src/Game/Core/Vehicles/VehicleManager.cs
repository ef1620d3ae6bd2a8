using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Core.Vehicles;

/// <summary>Puts a fresh copy of the level's vehicle on the road for each run.</summary>
public sealed class VehicleManager : Component
{
    public const string Folder = "Vehicles/";

    /// <summary>The vehicle of the present run.</summary>
    public VehicleScript? Vehicle { get => field.OrNull(); private set; }

    public string vehicleName { get; set; } = "FireTruck";

    private Template? Template => Resources.Load<Template>(Folder + vehicleName);

    public void CreateVehicle()
    {
        Vehicle = Template?.Create(Refs.VehicleParent).Require<VehicleScript>();
        if (Vehicle is null)
            Log.Error($"There is no vehicle \"{vehicleName}\".");
    }

    public void StopVehicleSimulation()
    {
        // Switched off at once, so that it sets off no zone in what is left of the frame.
        Vehicle?.Object.Active = false;
        Vehicle?.Object.Destroy();
        Vehicle = null;
    }

    protected override void OnCreate() => vehicleName = LevelsConfiguration.LevelInfoForLevel(Scene.Name).vehicleName ?? vehicleName;

    protected override void Start() => Template?.Create(setUp: copy =>
    {
        copy.At(-20, 10).Name = "PreloadedVehicle";
        copy.Active = false;
    });
}
