namespace Keltrava.Game.Presentation.Sound;

/// <summary>The paths of the clips of one kind of vehicle, and whether its note follows its speed.</summary>
internal sealed record EngineSounds(string? Start, string Run, string? End, bool Revs = true)
{
    private static readonly EngineSounds Truck = new("Sounds/truckEngineStart", "Sounds/truckEngineRun", "Sounds/truckEngineEnd");

    private static readonly (string NamePart, EngineSounds Sounds)[] ByName =
    [
        ("Truck", Truck),
        ("School", Truck),
        ("Car", new("Sounds/engineStart2", "Sounds/engineRun2", "Sounds/engineEnd2")),
        ("SUV", new("Sounds/engineStart4", "Sounds/engineRun3", "Sounds/engineEnd3")),
        ("Santa", new(null, "Sounds/santaSound", null, Revs: false)),
    ];

    public static EngineSounds? For(string vehicleName) => Array.Find(ByName, entry => vehicleName.Contains(entry.NamePart)).Sounds;
}
