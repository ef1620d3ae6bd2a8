namespace Keltrava.Game.Core.Progress;

/// <summary>One level in one mode. The thresholds are the highest costs that earn three, two and one star; bronze is the budget.</summary>
public sealed record LevelInfo(int gold, int silver, int bronze, bool steelAvailable, bool cablesAvailable, string? vehicleName)
{
    public int StarsFor(int cost) => cost <= gold ? 3 : cost <= silver ? 2 : cost <= bronze ? 1 : 0;
}
