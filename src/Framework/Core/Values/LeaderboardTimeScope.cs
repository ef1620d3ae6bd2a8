namespace Keltrava.Framework.Core.Values;

/// <summary>The period of a leaderboard.</summary>
public enum LeaderboardTimeScope
{
    all,
    today,
    week,
}
