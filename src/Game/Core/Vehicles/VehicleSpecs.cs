/*
 * A fixed table of vehicle measures, searched by name through Named. The truck rows share one
 * tractor and differ in trailer length and in the load on each trailer wheel, which the two
 * trailer helpers take as their argument.
 */
namespace Keltrava.Game.Core.Vehicles;

/// <summary>Every vehicle of the game. The levels' solutions are proven against these numbers: check them again after any change.</summary>
public static class VehicleSpecs
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, so below it the truck rows
    /// would be built with a null tractor.
    /// </summary>
    private static readonly ModuleSpec Truck = new(6.4f, 3.5f, 3, 0.7f, new(0.95f, 0.3f), new(5.3f, 0.35f));

    public static IReadOnlyList<VehicleSpec> All { get; } =
    [
        new("Car1", new(4.6f, 2.4f, 2.5f, 0.52f, new(0.9f, 0.32f), new(3.7f, 0.32f))),
        new("Car2", new(5.4f, 2.3f, 2.5f, 0.52f, new(1.1f, 0.33f), new(4.4f, 0.33f))),
        new("Car3", new(5.2f, 2.1f, 2.5f, 0.52f, new(1, 0.32f), new(4.2f, 0.32f))),
        new("SUV1", new(5.2f, 2.9f, 2.7f, 0.66f, new(1.05f, 0.38f), new(4.2f, 0.38f))),
        new("SUV2", new(5.8f, 2.8f, 2.7f, 0.66f, new(1.2f, 0.38f), new(4.8f, 0.38f))),
        new("Santa", new(9.4f, 2.6f, 2.6f, 0.5f, new(0.9f, 0.3f), new(3.5f, 0.3f), new(8, 0.2f))),
        new("SchoolBus", new(8.6f, 3.7f, 3, 0.7f, new(1.9f, 0.45f), new(7.4f, 0.45f))),
        new("FireTruck", new(8, 3.6f, 3, 0.72f, new(1.7f, 0.5f), new(6.2f, 0.5f))),
        new("AmericanTruckCisternTrailerShort", Truck, ShortTrailer(0.45f)),
        new("AmericanTruckBoxTrailerShort", Truck, ShortTrailer(0.45f)),
        new("AmericanTruckFlatTrailer", Truck, LongTrailer(0.27f)),
        new("AmericanTruckWoodTrailer", Truck, LongTrailer(0.3f)),
        new("AmericanTruckBoxTrailer", Truck, LongTrailer(0.32f)),
        new("AmericanTruckCisternTrailer", Truck, LongTrailer(0.34f)),
    ];

    /// <summary>
    /// The match is exact, case included, and an unknown name throws.
    /// </summary>
    public static VehicleSpec Named(string name) => All.First(spec => spec.Name == name);

    private static ModuleSpec ShortTrailer(float load) => new(6.4f, 4.1f, 3, 0.7f, new Axle(1.4f, load));

    /// <summary>
    /// Two axles make four wheels, so a load of 0.27 adds up to 1.08. Behind the truck the tail
    /// lies at -6.4 + 2.2 - 9.4 = -13.6, and the axles at -12.4 and -10.85.
    /// </summary>
    private static ModuleSpec LongTrailer(float load) => new(9.4f, 4.1f, 3, 0.7f, new(1.2f, load), new(2.75f, load));
}
