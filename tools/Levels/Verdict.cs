namespace Keltrava.Tools.Levels;

/// <summary>What a command found out about a puzzle.</summary>
internal sealed record Verdict(Puzzle Puzzle, string Figures, IReadOnlyList<string> Faults)
{
    public override string ToString() => $"{Puzzle} {Figures}  {(Faults.Count == 0 ? "ok" : "FAULT: " + string.Join("; ", Faults))}";
}
