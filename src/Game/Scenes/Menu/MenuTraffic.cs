namespace Keltrava.Game.Scenes.Menu;

/// <summary>Drives its children across the menu's bridge in an endless file, from one x to another.</summary>
public sealed class MenuTraffic(float from, float to) : Component
{
    private const float Speed = 9;
    private const float Spacing = 58;

    /// <summary>A vehicle's x is its nose's, so it stays until the longest tail has passed too.</summary>
    private const float LongestVehicle = 16;

    /// <summary>The first vehicle is already in sight when the menu opens.</summary>
    private float driven = 38;
    private IReadOnlyList<SceneObject>[] wheelsOf = [];

    protected override void Start() => wheelsOf = [.. Object.Children.Select(vehicle => vehicle.Child("Wheels").Children)];

    protected override void Update()
    {
        var vehicles = Object.Children;
        driven = Scalar.Repeat(driven + Speed * Time.Delta, vehicles.Count * Spacing);
        for (var i = 0; i < vehicles.Count; i++)
        {
            var x = from + Scalar.Repeat(driven - i * Spacing, vehicles.Count * Spacing);
            vehicles[i].At(x, 0).Active = x < to + LongestVehicle;
            if (vehicles[i].Active)
                RollWheels(wheelsOf[i], x);
        }
    }

    private static void RollWheels(IReadOnlyList<SceneObject> wheels, float distance)
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            var radius = wheels[i].Transform.LocalPosition.Y;
            wheels[i].Rotated(0, 0, -distance / radius * Scalar.RadiansToDegrees);
        }
    }
}
