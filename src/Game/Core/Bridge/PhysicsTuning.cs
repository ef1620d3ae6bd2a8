namespace Keltrava.Game.Core.Bridge;

/// <summary>The simulation's adjustable values. Each bridge holds its own, so that stepping one reads nothing from the run.</summary>
public sealed record PhysicsTuning(float gravity, float mass, float dTime, float collNormalMultiplier)
{
    /// <summary>The values for which the levels and their hints are made.</summary>
    public static PhysicsTuning Standard { get; } =
        new(PhysicsEngine.gravity, PhysicsEngine.mass, PhysicsEngine.dTime, PhysicsEngine.collNormalMultiplier);

    /// <summary>What every bridge that a level makes from now on starts with.</summary>
    public static PhysicsTuning Current
    {
        get => Application.State<Choice>().Tuning;
        set => Application.State<Choice>().Tuning = value;
    }

    public Vector2 Fall => new(0, gravity);

    private sealed class Choice
    {
        public PhysicsTuning Tuning { get; set; } = Standard;
    }
}
