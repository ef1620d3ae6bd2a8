/*
 * Once, at start, walks the mesh renderers under its object, hidden ones included, and asks for a
 * cheaper material by name for each.
 */
using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Core.Vehicles;

/// <summary>On a weak device, swaps each material "…High" of a vehicle for its cheaper twin "…Low".</summary>
public sealed class VehicleMaterialQuality : Component
{
    public const string Folder = "Vehicles/Materials/";
    public const string High = "High";
    public const string Low = "Low";

    protected override void Start()
    {
        if (SceneQualityController.DeviceQuality <= Quality.Low)
            FindChangableMaterial(Object);
    }

    private static void FindChangableMaterial(SceneObject vehicle)
    {
        foreach (var renderer in vehicle.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var name = renderer.Material.Name;
            // The cut drops the last four characters, so "TruckHigh" asks for
            // "Vehicles/Materials/TruckLow". When no such material loads, the renderer keeps the
            // one it has.
            if (name.Contains(High) && Resources.Load<Material>(Folder + name[..^High.Length] + Low) is { } cheaper)
                renderer.Material = cheaper;
        }
    }
}
