namespace Keltrava.Tools.Levels.Solving;

/// <summary>A design with its peak stress in one puzzle.</summary>
internal sealed record Candidate(Design Design, float Stress)
{
    public int Cost { get; } = Design.Cost;

    public override string ToString() => $"{Cost,5} at {Stress:P0}";
}
